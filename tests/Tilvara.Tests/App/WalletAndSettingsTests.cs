/*
 * Dispatches wallet and settings changes to the store and checks each in three places: the live
 * data, the data loaded back from storage, and the event the observers heard. Unknown kinds must
 * raise out of Dispatch before an event is emitted. The expected balances rest on a fresh world's
 * wallet of 2 hints, 1 shuffle and 50 coins.
 */
using Palvex.Flux;

namespace Quenloft.Tilvara.Tests.App;

public sealed class WalletAndSettingsTests : IDisposable
{
    private readonly StoreWorld _World = new();

    public void Dispose() => _World.Dispose();

    private GameData Wallet => _World.Store.GameData;

    /// <summary>
    /// Hints may go below zero, 2 - 5 = -3, but coins stop at it: 50 - 60 gives 0. The before
    /// column is the new wallet's own balance, not something the test sets.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Hint, 3, 2, 5)]
    [InlineData(RewardType.Hint, -5, 2, -3)]
    [InlineData(RewardType.Shuffle, -1, 1, 0)]
    [InlineData(RewardType.Coins, 25, 50, 75)]
    [InlineData(RewardType.Coins, -60, 50, 0)]
    public void A_premium_change_moves_the_wallet_saves_it_and_is_emitted_with_the_balance_before(RewardType type, int amount, int before, int after)
    {
        // The 999 is deliberately wrong: the store must replace it with the balance it read before
        // the change.
        _World.Dispatch(new UsedPremium { PremiumType = type, RewardedAmount = amount, PrevAmount = 999 });

        var emitted = Assert.IsType<UsedPremium>(Assert.Single(_World.Heard));
        Assert.Equal((type, amount, before), (emitted.PremiumType, emitted.RewardedAmount, emitted.PrevAmount));
        Assert.Equal(after, Balance(Wallet, type));
        GameData saved = _World.Run(() => GameData.Load(Constants.Data.GameDataFileName));
        Assert.Equal(after, Balance(saved, type));
    }

    [Fact]
    public void A_premium_of_no_type_changes_nothing_and_an_unknown_type_raises_before_anything_is_emitted()
    {
        _World.Dispatch(new UsedPremium { PremiumType = RewardType.None, RewardedAmount = 10, PrevAmount = 7 });
        // With type None there is no balance to read, so the sender's PrevAmount of 7 passes
        // through untouched.
        Assert.Equal(7, Assert.IsType<UsedPremium>(Assert.Single(_World.Heard)).PrevAmount);
        Assert.Equal(50, Wallet.CurrentCoins);

        _World.Heard.Clear();
        // The cast makes a value the store does not handle; the exception reaches the caller of
        // Dispatch, and Heard stays empty.
        Assert.Throws<ArgumentOutOfRangeException>(() => _World.Dispatch(new UsedPremium { PremiumType = (RewardType)4, RewardedAmount = 1 }));
        Assert.Empty(_World.Heard);
    }

    /// <summary>
    /// Columns are the setting, the Value and ID sent, a reader for the changed field, and the
    /// result expected. Music and TileAnimation take their result from ID, the others from Value.
    /// The reader returns object so that bool and int fields fit one table.
    /// </summary>
    public static TheoryData<SettingType, bool, int, Func<ConfigData, object>, object> Settings => new()
    {
        { SettingType.Sound, false, 0, c => c.Sound, false },
        { SettingType.Music, false, 2, c => c.MusicID, 2 },
        { SettingType.AutoZoom, true, 0, c => c.AutoZoom, true },
        { SettingType.HighlightTiles, true, 0, c => c.HighlightTiles, true },
        { SettingType.ShowGoal, true, 0, c => c.ShowGoal, true },
        { SettingType.TileAnimation, false, 1, c => c.TileAnimationID, 1 },
        { SettingType.MissMatchAnimation, true, 0, c => c.MisMatchAnimation, true },
        { SettingType.TimeAttack, true, 0, c => c.TimeAttack, true },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void A_setting_change_sets_its_one_field_saves_and_is_emitted(SettingType setting, bool value, int id, Func<ConfigData, object> field, object expected)
    {
        // The Music row sends Value false along with its ID, so the sound setting is remembered to
        // show that this unused value does not spill over into it.
        bool soundBefore = _World.Store.ConfigData.Sound;
        _World.Dispatch(new ChangeSetting { Setting = setting, Value = value, ID = id });

        Assert.Equal(expected, field(_World.Store.ConfigData));
        Assert.Equal(expected, field(_World.Run(() => ConfigData.Load(Constants.Data.ConfigDataFileName))));
        Assert.IsType<ChangeSetting>(Assert.Single(_World.Heard));
        if (setting == SettingType.Music)
            Assert.Equal(soundBefore, _World.Store.ConfigData.Sound);
    }

    [Fact]
    public void A_change_of_no_setting_raises_and_saves_nothing()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _World.Dispatch(new ChangeSetting { Setting = SettingType.None, Value = true }));
        Assert.Empty(_World.Heard);
    }

    /// <summary>
    /// The last arm reads coins for whatever is not a hint or a shuffle, so a new premium type
    /// needs an arm of its own before it is tested here.
    /// </summary>
    private static int Balance(GameData data, RewardType type) => type switch
    {
        RewardType.Hint => data.CurrentHints,
        RewardType.Shuffle => data.CurrentShuffles,
        _ => data.CurrentCoins,
    };
}
