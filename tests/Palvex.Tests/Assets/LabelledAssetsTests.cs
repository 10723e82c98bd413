/*
 * Tests loading backgrounds and tile themes by label from bundles laid out in a temporary folder.
 * A test hands a manager routine to the Run helper, which starts it, steps the host until it ends
 * and reports which callback was called as a short text. Backgrounds are built by a factory
 * registered in the constructor, which notes every name it builds, so tests can also see how much
 * was loaded. The remaining tests cover label lookup, name parsing and the handles kept by single
 * loads.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Palvex.Essentials;

namespace Palvex.Tests.Assets;

public class LabelledAssetsTests : IDisposable
{
    /// <summary>
    /// Only themes 7 and 0 are put into the themes bundle, so a listed theme such as 3 has no asset
    /// behind it. Several tests below rely on that gap.
    /// </summary>
    private readonly BundleFolder _Folder = new BundleFolder()
        .ShippedLabelledGroups()
        .ShippedBundle("themes", "7.json", "0.json", "Background_12.json");
    /// <summary>
    /// Names in the order the factory built them. A name that appears once after two loads shows
    /// that the second load reused the first object.
    /// </summary>
    private readonly List<string> _Built = new();

    public LabelledAssetsTests() =>
        LabelledAssetGroups.Current.RegisterAssetType("Background", entry =>
        {
            _Built.Add(entry.Name);
            return new GameObject(entry.Name);
        });

    public void Dispose() => _Folder.Dispose();

    private static LabelledAssetsManager Manager => LabelledAssetsManager.Instance;

    /// <summary>The tile-theme record as the themes bundle stores it.</summary>
    private sealed class Theme : DataAsset
    {
        public string Background = "";
    }

    /// <summary>Runs a theme routine to its end; what it reported: the found asset, "not found", or nothing.</summary>
    private string? Run<T>(Func<Action<T>, Action, IEnumerator> routine, Func<T, string> describe, bool answersLater = true) where T : class
    {
        // Stays null until a callback runs, so a routine that ends without calling either one
        // returns null and not "not found".
        string? outcome = null;
        Routine running = Manager.StartRoutine(routine(found => outcome = describe(found), () => outcome = "not found"));
        if (answersLater)
            Assert.Null(outcome);   // the groups answer in a later frame
        // The limit of ten frames turns a routine that hangs into a failed assertion instead of an
        // endless loop.
        Assert.True(_Folder.Host.StepUntil(() => running.IsDone, maxFrames: 10));
        return outcome;
    }

    private string? Background(Func<string, Action<GameObject>, Action, IEnumerator> load, string name, bool answersLater = true) =>
        Run<GameObject>((found, notFound) => load(name, found, notFound), o => o.Name, answersLater);

    private string? TileTheme(bool local, string name) =>
        Run<Theme>((found, notFound) => local ? Manager.LoadLocalTileTheme(name, found, notFound) : Manager.LoadRemoteTileTheme(name, found, notFound),
                   t => "theme " + t.Name + " " + t.Background);

    [Fact]
    public void A_local_background_loads_by_its_name_from_its_own_labels_alone()
    {
        Assert.Equal("12", Background(Manager.LoadLocalBackground, "12"));
        // Nothing but "12" was built, so the label narrowed the load before any other background
        // was made.
        Assert.Equal(["12"], _Built);
        Assert.Equal("12", Background(Manager.LoadLocalBackground, "12"));
        Assert.Equal(["12"], _Built);       // made once
    }

    [Fact]
    public void Backgrounds_not_found_call_the_not_found_callback()
    {
        // An empty name adds no narrowing label, so all 36 backgrounds are built before the search
        // for one named "" fails.
        Assert.Equal("not found", Background(Manager.LoadLocalBackground, ""));        // the whole group, none named ""
        Assert.Equal(36, _Built.Count);
        Assert.Equal("not found", Background(Manager.LoadLocalBackground, "99", answersLater: false));  // no such label: not found at once, not an error
        Assert.True(_Folder.Host.LogCapture.Contains("No background is labelled GROUP_99"));
        Assert.Equal("not found", Background(Manager.LoadRemoteBackground, "12"));     // nothing is downloadable
        Assert.Empty(_Folder.Host.LogCapture.OfLevel(LogLevel.Exception));
    }

    [Fact]
    public void Local_tile_themes_load_by_name_and_an_unknown_name_gives_the_theme_two_of_tile_seven()
    {
        Assert.Equal("theme 7 tiles_7/body", TileTheme(local: true, "7"));
        Assert.Equal("theme 0 tiles_0/body", TileTheme(local: true, "0"));
        // An unknown name falls back to theme 7, whereas a known name whose asset is missing, as
        // with "3" below, does not fall back.
        Assert.Equal("theme 7 tiles_7/body", TileTheme(local: true, "99"));
        Assert.Equal("not found", TileTheme(local: true, "3"));     // listed, but its asset is not in the bundle
    }

    [Fact]
    public void Downloadable_tile_themes_are_never_found()
    {
        Assert.Equal("not found", TileTheme(local: false, "7"));
        Assert.Equal("not found", TileTheme(local: false, "99"));
        Assert.Equal("not found", TileTheme(local: false, ""));
    }

    [Fact]
    public void A_group_whose_bundle_cannot_be_opened_fails_the_load()
    {
        // The bundle is removed before anything has been loaded from it, so the load has to open
        // the file and fails there. The failure must reach the caller through the not-found
        // callback as well as the log.
        File.Delete(_Folder.PathOf("themes"));
        Assert.Equal("not found", TileTheme(local: true, "7"));
        Assert.Contains(_Folder.Host.LogCapture.OfLevel(LogLevel.Error), e => e.Message.Contains("Unable to load assetbundle"));

        bool failed = false, succeeded = false;
        // The folder load is also run directly, because the theme routine above reports a failed
        // group and a missing theme with the same callback.
        Routine folder = Manager.StartRoutine(Manager.LoadFolder<Theme>([AssetLabelEnum.TILES_LOCAL, AssetLabelEnum.TILE_7], _ => succeeded = true, () => failed = true));
        _Folder.Host.StepUntil(() => folder.IsDone, maxFrames: 10);
        Assert.True(failed);
        Assert.False(succeeded);
    }

    [Fact]
    public void Labels_resolve_through_their_upper_case_text_under_any_culture_and_none_never_resolves()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        // Turkish casing turns a small "i" into a dotted capital, so "tiles_local" upper-cased by
        // the current culture would not equal TILES_LOCAL. Only culture-independent casing passes.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("tr-TR");
        try
        {
            // A label with the text "None" is put in on purpose, to show that the None value gives
            // null even when a label would match it.
            Manager._Labels = [new("tiles_local"), new("group_12"), new("GROUP_1"), new("None")];
            Assert.Equal("tiles_local", Manager.GetLabelReference(AssetLabelEnum.TILES_LOCAL)?.LabelString);
            Assert.Equal("group_12", Manager.GetLabelReference(AssetLabelEnum.GROUP_12)?.LabelString);
            Assert.Null(Manager.GetLabelReference(AssetLabelEnum.None));
            Assert.Null(Manager.GetLabelReference(AssetLabelEnum.GROUP_2));
            // GROUP_2 has no label here and adds nothing, yet GROUP_1 is not last in the list and
            // so brings its underscore. With GROUP_12 added, its own text follows that single
            // underscore and ends the string.
            Assert.Equal("GROUP_1_", Manager.GetLabelsInString([AssetLabelEnum.GROUP_1, AssetLabelEnum.GROUP_2]));
            Assert.Equal("GROUP_1_group_12", Manager.GetLabelsInString([AssetLabelEnum.GROUP_1, AssetLabelEnum.GROUP_2, AssetLabelEnum.GROUP_12]));
        }
        finally
        {
            // The culture belongs to the thread, so it is put back even after a failed assertion,
            // or later tests on that thread would run under Turkish rules.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// The name must split at underscores into exactly two parts with a number first, and the
    /// number is padded to two digits: "5_x" gives "05". One part, three parts or a leading word
    /// give an empty string.
    /// </summary>
    [Theory]
    [InlineData("5_x", "05")]
    [InlineData("12_forest", "12")]
    [InlineData("forest", "")]
    [InlineData("1_2_3", "")]
    [InlineData("x_1", "")]
    [InlineData("12", "")]
    public void Parsing_a_name_keeps_a_leading_number_of_two_parts(string input, string expected) =>
        Assert.Equal(expected, LabelledAssetsManager.ParseString(input));

    [Fact]
    public void Single_loads_keep_their_handles_until_released()
    {
        // Both loads write to this variable, so after two frames it shows the outcome of whichever
        // answered last.
        string? single = null;
        Manager.LoadSingleObject<Theme>(AssetLabelEnum.TILE_0, t => single = t.Name, () => single = "failed");
        Manager.LoadSingleObject<Theme>(AssetLabelEnum.TILE_3, t => single = t.Name, () => single = "failed");
        _Folder.Host.Step(2);
        Assert.Equal("failed", single);   // the second: theme 3 is not in the bundle
        // The failed load keeps a handle too, so it must be released like the successful one.
        Assert.Equal(2, Manager.KeptHandles);
        Manager.UnloadLastObject();
        Assert.Equal(1, Manager.KeptHandles);
        Manager.UnloadAll();
        Assert.Equal(0, Manager.KeptHandles);
    }
}
