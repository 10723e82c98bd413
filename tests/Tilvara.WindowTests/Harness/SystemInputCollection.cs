namespace Tilvara.WindowTests.Harness;

/// <summary>
/// Tests that press the system's mouse and keys run alone, after the others: a press goes to whichever window is
/// in front at that point of the screen, and another test's window must not be the one.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SystemInputCollection
{
    public const string Name = "System input";
}
