/*
 * Follows the daily gift screen from picking a card to collecting its reward, singly or doubled by
 * a rewarded video. Open places the gift above the home screen, so a finished collection should
 * leave the home screen alone on the stack. Rewards are checked against the wallet in the store's
 * game data, and the collected mark against the saved user data.
 */
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Tests.UI.Screens;

public sealed class DailyGiftTests : IDisposable
{
    private readonly ScreenWorld _World = new();

    public void Dispose() => _World.Dispose();

    private UiDailyGiftScreenContent Open()
    {
        _World.Run(() => _World.Manager.QueuePush(ScreenIDs.HomeScreen));
        return _World.Push<UiDailyGiftScreenContent>(ScreenIDs.DailyRewardScreen);
    }

    private int Count(RewardType type) => type switch
    {
        RewardType.Hint => _World.Store.GameData.CurrentHints,
        RewardType.Shuffle => _World.Store.GameData.CurrentShuffles,
        _ => _World.Store.GameData.CurrentCoins,
    };

    /// <summary>
    /// The amount expected per kind. The screen's Quantity must match it before the wallet is
    /// compared.
    /// </summary>
    private static int Remote(RewardType type) => type switch
    {
        RewardType.Hint => 3,
        RewardType.Shuffle => 1,
        _ => 40,
    };

    [Fact]
    public void A_draw_of_seven_reveals_hints_three_times_shuffles_three_times_and_coins_once()
    {
        var kinds = Enumerable.Range(0, 7).Select(UiDailyGiftScreenContent.KindOf).ToList();
        Assert.Equal(3, kinds.Count(k => k == RewardType.Hint));
        Assert.Equal(3, kinds.Count(k => k == RewardType.Shuffle));
        Assert.Equal(1, kinds.Count(k => k == RewardType.Coins));
    }

    /// <summary>
    /// For a hint card, worth 3, the wallet grows by 3 when collected plainly and by 6 when
    /// doubled.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void The_picked_card_reveals_its_reward_which_collecting_credits_once_or_doubling_twice(bool doubled, int factor)
    {
        var ads = RewardedAds.Install(_World);
        var gift = Open();
        Assert.True(gift._CloseBtn!.ActiveSelf);
        Assert.False(gift._ButtonsContainer!.ActiveSelf);

        _World.Run(() => gift.OnPieceClicked(1));
        // A second pick must change nothing: CardIndex stays 1.
        _World.Run(() => gift.OnPieceClicked(2));
        // Read from the screen, so the test holds whichever kind the picked card carries.
        var kind = gift.Reward;
        Assert.Equal(1, gift.CardIndex);
        Assert.Equal(Remote(kind), gift.Quantity);
        Assert.False(gift._CloseBtn.ActiveSelf);
        Assert.Contains("You won!", gift._EarnTxt!.Text);
        Assert.Contains(gift.Quantity.ToString(), gift._EarnTxt.Text);
        // Taken after the pick, so the difference at the end is what collecting added.
        var before = Count(kind);

        // The buttons are hidden until the reveal has played, which takes about two seconds.
        _World.Settle(2.1f);
        Assert.True(gift._ButtonsContainer.ActiveSelf);
        if (doubled)
        {
            ads.MakeReady();
            _World.Run(gift.RewardedAward);
            ads.Finish(true);
        }
        else
        {
            _World.Run(gift.AwardPremium);
        }
        // Collects once more on either path. The credit must not be repeated, so the factor stays
        // 1 or 2.
        _World.Run(gift.AwardPremium);
        _World.Settle(2.5f);

        Assert.Equal(before + factor * Remote(kind), Count(kind));
        Assert.True(_World.Run(() => UserData.Load(UserData.FileName)).DailyRewardCollected);
        Assert.Equal(new[] { "MainMenu" }, _World.Stack);
        Assert.Contains("DAILY_REWARD", _World.Events);
    }

    [Fact]
    public void Nothing_is_collected_before_a_card_is_picked()
    {
        var gift = Open();
        var wallet = (_World.Store.GameData.CurrentHints, _World.Store.GameData.CurrentShuffles, _World.Store.GameData.CurrentCoins);
        _World.Run(gift.AwardPremium);
        // Seven is one past the last card index, 6, so this pick is ignored and no reward is
        // chosen.
        _World.Run(() => gift.OnPieceClicked(7));
        _World.Settle(2.5f);
        Assert.Equal(wallet, (_World.Store.GameData.CurrentHints, _World.Store.GameData.CurrentShuffles, _World.Store.GameData.CurrentCoins));
        Assert.False(gift._ButtonsContainer!.ActiveSelf);
        Assert.False(_World.Run(() => UserManager.Instance.UserData!.DailyRewardCollected));
    }

    [Fact]
    public void The_double_button_opens_within_a_second_of_a_video_becoming_ready()
    {
        var ads = RewardedAds.Install(_World);
        var gift = Open();
        Assert.False(gift._AdBtn!.Interactable);
        Assert.Equal("No video available", gift._WatchAdTxt!.Text);
        ads.MakeReady();
        // No call tells the screen about the video; it has to notice by itself within this time.
        _World.Settle(1.05f);
        Assert.True(gift._AdBtn.Interactable);
        Assert.Equal("Claim ×2", gift._WatchAdTxt.Text);
    }
}
