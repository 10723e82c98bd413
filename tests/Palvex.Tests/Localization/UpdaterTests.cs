/*
 * Checks that label updaters draw at their first frame, redraw when the language changes and stop
 * once destroyed. The field initialiser creates the folder with its fonts before the constructor
 * places a manager on the fixture's database, and Make then builds each label and updater pair.
 * Frames are driven by the host's Step, while ChangeLanguage redraws without one.
 */
using Engine;
using Palvex.Localization;
using Palvex.Tests.Assets;

namespace Palvex.Tests.Localization;

public class UpdaterTests : IDisposable
{
    private readonly BundleFolder _Folder = new BundleFolder().WithFonts();
    private readonly LocalizationManager _Manager;

    public UpdaterTests() => _Manager = LocalizationFixture.Place(LocalizationFixture.Database());

    public void Dispose() => _Folder.Dispose();

    /// <summary>A label with an updater on one object, set up before the updater's first frame.</summary>
    private static (TLabel Label, TUpdater Updater) Make<TLabel, TUpdater>(Action<TUpdater> setUp)
        where TLabel : Component, new() where TUpdater : Component, new()
    {
        var host = new GameObject(typeof(TUpdater).Name);
        var label = host.AddComponent<TLabel>();
        var updater = host.AddComponent<TUpdater>();
        setUp(updater);
        return (label, updater);
    }

    [Fact]
    public void Updaters_draw_their_labels_at_their_first_frame_and_again_after_each_language_change()
    {
        var (auto, _) = Make<Label, LocalizationAutoUpdater>(u => { u._LocalizationKey = LocalizationKeyEnum.ACHIEVEMENTS; u._FontKey = FontKeyEnum.HEAVY; });
        var (plain, _) = Make<PlainText, LocalizationAutoTextUpdater>(u => { u._LocalizationKey = LocalizationKeyEnum.GAME_PAUSED; u._ToUpper = true; });
        var (composite, _) = Make<Label, LocalizationCompositeAutoUpdater>(u =>
        {
            u._KeyList = [LocalizationKeyEnum.ACHIEVEMENTS, LocalizationKeyEnum.BT_UNDO];
            u._Format = "{0} / {1}";
        });
        var (withParams, _) = Make<Label, LocalizationParamsAutoUpdater>(u => { u._LocalizationKey = LocalizationKeyEnum.COINS; u._Params = ["12"]; });
        var (platform, _) = Make<Label, LocalizationAutoUpdater>(u =>
        {
            u._UniquePlatform = true;
            u._LocalizationKey = LocalizationKeyEnum.BT_UNDO;
            u._AndroidKey = LocalizationKeyEnum.ACHIEVEMENTS;
            u._iOSKey = LocalizationKeyEnum.HINT;
        });
        // Adding the component draws nothing yet; the text stays empty until the host steps a
        // frame.
        Assert.Equal("", auto.Text);

        _Folder.Host.Step();
        Assert.Equal("Achievements", auto.Text);
        Assert.Equal("Sans-Black", auto.Font?.Name);
        Assert.Equal("GAME\nPAUSED", plain.Text);
        // A key without a text fills its slot as its bracketed name, so the format still applies
        // around it.
        Assert.Equal("Achievements / [BT_UNDO]", composite.Text);
        Assert.Equal("12 coins", withParams.Text);
        Assert.Equal("Achievements", platform.Text);   // the desktop takes the Android key

        // No Step follows, so these asserts hold only because the change itself triggers the
        // redraw.
        _Manager.ChangeLanguage("he");
        Assert.Equal("הישגים", auto.Text);
        Assert.True(auto.IsRightToLeftText);
        // The HEAVY slot resolves per language: Sans-Black in English, Hebrew-Medium here.
        Assert.Equal("Hebrew-Medium", auto.Font?.Name);
        Assert.Equal("הישגים / [BT_UNDO]", composite.Text);
        // The bracketed name has no placeholder, so the parameter 12 disappears from the result.
        Assert.Equal("[COINS]", withParams.Text);
        Assert.Equal("הישגים", platform.Text);
    }

    [Fact]
    public void A_language_change_redraws_an_updater_once_and_a_destroyed_one_no_more()
    {
        var (label, updater) = Make<Label, CountingUpdater>(_ => { });
        _Folder.Host.Step();
        Assert.Equal(1, updater.Draws);

        _Manager.ChangeLanguage("fr");
        Assert.Equal(2, updater.Draws);

        // The updater is gone before the next language change. A subscription left behind would
        // raise the count to 3 or keep HasListeners true.
        EngineObject.DestroyImmediate(updater.GameObject);
        _Manager.ChangeLanguage("en");
        Assert.Equal(2, updater.Draws);
        Assert.False(_Manager.HasListeners);
    }

    [Fact]
    public void An_updater_destroyed_after_the_manager_is_gone_creates_no_manager()
    {
        var (_, updater) = Make<Label, LocalizationAutoUpdater>(u => u._LocalizationKey = LocalizationKeyEnum.ACHIEVEMENTS);
        _Folder.Host.Step();
        // The manager goes first, so the updater is torn down with nothing to unsubscribe from. A
        // teardown that reached for LocalizationManager.Instance could create a new manager, which
        // the last assertion would catch.
        EngineObject.DestroyImmediate(_Manager.GameObject);
        Assert.False(LocalizationManager.HasInstance);

        EngineObject.DestroyImmediate(updater.GameObject);

        Assert.False(LocalizationManager.HasInstance);
    }

    private sealed class CountingUpdater : LocalizationUpdater<Label>
    {
        public int Draws;

        public override void SetText() => Draws++;
    }
}
