namespace Tilvara.WindowTests.Harness;

/// <summary>
/// Waits on what a test looks for: a question asked again and again until its answer is the one awaited, or a
/// time-out with a message that says what never came. Questions to the game are answered on one of its frames;
/// between two asks the test rests a moment (the pace of the asking, never a wait by itself).
/// </summary>
internal static class Waiting
{
    private static readonly TimeSpan Pace = TimeSpan.FromMilliseconds(50);

    /// <summary>Asks <paramref name="probe"/> until <paramref name="done"/> holds for its answer, and gives that answer.</summary>
    /// <exception cref="TimeoutException">With <paramref name="failure"/> of the last answer, when <paramref name="timeout"/> passes first.</exception>
    public static T Until<T>(Func<T> probe, Func<T, bool> done, TimeSpan timeout, Func<T, string> failure)
    {
        var (held, answer) = Ask(probe, done, timeout);
        return held ? answer : throw new TimeoutException(failure(answer));
    }

    /// <summary>Asks until <paramref name="done"/> holds; a time-out fails with <paramref name="failure"/>.</summary>
    public static void Until(Func<bool> done, TimeSpan timeout, Func<string> failure) =>
        Until(done, answer => answer, timeout, _ => failure());

    /// <summary>Whether <paramref name="done"/> comes to hold within <paramref name="timeout"/> (for a step a person tries again when it was not taken).</summary>
    public static bool Within(Func<bool> done, TimeSpan timeout) => Ask(done, answer => answer, timeout).Held;

    private static (bool Held, T Answer) Ask<T>(Func<T> probe, Func<T, bool> done, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            var answer = probe();
            if (done(answer))
                return (true, answer);
            if (DateTime.UtcNow > deadline)
                return (false, answer);
            Thread.Sleep(Pace);
        }
    }
}
