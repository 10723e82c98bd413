/*
 * Requests tile themes and backgrounds from the AssetBundleProvider after the labelled groups are
 * installed over built bundles, and checks names, fallbacks and lifetimes. The catalogue answers
 * through callbacks, so the Load helper steps the host until one arrives. Calls that touch engine
 * objects or the provider go through the world's Run.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Quenloft.Tilvara.Tests.App;

/// <summary>The catalogue's themes from the game's own local labelled group over the built "themes" bundle.</summary>
public sealed class ThemeGroupsTests : IDisposable
{
    private readonly ShellWorld _World = new();

    public ThemeGroupsTests()
    {
        // The built themes bundle and its groups are set up before Install connects them to the
        // provider, so each test finds a complete catalogue.
        _World.Bundles.UseBuilt(AssetBundleProvider.ThemesBundle).UseBuiltLabelledGroups();
        _World.Run(() => LabelledThemeGroups.Install(AssetBundleProvider.Instance));
    }

    public void Dispose() => _World.Dispose();

    private T? Load<T>(Action<AssetBundleProvider, Action<T?>> load) where T : class
    {
        T? found = null;
        // A separate flag is needed because null is a valid answer: found alone could not tell "no
        // such theme" from "not answered yet".
        var answered = false;
        _World.Run(() => load(AssetBundleProvider.Instance, result => { found = result; answered = true; }));
        Assert.True(_World.Host.StepUntil(() => answered, 10), "the catalogue answers");
        return found;
    }

    private TilesTypeAsset? TileTheme(string name) => Load<TilesTypeAsset>((c, done) => c.GetTileTheme(name, done));

    private GameObject? Background(string name) => Load<GameObject>((c, done) => c.GetBackground(name, done));

    [Theory]
    [InlineData("9", "9", false)]
    [InlineData("0", "0", false)]
    [InlineData("21", "21", true)]
    [InlineData("5", "7", false)]    // no such theme: the local group's fallback, the default theme
    [InlineData("", null, false)]    // the whole group asked, none named ""
    public void Tile_themes_come_by_name_from_the_local_group_with_their_own_pictures(string name, string? theme, bool special)
    {
        TilesTypeAsset? found = TileTheme(name);
        // Comparing the asset's own name exposes the fallback: asking for 5 yields a theme that
        // calls itself 7, while the empty name yields null.
        Assert.Equal(theme, found?.name);
        if (found is null)
            return;
        Assert.Equal(special, found.isSpecial);
        Assert.Equal($"tiles_{theme}/body", found.Background);
        Assert.Equal(7, found.Sprites.Count);
        Assert.NotNull(_World.Run(() => ThemeSprites.Resolve(found.Sprites[(int)TileGroups.Dragon].Sprites[0])));
    }

    [Fact]
    public void A_background_is_an_inactive_original_kept_across_scene_loads_that_copies_its_picture_under_a_parent()
    {
        GameObject original = Background("12")!;
        Assert.Equal("12", original.Name);
        Assert.False(original.ActiveSelf);
        var background = original.GetComponent<ThemeBackground>()!;
        Assert.False(background.Theme!.IsSpecial);
        Assert.Equal((720f, 1280f), (background.Picture!.Rect.Width, background.Picture.Rect.Height));
        Assert.True(Background("19")!.GetComponent<ThemeBackground>()!.Theme!.IsSpecial);

        var copy = _World.Run(() =>
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            return background.CopyUnder(canvas.Transform);
        });
        var picture = copy.GetComponent<Image>()!;
        // The copy shares the original's sprite, ignores raycasts so it does not take touches
        // meant for other elements, and its anchors from 0 to 1 stretch it over the parent.
        Assert.Same(background.Picture, picture.Sprite);
        Assert.False(picture.RaycastTarget);
        Assert.Equal((Vector2.Zero, Vector2.One), (picture.RectTransform.AnchorMin, picture.RectTransform.AnchorMax));

        _World.Run(() =>
        {
            Scenes.Register("Elsewhere", _ => { });
            Scenes.LoadScene("Elsewhere");
        });
        // After the scene change the copy under the old scene's canvas is gone, yet the original
        // lives on, and asking again returns that same object instead of building a second one.
        _World.Host.Step(2);
        Assert.True(original.IsAlive());
        Assert.False(copy.IsAlive());
        Assert.Same(original, Background("12"));
    }

    [Theory]
    [InlineData("99")]   // names no background label
    [InlineData("")]     // the whole group asked, none named ""
    public void A_background_neither_group_holds_is_none(string name)
    {
        Assert.Null(Background(name));
        // A missing background is an ordinary answer, so nothing may be logged at error level or
        // above.
        Assert.Equal(0, _World.Log.Entries.Count(e => e.Level >= LogLevel.Error));
    }

    [Fact]
    public void Nothing_is_downloadable()
    {
        var groups = new LabelledThemeGroups();
        string? outcome = null;
        // Success writes the loaded asset's name and failure writes "not found", so one variable
        // tells which of the two callbacks ran.
        IEnumerator Ask(bool background) => background
            ? groups.LoadRemoteBackground("12", o => outcome = o.Name, () => outcome = "not found")
            : groups.LoadRemoteTileTheme("9", t => outcome = t.name, () => outcome = "not found");
        foreach (bool background in new[] { true, false })
        {
            // Reset on each pass; otherwise the background's "not found" could stand in for a tile
            // theme request that never called back.
            outcome = null;
            var routine = _World.Run(() => AssetBundleProvider.Instance.StartRoutine(Ask(background)));
            Assert.True(_World.Host.StepUntil(() => routine.IsDone, 10));
            Assert.Equal("not found", outcome);
        }
    }
}
