/*
 * Compares the names that code, price lists and language data use with what the built bundles
 * really contain. The constructor mounts the bundles and installs the labelled theme groups; each
 * test then gathers names from one source and loads them as the expected type. Themes and
 * backgrounds are fetched twice, by name from the bundle and by id through the local group, and
 * both routes must agree. Helpers run engine work inside the world and wait for callbacks.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Engine;
using AssetBundleManager = Palvex.Essentials.AssetBundleManager;
using Palvex.Localization;
using Quenloft.Tilvara.Tests.App;
using Quenloft.Tilvara.Tests.LevelData;

namespace Quenloft.Tilvara.Tests.Art;

/// <summary>
/// Every picture, clip and font the code asks for by name is in the bundles the build packed beside the tests,
/// readable as the type the code asks for.
/// </summary>
public sealed class NamedAssetsTests : IDisposable
{
    private const string UiBundle = "ui";
    private const string UiAtlas = "ui";

    private readonly ShellWorld _World = new();

    public NamedAssetsTests()
    {
        _World.Bundles.UseBuilt(AssetBundleProvider.ThemesBundle, UiBundle, GameAudio.Bundle, LocalizationManager.DatabaseBundleName, "fonts")
            .UseBuiltLabelledGroups();
        _World.Run(() => LabelledThemeGroups.Install(AssetBundleProvider.Instance));
    }

    public void Dispose() => _World.Dispose();

    private T? Asset<T>(string bundle, string name) where T : class => _World.Run(() => AssetBundleManager.Instance.LoadAsset<T>(bundle, name));

    /// <summary>
    /// Writes the built-in defaults into a new object, so the tests check those values and not
    /// whatever config the world currently holds.
    /// </summary>
    private static RemoteConfigData RemoteDefaultValues()
    {
        var data = new RemoteConfigData();
        RemoteDefaults.WriteTo(data);
        return data;
    }

    [Fact]
    public void Every_interface_sprite_named_in_the_code_is_in_the_ui_atlas()
    {
        SpriteAtlas atlas = Asset<SpriteAtlas>(UiBundle, UiAtlas)!;
        var sprites = atlas.Sprites.Select(s => s.Name).ToHashSet(StringComparer.Ordinal);
        // The atlas's families ("icon", "button", ...): a text literal of the code in one of them names a sprite.
        var families = sprites.Select(name => name.Split('_')[0]).ToHashSet(StringComparer.Ordinal);
        // Matches only quoted lower-case words joined by single underscores, the form of the
        // sprite names: "icon_coin" is picked up, "IconCoin" and "icon coin" are not.
        var literal = new Regex("\"([a-z][a-z0-9]*(?:_[a-z0-9]+)*)\"", RegexOptions.Compiled);

        // Sources under obj are left out, since the build writes those.
        string[] sources = Directory.GetFiles(Path.Combine(ShippedLevels.Instance.Root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .ToArray();
        // Guards against an empty pass: with a wrong root the scan would find no literals and
        // report nothing missing.
        Assert.True(sources.Length > 100, "the game's sources are found");
        var missing = new List<string>();
        foreach (string path in sources)
        {
            foreach (Match match in literal.Matches(File.ReadAllText(path)))
            {
                string name = match.Groups[1].Value;
                // A family match alone is too weak for a single word, since "button" may be
                // ordinary text, so without an underscore it counts only if such a sprite exists.
                // Names reported as missing therefore contain an underscore.
                bool spriteLike = families.Contains(name.Split('_')[0]) && (name.Contains('_') || sprites.Contains(name));
                if (spriteLike && !sprites.Contains(name))
                    missing.Add($"{name} ({Path.GetFileName(path)})");
            }
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_tile_theme_the_lists_prices_and_defaults_name_is_a_whole_theme_of_the_bundle_and_the_local_group()
    {
        RemoteConfigData remote = RemoteDefaultValues();
        // Negative ids are skipped because they do not index the theme list.
        var priced = remote.TilesPrices!.tiles.Select(p => p.id).Where(id => id >= 0).ToHashSet();
        // Joins the offered, priced and default ids, so a theme named in just one of these places
        // is checked too.
        var ids = ShellTemplates.TileThemeIds.Concat(priced).Append(remote.DefaultTile).Distinct().Order();
        var catalogue = _World.Run(() => AssetBundleProvider.Instance);
        foreach (int id in ids)
        {
            // An id beyond the list gives an empty name, which the next assertion reports together
            // with the id instead of failing on an index.
            string name = ShellTemplates.TileThemes.ElementAtOrDefault(id) ?? "";
            Assert.True(name.Length > 0, $"the store's list names the tile theme {id}");
            TilesTypeAsset theme = _World.Run(() => catalogue.GetPieceTheme(name)) ?? throw new Xunit.Sdk.XunitException($"no tile theme {name}");
            // Sold themes have a price; the calendar's special themes are not sold.
            Assert.True(theme.isSpecial != priced.Contains(id), $"tile theme {id}: special {theme.isSpecial}, priced {priced.Contains(id)}");
            var pictures = theme.Sprites.SelectMany(group => group.Sprites).Append(theme.Background).Append(theme.CompleteBackground).ToList();
            Assert.Equal(7, theme.Sprites.Count);
            // The seven groups hold 42 faces between them; the body and the preview bring the list
            // to 44.
            Assert.Equal(42 + 2, pictures.Count);   // every face, the body and the preview
            Assert.All(pictures, picture => Assert.True(_World.Run(() => ThemeSprites.Resolve(picture)) != null, $"tile theme {id} lacks {picture}"));
            // The group is asked with the id as text and the bundle with the listed name, so Same
            // ties the two namings to one asset.
            Assert.Same(theme, LoadTileTheme(id));
        }
        Assert.NotNull(_World.Run(() => ThemeSprites.Resolve(ThemeSprites.OutlineReference)));
        // Checked after the loop, so a warning logged while loading any of the themes fails the
        // test even if the asset was returned.
        Assert.DoesNotContain(_World.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Every_background_the_lists_prices_and_defaults_name_is_in_the_bundle_and_the_local_group()
    {
        RemoteConfigData remote = RemoteDefaultValues();
        var priced = remote.BackGroundsPrices!.backgrounds.Select(p => p.id).Where(id => id >= 0).ToHashSet();
        // The range covers each position in the background list; prices and the default can add
        // ids outside it, which then fail by name.
        var ids = Enumerable.Range(0, ShellTemplates.BackgroundThemes.Count).Concat(priced).Append(remote.DefaultBG).Distinct().Order();
        var catalogue = _World.Run(() => AssetBundleProvider.Instance);
        foreach (int id in ids)
        {
            string name = ShellTemplates.BackgroundThemes.ElementAtOrDefault(id) ?? "";
            BackgroundThemeSO theme = _World.Run(() => catalogue.GetBackgroundTheme(name)) ?? throw new Xunit.Sdk.XunitException($"no background \"{name}\" for {id}");
            Assert.True(theme.IsSpecial != priced.Contains(id), $"background {id}: special {theme.IsSpecial}, priced {priced.Contains(id)}");
            Sprite picture = _World.Run(() => ThemeSprites.Resolve(theme.BackGround)) ?? throw new Xunit.Sdk.XunitException($"background {id} lacks {theme.BackGround}");
            // Textures are compared, not sprites, because the bundle's sprite and the one on the
            // background object need not be the same instance.
            Assert.Same(picture.Texture, LoadBackground(id).Picture!.Texture);
        }
        Assert.DoesNotContain(_World.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    private TilesTypeAsset? LoadTileTheme(int id) => Load<TilesTypeAsset>((c, done) => c.GetTileTheme(Text(id), done));

    /// <summary>
    /// One exception covers two cases, no object from the group and an object without a
    /// ThemeBackground, as ?. turns both into null.
    /// </summary>
    private ThemeBackground LoadBackground(int id) =>
        Load<GameObject>((c, done) => c.GetBackground(Text(id), done))?.GetComponent<ThemeBackground>()
        ?? throw new Xunit.Sdk.XunitException($"the local group has no background {id}");

    private T? Load<T>(Action<AssetBundleProvider, Action<T?>> load) where T : class
    {
        T? found = null;
        // Tracks the callback apart from its result, since null is a legitimate answer and must
        // not be waited on until the limit.
        var answered = false;
        _World.Run(() => load(AssetBundleProvider.Instance, result => { found = result; answered = true; }));
        Assert.True(_World.Host.StepUntil(() => answered, 10), "the catalogue answers");
        return found;
    }

    /// <summary>
    /// Catalogue names are plain digits, so the text must not vary with the culture of the machine.
    /// </summary>
    private static string Text(int id) => id.ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void Every_sound_kind_and_music_track_has_its_clip_and_the_player_registers_every_kind()
    {
        // Flattens the tracks so that Single below can demand each kind exactly once: missing from
        // all tracks or listed in two, it fails either way.
        var registered = GameAudio.Tracks.SelectMany(track => track).ToList();
        foreach (AudioType type in Enum.GetValues<AudioType>().Where(t => t != AudioType.None))
        {
            Assert.True(Asset<AudioClip>(GameAudio.Bundle, type.ToString()) is { Length: > 0 }, $"no clip {type}");
            Assert.Single(registered, type);
        }
        // Music ids 0 to 2 play a track, 3 is silence.
        Assert.Equal(3, GameAudio.MusicClips.Count);
        // Music must run longer than 10, where an effect only needs a length above 0, so a short
        // clip under a music name is caught.
        Assert.All(GameAudio.MusicClips, name => Assert.True(Asset<AudioClip>(GameAudio.Bundle, name) is { Length: > 10f }, $"no music {name}"));
        Assert.InRange(RemoteDefaultValues().DefaultMusicID, 0, 3);
    }

    [Fact]
    public void Every_font_set_the_languages_use_fills_every_slot_with_a_font_of_the_font_bundle()
    {
        LocalizationDatabase database = _World.Run(() =>
            LocalizationDatabase.Load(AssetBundleManager.Instance, LocalizationManager.DatabaseBundleName, LocalizationManager.DatabaseAssetName))!;
        Assert.NotEmpty(database.Localizations);
        // Languages that name no font set are skipped, and the database's default set is added so
        // that it is checked even if no language names it.
        var sets = database.Localizations.Values.Select(l => l.FontAssetName).Where(n => n.Length > 0).Append(database.DefaultFontData).Distinct();
        foreach (string set in sets)
        {
            FontData fonts = Asset<FontData>(database.FontBundleName, set) ?? throw new Xunit.Sdk.XunitException($"no font set {set}");
            // Goes through the enum and not the set's own entries, so a slot added to FontKeyEnum
            // fails here until each set fills it.
            foreach (FontKeyEnum slot in Enum.GetValues<FontKeyEnum>())
            {
                Assert.True(fonts.Fonts.TryGetValue(slot, out var font), $"{set} has no {slot}");
                Assert.True(Asset<Engine.FontAsset>(database.FontBundleName, font!.Font) is not null, $"{set} {slot}: no font {font.Font}");
            }
        }
    }

    [Fact]
    public void A_language_read_on_first_use_is_the_one_the_whole_database_holds_and_the_order_offered_stays()
    {
        LocalizationDatabase Open() => _World.Run(() =>
            LocalizationDatabase.Load(AssetBundleManager.Instance, LocalizationManager.DatabaseBundleName, LocalizationManager.DatabaseAssetName))!;
        // Two separate instances are opened so that lookups on one cannot load languages into the
        // other.
        LocalizationDatabase lazy = Open(), whole = Open();
        // The last language is the one reading from the front would reach latest, and it is asked
        // for in lower case.
        string last = whole.Languages[^1].ToLowerInvariant();

        Assert.True(lazy.HasLanguage(last));
        Assert.False(lazy.HasLanguage("xx"));
        Assert.Equal(whole.GetLocalization(last).LanguageName, lazy.GetLocalization(last).LanguageName);
        // An unknown code is no error: "xx" yields the same language as "en", although HasLanguage
        // denies it.
        Assert.Equal(whole.GetLocalization("en").LanguageName, lazy.GetLocalization("xx").LanguageName);
        // Compared as sequences, so order counts: having looked up the last language first must
        // not move it forward in the list offered.
        Assert.Equal(whole.Localizations.Keys, lazy.Localizations.Keys);
    }
}
