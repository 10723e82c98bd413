/*
 * Checks what the SetLocalizedText and SetLocalizedTextLiteral setters leave on the three label
 * types: text, font, material and reading direction. Each test works on a manager placed with the
 * small fixture database and a font bundle, and changes language through that manager, since
 * casing, digit order and fonts depend on the current language. Setters differ on purpose in the
 * expectations here: whether one takes an enum member, a key text or a literal decides how empty
 * texts, line breaks and digit runs come out. Problems are counted in the host's captured log.
 */
using System.Globalization;
using Engine;
using Palvex.Essentials;
using Palvex.Localization;
using Palvex.Tests.Assets;

namespace Palvex.Tests.Localization;

public class LabelSetterTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor, so the font bundle is in place when the
    /// manager is created and loads its first font set.
    /// </summary>
    private readonly BundleFolder _Folder = new BundleFolder().WithFonts();
    private readonly LocalizationManager _Manager;

    public LabelSetterTests() => _Manager = LocalizationFixture.Place(LocalizationFixture.Database());

    public void Dispose() => _Folder.Dispose();

    private static T Make<T>() where T : Component, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    /// <summary>
    /// Counts over the whole captured log, so an expected 1 also proves that later calls did not
    /// log the same text again.
    /// </summary>
    private int Logged(LogLevel level, string text) =>
        _Folder.Host.LogCapture.OfLevel(level).Count(e => e.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>
    /// BT_UNDO is absent from the database and AD_NOT_AVAILABLE is stored as an empty text. Setters
    /// that take an enum member bracket both; those that take a key text bracket the absent one and
    /// show the bare key for the empty one.
    /// </summary>
    public static TheoryData<string, string, string> MissingAndEmpty => new()
    {
        // setter, key, shown
        { "rich key", "ACHIEVEMENTS", "Achievements" },
        { "rich key", "BT_UNDO", "[BT_UNDO]" },                    // no text
        { "rich key", "AD_NOT_AVAILABLE", "[AD_NOT_AVAILABLE]" },  // empty text
        { "rich key", "None", "[No Translation Assigned]" },
        { "rich text", "BT_UNDO", "[BT_UNDO]" },
        { "rich text", "AD_NOT_AVAILABLE", "AD_NOT_AVAILABLE" },   // empty text: the key, no brackets
        { "rich text", "", "" },
        { "plain key", "BT_UNDO", "[BT_UNDO]" },
        { "plain key", "AD_NOT_AVAILABLE", "[AD_NOT_AVAILABLE]" },
        { "plain text", "AD_NOT_AVAILABLE", "AD_NOT_AVAILABLE" },
        { "plain text", "NO_SUCH_KEY", "[NO_SUCH_KEY]" },
        { "plain text", "", "" },
        { "world key", "BT_UNDO", "[BT_UNDO]" },
        { "world key", "None", "[No Translation Assigned]" },
        { "world text", "AD_NOT_AVAILABLE", "AD_NOT_AVAILABLE" },
        { "world text", "", "" },
    };

    [Theory]
    [MemberData(nameof(MissingAndEmpty))]
    public void Missing_and_empty_texts_show_as_each_setter_shows_them(string setter, string key, string shown)
    {
        Label rich = Make<Label>();
        PlainText plain = Make<PlainText>();
        WorldLabel world = Make<WorldLabel>();
        // A text set beforehand shows that the setter really wrote, even in the rows that expect
        // an empty result.
        rich.Text = plain.Text = world.Text = "before";
        // A key that does not parse leaves None here, which does no harm because such rows use the
        // key text setters.
        Enum.TryParse(key, out LocalizationKeyEnum member);

        string actual = setter switch
        {
            "rich key" => Set(rich, l => l.SetLocalizedText(member)),
            "rich text" => Set(rich, l => l.SetLocalizedText(key, FontKeyEnum.MEDIUM)),
            "plain key" => Set(plain, l => l.SetLocalizedText(member)),
            "plain text" => Set(plain, l => l.SetLocalizedText(key)),
            "world key" => SetWorld(world, l => l.SetLocalizedText(member)),
            _ => SetWorld(world, l => l.SetLocalizedText(key, FontKeyEnum.MEDIUM)),
        };

        Assert.Equal(shown, actual);
        // An empty key text is warned about exactly once; a missing or empty translation gives no
        // such warning.
        Assert.Equal(key.Length == 0 ? 1 : 0, Logged(LogLevel.Warning, "[GetLocalizationText] key is empty."));
    }

    /// <summary>
    /// T keeps the label's own static type inside the lambda, so the PlainText overloads are chosen
    /// for a PlainText and not those of Label.
    /// </summary>
    private static string Set<T>(T label, Action<T> set) where T : Label
    {
        set(label);
        return label.Text;
    }

    private static string SetWorld(WorldLabel label, Action<WorldLabel> set)
    {
        set(label);
        return label.Text;
    }

    [Fact]
    public void Arguments_fill_the_placeholders_by_invariant_rules_and_a_text_without_them_keeps_its_braces()
    {
        Label label = Make<Label>();
        CultureInfo before = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so formatting by the current culture would give "1,5
        // coins".
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            label.SetLocalizedText(LocalizationKeyEnum.COINS, FontKeyEnum.MEDIUM, false, 1.5);
            Assert.Equal("1.5 coins", label.Text);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
        // With no arguments the text is not formatted at all, so "{0}" stays visible.
        label.SetLocalizedText(LocalizationKeyEnum.COINS);
        Assert.Equal("{0} coins", label.Text);
        label.SetLocalizedText("COINS", FontKeyEnum.MEDIUM, false, 5);
        Assert.Equal("5 coins", label.Text);

        // "{1}" needs a second argument. The setter catches this case, shows the text unformatted
        // and logs one error.
        label.SetLocalizedTextLiteral("{1} of {0}", FontKeyEnum.MEDIUM, false, 3);   // too few arguments
        Assert.Equal("{1} of {0}", label.Text);
        Assert.Equal(1, Logged(LogLevel.Error, "cannot be formatted"));
    }

    [Fact]
    public void The_line_break_escape_becomes_a_line_only_through_the_setters_that_break_lines()
    {
        Label rich = Make<Label>();
        PlainText plain = Make<PlainText>();
        WorldLabel world = Make<WorldLabel>();

        // The database holds a backslash followed by the letter n, two characters. This setter
        // turns them into one line feed.
        rich.SetLocalizedText(LocalizationKeyEnum.GAME_PAUSED);
        Assert.Equal("Game\npaused", rich.Text);
        // The second argument decides for PlainText: false breaks the line, and leaving it out
        // keeps the two characters.
        plain.SetLocalizedText(LocalizationKeyEnum.GAME_PAUSED, false);
        Assert.Equal("Game\npaused", plain.Text);
        plain.SetLocalizedText(LocalizationKeyEnum.GAME_PAUSED);
        Assert.Equal("Game\\npaused", plain.Text);
        // For a WorldLabel the key text setter keeps the escape, while the literal setter converts
        // it.
        world.SetLocalizedText("GAME_PAUSED", FontKeyEnum.MEDIUM);
        Assert.Equal("Game\\npaused", world.Text);
        world.SetLocalizedTextLiteral(FontKeyEnum.MEDIUM, "a\\nb");
        Assert.Equal("a\nb", world.Text);
    }

    [Fact]
    public void Upper_casing_follows_the_language_and_a_language_without_a_culture_uses_invariant_rules()
    {
        Label label = Make<Label>();
        PlainText plain = Make<PlainText>();

        // Turkish upper-cases i to the dotted İ, which invariant rules would not do. The literal
        // follows the current language too, although it is not looked up.
        _Manager.ChangeLanguage("tr");
        label.SetLocalizedText(LocalizationKeyEnum.HINT, FontKeyEnum.MEDIUM, toUpper: true);
        Assert.Equal("İPUCU", label.Text);
        plain.SetLocalizedText("HINT", toUpper: true);
        Assert.Equal("İPUCU", plain.Text);
        label.SetLocalizedTextLiteral("kilit", FontKeyEnum.MEDIUM, toUpper: true);
        Assert.Equal("KİLİT", label.Text);

        _Manager.ChangeLanguage("jp");
        label.SetLocalizedTextLiteral("kilit ヒント", FontKeyEnum.MEDIUM, toUpper: true);
        Assert.Equal("KILIT ヒント", label.Text);
    }

    [Fact]
    public void In_a_right_to_left_language_the_key_and_literal_setters_reverse_digit_runs_and_the_key_text_setter_leaves_them()
    {
        Label label = Make<Label>();
        WorldLabel world = Make<WorldLabel>();
        _Manager.ChangeLanguage("he");

        // The arguments go in first, giving "12/345", and then each digit run is reversed where it
        // stands, giving "21/543".
        label.SetLocalizedText(LocalizationKeyEnum.LEVELS, FontKeyEnum.MEDIUM, false, 12, 345);
        Assert.True(label.IsRightToLeftText);
        Assert.Equal("שלב 21/543", label.Text);
        label.SetLocalizedTextLiteral("12/345", FontKeyEnum.MEDIUM);
        Assert.Equal("21/543", label.Text);
        world.SetLocalizedTextLiteral(FontKeyEnum.MEDIUM, "12/345");
        Assert.Equal("21/543", world.Text);
        // The same text by key text keeps its digits in order, so the two kinds of setter cannot
        // be swapped for each other.
        label.SetLocalizedText("LEVELS", FontKeyEnum.MEDIUM, false, 12, 345);
        Assert.Equal("שלב 12/345", label.Text);

        // A label used in Hebrew must lose its right-to-left flag on the next set, and its digits
        // are no longer reversed.
        _Manager.ChangeLanguage("en");
        label.SetLocalizedTextLiteral("12/345", FontKeyEnum.MEDIUM);
        Assert.False(label.IsRightToLeftText);
        Assert.Equal("12/345", label.Text);
    }

    /// <summary>
    /// Runs keep their place and only their digits turn round. The cases include a run that ends
    /// the string, two runs in one string, and Arabic-Indic digits.
    /// </summary>
    [Theory]
    [InlineData("Level 12 of 345", "Level 21 of 543")]
    [InlineData("x45", "x54")]
    [InlineData("ab123cd45", "ab321cd54")]
    [InlineData("٣٤ and 1", "٤٣ and 1")]
    [InlineData("", "")]
    [InlineData("no digits", "no digits")]
    public void Reversing_numbers_turns_each_run_of_digits_and_nothing_else(string input, string expected) =>
        Assert.Equal(expected, LocalizationRichTextExt.ReverseNumbers(input));

    [Fact]
    public void Reversing_a_string_reverses_its_code_units() => Assert.Equal("cba", LocalizationRichTextExt.ReverseString("abc"));

    [Fact]
    public void A_label_takes_the_font_of_its_slot_or_the_medium_one_with_a_single_warning()
    {
        Label label = Make<Label>();
        // The two labels differ in their starting material: the old one is replaced when a font is
        // applied, while the null of bare stays null.
        label.FontSharedMaterial = "old";
        Label bare = Make<Label>();

        label.SetLocalizedText(LocalizationKeyEnum.ACHIEVEMENTS, FontKeyEnum.HEAVY);
        Assert.Equal("Sans-Black", label.Font?.Name);
        Assert.Equal("", label.FontSharedMaterial);
        // The Latin set has no LIGHT entry, so its medium font is used. Two labels ask for it
        // below, yet one warning is expected.
        label.SetLocalizedText("ACHIEVEMENTS", FontKeyEnum.LIGHT);
        Assert.Equal("Sans-Medium", label.Font?.Name);
        bare.SetLocalizedTextLiteral("x", FontKeyEnum.LIGHT);
        Assert.Equal("Sans-Medium", bare.Font?.Name);
        Assert.Null(bare.FontSharedMaterial);
        Assert.Equal(1, Logged(LogLevel.Warning, "no LIGHT font"));

        // The Hebrew set holds the medium font alone, so HEAVY, which the Latin set did have, now
        // falls back and warns for itself.
        _Manager.ChangeLanguage("he");
        label.SetLocalizedText(LocalizationKeyEnum.ACHIEVEMENTS, FontKeyEnum.HEAVY);
        Assert.Equal("Hebrew-Medium", label.Font?.Name);
        Assert.Equal(1, Logged(LogLevel.Warning, "no HEAVY font"));
    }

    [Fact]
    public void Without_a_font_set_a_label_keeps_its_font_and_the_problem_is_logged_once()
    {
        // The bundle is unloaded and its file deleted, so that neither an open bundle nor the disk
        // can give the second manager its fonts.
        AssetBundleManager.Instance.UnloadBundle("fonts", true);
        File.Delete(_Folder.PathOf("fonts"));
        var manager = _Manager;
        // The old manager has to go before the new one is placed, because Instance must end up as
        // the new one.
        Destroy(manager);
        var fresh = LocalizationFixture.Place(LocalizationFixture.Database());
        Assert.Null(LocalizationManager.CurrentFontData);
        Label label = Make<Label>();
        Engine.FontAsset own = Engine.FontAsset.WithMetrics("own", BuiltInFontMetrics.Instance);
        label.Font = own;

        label.SetLocalizedText(LocalizationKeyEnum.ACHIEVEMENTS);
        label.SetLocalizedText("ACHIEVEMENTS", FontKeyEnum.HEAVY);

        Assert.Equal("Achievements", label.Text);
        Assert.Same(own, label.Font);
        // Both setters above meet the missing font data, but the error appears once; the texts are
        // still set.
        Assert.Equal(1, Logged(LogLevel.Error, "Font data not initialized!"));
        Assert.Same(fresh, LocalizationManager.Instance);
    }

    [Fact]
    public void A_destroyed_label_is_left_alone()
    {
        Label label = Make<Label>();
        label.Text = "kept";
        EngineObject.DestroyImmediate(label.GameObject);
        // The C# object outlives its engine object, so the setters can still be called on it. They
        // must neither throw nor write.
        label.SetLocalizedText(LocalizationKeyEnum.ACHIEVEMENTS);
        label.SetLocalizedTextLiteral("x", FontKeyEnum.MEDIUM);
        Assert.Equal("kept", label.Text);
    }

    private static void Destroy(LocalizationManager manager) => EngineObject.DestroyImmediate(manager.GameObject);
}
