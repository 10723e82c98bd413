/*
 * Turns the activated remote values into typed fields of the stored snapshot in one pass.
 * KeyReader wraps the service and writes through ref parameters, so a number or yes/no key it
 * cannot read leaves its field alone. JSON texts are stored raw, and the Derive helpers parse them
 * into separate fields; whole records are replaced only when they parse. At the end the snapshot
 * is saved, DataFetched is set and the update event is raised, in that order, so a listener finds
 * finished values.
 */
using System.Globalization;
using System.Text.Json;
using Engine;
using Palvex.Flux;
using Sdk;

namespace Quenloft.Tilvara;

public sealed partial class RemoteConfig
{
    /// <summary>
    /// Copies the activated values into the snapshot, key by key in a fixed order, then saves it, sets
    /// <see cref="DataFetched"/> and raises the update event. A value of the wrong type (a number key that holds no
    /// number, a yes/no key that holds another word, a JSON key that holds no JSON of its shape) keeps the key's
    /// previous value with one log line naming the key, and the refresh goes on.
    /// </summary>
    private void RefreshRemoteVariables(bool testAB)
    {
        // Values are written in place through ref, so these members must stay fields rather than
        // become properties, and each one changes in the snapshot before the save below.
        RemoteConfigData data = Data;
        var read = new KeyReader(Service);

        read.Int(RemoteKeys.WinsToShowNotificationPerm, ref data.WinsToShowNotificationPerm);
        read.Int(RemoteKeys.MinWinsToShowInterstitial, ref data.MinWinsToShowInterstitial);
        read.Int(RemoteKeys.HintAdRewardQuantity, ref data.HintAdRewardQuantity);
        read.Int(RemoteKeys.ShuffleAdRewardQuantity, ref data.ShuffleAdRewardQuantity);
        read.Int(RemoteKeys.AppRateWinsNeeded, ref data.AppRateWinsNeeded);
        read.Amount(RemoteKeys.InitialHints, ref data.InitialHints);
        read.Amount(RemoteKeys.InitialShuffles, ref data.InitialShuffles);
        read.Amount(RemoteKeys.InitialCoins, ref data.InitialCoins);
        read.Int(RemoteKeys.UnlockCategory, ref data.UnlockCategory);
        read.Int(RemoteKeys.MatchesToShowEncouragement, ref data.MatchesToShowEncouragement);
        read.Int(RemoteKeys.UnlockTiles, ref data.UnlockTiles);
        read.Int(RemoteKeys.UnlockBackgrounds, ref data.UnlockBackgrounds);
        read.Bool(RemoteKeys.AutoOpenDailyReward, ref data.AutoOpenDailyReward);
        read.Bool(RemoteKeys.MissMatchAnimation, ref data.MissMatchAnimation);

        // Unlike the numbers, these texts overwrite the stored ones even when empty or malformed;
        // only the values derived from them keep their earlier state.
        data.AdsCascade = read.Text(RemoteKeys.AdsCascade);
        data.DailyRewardValues = read.Text(RemoteKeys.DailyRewardValue);
        data.StoreInfo = read.Text(RemoteKeys.StoreInfo);
        data.TutorialRewardValues = read.Text(RemoteKeys.TutorialRewards);
        data.WinningAmount = read.Text(RemoteKeys.WinningCoins);

        read.Int(RemoteKeys.StarsToLetRateApp, ref data.StarsToLetRateApp);
        read.Int(RemoteKeys.HelpCoinValue, ref data.HelpCoinValue);
        read.Int(RemoteKeys.StampPercent, ref data.StampPercentage);
        data.InAppReview = StringToIntArray(read.Text(RemoteKeys.InAppReview));
        read.Int(RemoteKeys.ThreeStarsMedianMult, ref data.ThreeStarsMedianMultiplier);
        read.FloatToInt(RemoteKeys.TwoStarsMedianMult, ref data.TwoStarsMedianMultiplier);
        read.FloatToInt(RemoteKeys.InviteFriendsCoins, ref data.InviteFriendCoins);

        // The derivations parse the texts stored above, so they must run after those reads.
        DeriveStore(read, data);
        DeriveWinningCoins(read, data);
        DeriveRewards(read, RemoteKeys.DailyRewardValue, data.DailyRewardValues,
            ref data.DailyRewardHints, ref data.DailyRewardShuffles, ref data.DailyRewardCoins);
        DeriveRewards(read, RemoteKeys.TutorialRewards, data.TutorialRewardValues,
            ref data.TutorialRewardHint, ref data.TutorialRewardShuffle, ref data.TutorialRewardCoin);

        data.GeneralSettings = read.Text(RemoteKeys.GeneralSettings);
        data.EndScreenRewardBtn = read.Text(RemoteKeys.EndScreenRewardBtn);
        DeriveGeneralSettings(read, data);

        data.IDFA = read.Text(RemoteKeys.IDFA);
        if (read.Json<RC_IDFA>(RemoteKeys.IDFA, data.IDFA) is { } idfa)
        {
            data.IDFA_ShouldShowOnStartup = idfa.ask_on_startup;
            // A record without availability_conditions leaves the earlier win count in place.
            data.IDFA_WinsToShow = idfa.availability_conditions?.games_played ?? data.IDFA_WinsToShow;
        }

        DeriveCalendarRewards(read, data);

        // A record that parses replaces the earlier one entirely; the two are not merged field by
        // field.
        read.Record(RemoteKeys.DailyGoalRewards, ref data.DailyGoalRewards);
        read.Record(RemoteKeys.UnlockBackgroundsPrices, ref data.BackGroundsPrices);
        read.Record(RemoteKeys.UnlockTilesPrices, ref data.TilesPrices);
        read.Record(RemoteKeys.UnlockCategoriesPrices, ref data.CategoriesPrices);

        read.Record(RemoteKeys.LocalPush, ref data._Push);
        read.Record(RemoteKeys.Ads, ref data._Ads);
        read.Record(RemoteKeys.AppOpenAdSettings, ref data._AppOpenAdSettings);
        read.Record(RemoteKeys.GooglePlayPopUpInfo, ref data._GoogleSignIn);
        read.Record(RemoteKeys.AppHarbr, ref data._AppHarbr);
        read.Record(RemoteKeys.CmpConsent, ref data._CMPConsent);
        read.Record(RemoteKeys.DailyGoalSettings, ref data._DailyGoalSettings);
        read.Record(RemoteKeys.CompetitiveMode, ref data._CompetitiveMode);
        read.Record(RemoteKeys.AdjustCampaigns, ref data._AdjustCampaigns);

        // This comes after DeriveGeneralSettings so that both theme actions carry the default ids
        // of this refresh.
        if (testAB)
        {
            Log.Error($"Updated values from remote config {data.UnlockCategory} GS:{data.GeneralSettings}");
            Dispatcher.Dispatch(new ChangeBackgroundTheme { BgID = data.DefaultBG });
            Dispatcher.Dispatch(new ChangeTileTheme { ThemeID = data.DefaultTile });
        }

        // These two keys are read after the theme actions but still before the save, so the stored
        // snapshot includes them.
        read.Int(RemoteKeys.TimesToShowStamp, ref data.TimesToShowStamp);
        read.Bool(RemoteKeys.UseOldRewardButton, ref data.UseOldRewardButton);

        // The flag is set before the event because OnRemoteConfigUpdated handlers may subscribe
        // late: LocalPushManager checks DataFetched when it subscribes and catches up by itself if
        // the refresh has already happened.
        data.Save(false);
        DataFetched = true;
        Shared.Updated?.Invoke();
    }

    /// <summary>
    /// Takes the first number of the first offer as the WatchAd amount; an empty text returns
    /// without a log line.
    /// </summary>
    private static void DeriveStore(KeyReader read, RemoteConfigData data)
    {
        if (read.Json<StoreValues>(RemoteKeys.StoreInfo, data.StoreInfo) is not { } store)
            return;
        // The pattern also rejects a null list, a null first offer and an empty value list. With
        // offers [50, 3] and [80] it yields 50; if the first offer has no value, the later ones
        // are not tried.
        if (store.store is [{ value: [var coins, ..] }, ..])
            data.WatchAd = coins;
        else
            read.Report(RemoteKeys.StoreInfo, "has no first offer with a value");
    }

    private static void DeriveWinningCoins(KeyReader read, RemoteConfigData data)
    {
        // A record that parses but lacks CoinsWin empties the list, whereas a text that does not
        // parse keeps the earlier list.
        if (read.Json<WinAmount>(RemoteKeys.WinningCoins, data.WinningAmount) is { } winning)
            data.WinningValues = winning.CoinsWin ?? new List<int>();
    }

    /// <summary>
    /// Shared by the daily and tutorial rewards, which have the same JSON shape. Each of the three
    /// amounts is updated independently, so a list holding only "hint" changes the hints and logs
    /// one line each for "shuffle" and "coins".
    /// </summary>
    private static void DeriveRewards(KeyReader read, string key, string text, ref int hints, ref int shuffles, ref int coins)
    {
        if (read.Json<DailyRewards>(key, text) is not { } rewards)
            return;
        List<Reward> list = rewards.rewards ?? new List<Reward>();
        Take(read, key, list, "hint", ref hints);
        Take(read, key, list, "shuffle", ref shuffles);
        Take(read, key, list, "coins", ref coins);

        static void Take(KeyReader read, string key, List<Reward> list, string type, ref int field)
        {
            // The first entry of a type wins when there are duplicates, and null entries are
            // skipped.
            if (list.Find(r => r?.type == type) is { } reward)
                field = reward.value;
            else
                read.Report(key, $"has no \"{type}\" reward");
        }
    }

    private static void DeriveGeneralSettings(KeyReader read, RemoteConfigData data)
    {
        if (read.Json<SettingsValues>(RemoteKeys.GeneralSettings, data.GeneralSettings) is not { } general)
            return;
        List<GameSettingConfig> settings = general.settings ?? new List<GameSettingConfig>();
        // Returns null for a missing type, which keeps a configured 0 distinct from an absent
        // setting: 0 is applied, while absence keeps the earlier value without a log line.
        int? Find(string type) => settings.Find(s => s?.type == type)?.value;
        if (Find("defaultTiles") is { } tiles)
            data.DefaultTile = tiles;
        if (Find("defaultBG") is { } background)
            data.DefaultBG = background;
        // Any value but 0 turns this on, while the tutorial setting below accepts only 1; a value
        // of 2 therefore means true here and false there.
        if (Find("showGoal") is { } goal)
            data.ShowGoal = goal != 0;
        if (Find("showAnimations") is { } animations)
            data.ShowAnimations = animations != 0;
        if (Find("musicID") is { } music)
            data.DefaultMusicID = music;
        if (Find("tileAnimationID") is { } tileAnimation)
            data.DefaultTileAnimationID = tileAnimation;
        if (Find("OpenTutorialOnStart") is { } tutorial)
            data.OpenTutorialOnStart = tutorial == 1;
    }

    /// <summary>
    /// Parses one text into two shapes: the calendar record and the plain lists of numbers. Each
    /// parse fails on its own, so one can be updated while the other keeps its earlier value.
    /// </summary>
    private static void DeriveCalendarRewards(KeyReader read, RemoteConfigData data)
    {
        string text = read.Text(RemoteKeys.DailyChallengeRewards);
        if (!string.IsNullOrEmpty(text))
        {
            try
            {
                data._CalendarRewards = Json.FromJson<RC_DailyChallengeRewards>(text) ?? data._CalendarRewards;
            }
            catch (JsonException)
            {
                Log.Error("[GameConfig] Failed to load push json.");
            }
        }
        // The raw text is stored even when empty; in that case both parsed forms keep what they
        // had.
        data.DailyChallengeRewards = text;
        if (string.IsNullOrEmpty(text))
            return;
        if (read.Json<ChallengeRewards>(RemoteKeys.DailyChallengeRewards, text) is { } rewards)
        {
            // The list mirrors the latest text; adding each refresh's entries to the last ones would only repeat them.
            data.DailyChallengeReward = (rewards.dailychallengerewards ?? new List<Dailychallengereward>())
                .Select(r => r?.value?.ToList() ?? new List<int>()).ToList();
        }
    }

    /// <summary>Reads keys of the activated values by their read rules, logging each value that does not fit.</summary>
    private sealed class KeyReader(IRemoteConfigService service)
    {
        /// <summary>
        /// Returns the raw string without checking or logging, which leaves validation to the
        /// caller.
        /// </summary>
        public string Text(string key) => service.GetValue(key).StringValue;

        /// <summary>A 64-bit integer, truncated to its low 32 bits.</summary>
        public void Int(string key, ref int field)
        {
            // The low 32 bits are kept without a range check, so 4294967297 is stored as 1 and
            // 2147483648 as -2147483648.
            RemoteConfigValue value = service.GetValue(key);
            if (value.TryGetLong(out long number))
                field = unchecked((int)number);
            else
                Report(key, $"is not a whole number (\"{value.StringValue}\")", field);
        }

        /// <summary>An amount a player is given: read as <see cref="Int"/>, and kept when below 0.</summary>
        public void Amount(string key, ref int field)
        {
            // The sign is tested after the cut to 32 bits, so 4294967295 becomes -1 and is
            // refused, while 0 is accepted.
            RemoteConfigValue value = service.GetValue(key);
            if (!value.TryGetLong(out long number))
                Report(key, $"is not a whole number (\"{value.StringValue}\")", field);
            else if (unchecked((int)number) is var amount && amount < 0)
                Report(key, $"is below 0 ({amount})", field);
            else
                field = amount;
        }

        /// <summary>A floating-point number, truncated toward zero.</summary>
        public void FloatToInt(string key, ref int field)
        {
            // NaN and infinities are refused because they have no whole-number form. Clamping
            // before the cast keeps large values in range: 2.9 gives 2, -2.9 gives -2 and 1e12
            // gives 2147483647.
            RemoteConfigValue value = service.GetValue(key);
            if (value.TryGetDouble(out double number) && double.IsFinite(number))
                field = (int)Math.Clamp(Math.Truncate(number), int.MinValue, int.MaxValue);
            else
                Report(key, $"is not a number (\"{value.StringValue}\")", field);
        }

        public void Bool(string key, ref bool field)
        {
            RemoteConfigValue value = service.GetValue(key);
            if (value.TryGetBoolean(out bool flag))
                field = flag;
            else
                Report(key, $"is not a yes/no word (\"{value.StringValue}\")", field);
        }

        /// <summary>A JSON record; an empty value keeps the previous record without a word.</summary>
        public void Record<T>(string key, ref T? field) where T : class
        {
            // A null result, whether from an empty text or a failed parse, leaves the field
            // untouched, so a field that was null stays null.
            if (Json<T>(key, Text(key)) is { } record)
                field = record;
        }

        /// <summary>The record a text holds; null for an empty text or (with a log line) one that is not JSON of the shape.</summary>
        public T? Json<T>(string key, string text) where T : class
        {
            // Whitespace counts as empty, so an unset key returns here without a warning.
            if (string.IsNullOrWhiteSpace(text))
                return null;
            try
            {
                // Inside this class the name Json means this method, so the engine's parser needs
                // its qualified name.
                return Engine.Json.FromJson<T>(text);
            }
            catch (JsonException e)
            {
                Report(key, "is not valid JSON: " + e.Message);
                return null;
            }
        }

        /// <summary>
        /// Scalar readers pass the kept value so that the log shows it; JSON callers omit it and
        /// the sentence ends with a full stop. A kept 0 or false is boxed, not null, so it is still
        /// printed, and the invariant culture makes the text the same on every device.
        /// </summary>
        public void Report(string key, string problem, object? kept = null) =>
            Log.Warning($"[RemoteConfig] The value of \"{key}\" {problem}; the previous value is kept" +
                (kept is null ? "." : $" ({Convert.ToString(kept, CultureInfo.InvariantCulture)})."));
    }
}
