/*
 * Runs a coin label in a headless host and reads its text while it counts and after. Each test
 * builds a Counter, emits a premium change through its store and steps the clock. The constructor
 * attaches the label and runs one step before a test emits anything.
 */
using Engine;

namespace Quenloft.Tilvara.Tests.UI.Widgets;

public sealed class CoinCounterTests
{
    private sealed class Counter : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly GameStore Store;
        public readonly Label Label;

        public Counter()
        {
            Store = new GameObject("GameStore").AddComponent<GameStore>();
            var go = new GameObject("Coins");
            Label = go.AddComponent<Label>();
            go.AddComponent<UICoinsRenderer>()._CoinsTxt = Label;
            Label.Text = "start";
            Host.Step();
        }

        public void Emit(RewardType type, int amount, int previous) =>
            Store.EmitChanges(new UsedPremium { PremiumType = type, RewardedAmount = amount, PrevAmount = previous });

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// -300 on 100 would be -200, yet the label stops at 0, and a change of 0 counts as red.
    /// </summary>
    [Theory]
    [InlineData(50, 120, "green", "170")]
    [InlineData(-300, 1000, "red", "700")]
    [InlineData(-300, 100, "red", "0")]
    [InlineData(0, 40, "red", "40")]
    public void The_label_counts_to_the_new_amount_in_the_colour_of_the_change(int amount, int previous, string colour, string end)
    {
        using var c = new Counter();
        c.Emit(RewardType.Coins, amount, previous);
        // One second in, the count is still running and carries its colour tag; at 2.1 seconds
        // only the bare number is left.
        c.Host.StepSeconds(1f);
        Assert.StartsWith($"<color={colour}>", c.Label.Text);
        c.Host.StepSeconds(1.1f);
        Assert.Equal(end, c.Label.Text);
    }

    [Fact]
    public void Hints_and_shuffles_leave_the_label_alone()
    {
        using var c = new Counter();
        c.Emit(RewardType.Hint, 2, 1);
        c.Emit(RewardType.Shuffle, -1, 1);
        c.Host.StepSeconds(2.1f);
        Assert.Equal("start", c.Label.Text);
    }
}
