/*
 * Gives the boot scene one template per manager, which Bootstrapper later instantiates in its own
 * fixed order. Reading a property looks its name up in the Templates registry and registers a
 * builder only when nothing is found. Most properties go through Single, which describes one root
 * object with one component; the store, the screen manager and the reminder manager pass builders
 * of their own. The name is the only key, so two managers must not share one.
 */
using Engine;
using Palvex.Ads;
using Palvex.Essentials;
using Palvex.Localization;
using Palvex.OurGames;
using Quenloft.Tilvara.Managers.UI;

namespace Quenloft.Tilvara;

/// <summary>The templates start-up copies into the running application, one per manager, registered once per world.</summary>
public static class ShellTemplates
{
    /// <summary>The ids of the tile themes the game ships.</summary>
    public static readonly IReadOnlyList<int> TileThemeIds = new[] { 0, 3, 4, 7, 9, 10, 12, 14, 15, 16, 18, 19, 20, 21, 22, 23, 24 };

    /// <summary>The background theme names (assets of the "themes" bundle), one per background id.</summary>
    public static readonly IReadOnlyList<string> BackgroundThemes = Enumerable.ToArray(Enumerable.Range(0, 36).Select(i => "Background_" + i));

    /// <summary>The tile theme names (assets of the "themes" bundle), one per tile theme id; an id with no theme has an empty name.</summary>
    public static readonly IReadOnlyList<string> TileThemes = Enumerable.ToArray(Enumerable.Range(0, TileThemeIds.Max() + 1)
        .Select(i => TileThemeIds.Contains(i) ? i.ToString(System.Globalization.CultureInfo.InvariantCulture) : ""));

    /// <summary>
    /// Within this class the property hides the type of the same name in expressions, so the type's
    /// constant is reached through global::. In a type argument the plain name still means the
    /// component.
    /// </summary>
    public static Template GameStore => Get(global::Quenloft.Tilvara.GameStore.TemplateName, () =>
    {
        var root = new GameObject(global::Quenloft.Tilvara.GameStore.TemplateName);
        var store = root.AddComponent<GameStore>();
        store.BackgroundsTheme = BackgroundThemes.ToList();
        // A name's position is its theme id: the highest id, 24, gives 25 entries, where entry 3
        // is "3" and entry 1, which is not shipped, is empty. Leaving the empty names out would
        // shift the later ids. ToList gives the store a list apart from the shared one.
        store.TilesTheme = TileThemes.ToList();
        store.CalendarRewards = new CalendarRewardsSO { DefaultCoinValue = 50 };
        store._GameBoardTemplate = GameBoardTemplate.Register();
        var ourGames = new GameObject("OurGamesManager");
        ourGames.Transform.SetParent(root.Transform);
        store._OurGamesManager = ourGames.AddComponent<OurGamesManager>();
        return root;
    });

    public static Template RemoteConfig => Single<RemoteConfig>(global::Quenloft.Tilvara.RemoteConfig.TemplateName);

    public static Template UIManager => Get(global::Quenloft.Tilvara.Managers.UI.UIManager.TemplateName, UIManagerTemplate.Build);

    public static Template UserManager => Single<UserManager>("UserManager");

    public static Template AssetBundleManager => Single<AssetBundleManager>("AssetBundleManager");

    public static Template LocalizationManager => Single<LocalizationManager>("LocalizationManager");

    public static Template AdjustManager => Single<AdjustManager>(global::Quenloft.AdjustManager.TemplateName);

    public static Template LocalPushManager => Get(global::Quenloft.Tilvara.LocalPushManager.TemplateName, () =>
    {
        var root = new GameObject(global::Quenloft.Tilvara.LocalPushManager.TemplateName);
        root.AddComponent<LocalPushManager>()._LocalPushes.Add(CompleteLevelReminder());
        return root;
    });

    public static Template AmazonManager => Single<AmazonManager>(global::Quenloft.AmazonManager.TemplateName);

    public static Template PubMaticManager => Single<PubMaticManager>(global::Quenloft.PubMaticManager.TemplateName);

    public static Template AppHarbrManager => Single<AppHarbrManager>(global::Palvex.Ads.AppHarbrManager.TemplateName);

    public static Template FirebaseHandler => Single<FirebaseHandler>(global::Quenloft.Tilvara.FirebaseHandler.TemplateName);

    public static Template AdsManager => Single<AdsManager>(global::Palvex.Ads.AdsManager.TemplateName);

    /// <summary>The finish-your-level reminder as the game ships it; the remote "local_push" settings replace its values.</summary>
    public static LocalPushCompleteLevel CompleteLevelReminder()
    {
        // Built anew on each call, so changing one reminder leaves those from other calls as they
        // were.
        var reminder = new LocalPushCompleteLevel();
        reminder.SetEnabled(true);
        reminder.SetKeyAndText("LOCAL_PUSH_COMPLETE_LEVEL_TITLE", "LOCAL_PUSH_COMPLETE_LEVEL_TEXT", false, false);
        reminder.SetImages("notification_small", "notification_large");
        reminder.SetPayload(global::Quenloft.Tilvara.LocalPushManager.CompleteLevelPayload);
        return reminder;
    }

    private static Template Single<T>(string name) where T : Component, new() => Get(name, () =>
    {
        var root = new GameObject(name);
        // The component goes on the root because start-up calls GetComponent on the instantiated
        // object to reach the manager it then initializes.
        root.AddComponent<T>();
        return root;
    });

    /// <summary>
    /// When the name is already registered, the builder passed in is ignored and the earlier
    /// template is returned.
    /// </summary>
    private static Template Get(string name, Func<GameObject> build) => Templates.Find(name) ?? Templates.Register(name, build);
}
