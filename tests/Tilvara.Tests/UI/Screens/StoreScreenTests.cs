/*
 * Checks the store screen's rewarded video: when its button can be pressed, what it pays, and how
 * long the background check for a video lives. Tests install the scripted ads, open the store,
 * ready a video if they need one, and compare the coins before and after.
 */
using Engine;
using Quenloft.Tilvara.PlayGameServices;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Tests.UI.Screens;

public sealed class StoreScreenTests : IDisposable
{
    private readonly ScreenWorld _World = new();

    public void Dispose() => _World.Dispose();

    /// <summary>
    /// Both cases expect the same 50 coins: closing the video early still pays here.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_watched_to_its_end_or_closed_early_pays_the_store_coins(bool watchedToTheEnd)
    {
        var ads = RewardedAds.Install(_World);
        var store = _World.Push<UIStoreScreenContent>(ScreenIDs.StoreScreen);
        Assert.Equal("+50 coins", store._StoreValues[0].AmountText[0].Text);
        Assert.False(store._AdBtn!.Interactable);
        Assert.Equal("No video available", store._WatchTxt!.Text);

        ads.MakeReady();
        // Gives the screen's repeating check time to notice the video and switch the button on.
        _World.Settle(1.1f);
        Assert.True(store._AdBtn.Interactable);
        Assert.Equal("Get 50 coins", store._WatchTxt.Text);

        var coins = _World.Store.GameData.CurrentCoins;
        _World.Run(store.WatchAd);
        // Starting the video pays nothing yet; the coins come when it ends.
        Assert.Equal(coins, _World.Store.GameData.CurrentCoins);
        ads.Finish(watchedToTheEnd);
        Assert.Equal(coins + 50, _World.Store.GameData.CurrentCoins);
        Assert.Contains(AchievementsName.acv_doubleornothing, _World.Run(() => Achievements.UnlockedNames));
        // The label lags behind the wallet, so it is read after a longer wait.
        _World.Settle(2.5f);
        Assert.Equal((coins + 50).ToString(), store._CoinsTxt!.Text);
    }

    [Fact]
    public void The_video_button_pays_nothing_while_no_video_is_ready()
    {
        RewardedAds.Install(_World);
        var store = _World.Push<UIStoreScreenContent>(ScreenIDs.StoreScreen);
        var coins = _World.Store.GameData.CurrentCoins;
        _World.Run(store.WatchAd);
        _World.Settle(1f);
        Assert.Equal(coins, _World.Store.GameData.CurrentCoins);
    }

    [Fact]
    public void The_video_check_ends_with_the_store_and_starts_again_with_the_next()
    {
        _World.Push<UIStoreScreenContent>(ScreenIDs.StoreScreen);
        Assert.True(_World.Run(() => Routines.IsRunning(UIStoreScreenContent.CheckAdRoutine)));
        _World.Run(() => _World.Content<UIStoreScreenContent>(ScreenIDs.StoreScreen).OnBack());
        _World.Settle();
        // The routine must not outlive its screen, and a later store must be able to start it
        // afresh.
        Assert.False(_World.Run(() => Routines.IsRunning(UIStoreScreenContent.CheckAdRoutine)));
        Assert.Empty(_World.Stack);

        _World.Push<UIStoreScreenContent>(ScreenIDs.StoreScreen);
        Assert.True(_World.Run(() => Routines.IsRunning(UIStoreScreenContent.CheckAdRoutine)));
    }
}
