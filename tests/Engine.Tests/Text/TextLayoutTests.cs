/*
 * Checks rich-text markup, line breaking, alignment, right-to-left text, label auto-sizing and
 * font fallback. The layout tests go through Lay, which sets text at size 10 in a rectangle 100
 * high with a made-up font, so expected positions are simple sums. The label test also steps the
 * headless host, because it reads the draw list of a finished frame. The font-file test uses real
 * fonts found by walking up from the test binaries. MonoFont is static, so the codepoints it has
 * recorded are shared by the tests here.
 */
using System.Numerics;

namespace Engine.Tests.Text;

public sealed class TextLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test starts with its own
    /// empty world and Dispose ends it.
    /// </summary>
    private readonly HeadlessHost _Host = new();

    public void Dispose() => _Host.Dispose();

    /// <summary>Every character 10 wide at size 10 (advance 1), marks 0; lines 10 high.</summary>
    private sealed class Mono : IFontMetrics
    {
        /// <summary>
        /// Leaves out U+3000 to U+9FFF, which covers kana and the common CJK ideographs; Hebrew and
        /// Latin letters count as present.
        /// </summary>
        public bool HasGlyph(int codepoint) => codepoint < 0x3000 || codepoint > 0x9FFF;
        public float Advance(int codepoint) => TextShaping.IsCombiningMark(codepoint) ? 0f : 1f;
        public float Ascent => 0.8f;
        public float LineHeight => 1f;
    }

    private static readonly FontAsset MonoFont = FontAsset.WithMetrics("mono", new Mono());

    /// <summary>
    /// A null font means MonoFont. Word wrap is on, so the width decides the breaks: ten characters
    /// fit in the default 100.
    /// </summary>
    private static TextLayoutResult Lay(string text, float width = 100f, TextAlignment alignment = TextAlignment.TopLeft, bool rtl = false, FontAsset? font = null) =>
        TextLayout.Layout(text, new TextLayoutSettings(font ?? MonoFont, 10f, Color.White, width, 100f, alignment, WordWrap: true, RightToLeft: rtl));

    [Fact]
    public void Markup_sets_colour_size_and_weight_and_unknown_tags_stay_text()
    {
        // The unknown i tag stays in the text together with its closing tag and does not split the
        // span. Closing the size tag brings back the base size of 10.
        var spans = RichText.Parse("<color=green>120</color> coins <b>now</b><size=20>!</size> <i>x</i>", Color.White, 10f);
        Assert.Equal(new[]
        {
            new TextSpan("120", new Color(0, 1, 0), 10f, false),
            new TextSpan(" coins ", Color.White, 10f, false),
            new TextSpan("now", Color.White, 10f, true),
            new TextSpan("!", Color.White, 20f, false),
            new TextSpan(" <i>x</i>", Color.White, 10f, false),
        }, spans);
        // The last two of eight hex digits are the alpha: 80 hex is 128, so 128 / 255.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), RichText.Parse("<color=#FF000080>x", Color.White, 1f)[0].Color);
        Assert.Equal("a<b", RichText.StripTags("<b>a<b</b>"));
    }

    [Fact]
    public void Lines_break_at_line_feeds_and_wrap_at_spaces_or_anywhere_in_east_asian_text()
    {
        Assert.Equal(new[] { "one", "two three" }, Lay("one\ntwo three").Lines);
        Assert.Equal(new[] { "Ça déborde" }, Lay("C\u0327a de\u0301borde").Lines); // separate accents are composed
        // Eight characters fit in 80, but the break goes back to the space after "hello", and that
        // space stays at the end of the first line.
        Assert.Equal(new[] { "hello ", "world" }, Lay("hello world", width: 80f).Lines);
        Assert.Equal(new[] { "abcdefgh", "ij" }, Lay("abcdefghij", width: 80f).Lines); // no space: broken where it overflows
        // The built-in font is passed because MonoFont reports no glyph for these characters.
        var cjk = Lay("今日は良い天気", width: 30f, font: FontAsset.BuiltIn);
        Assert.Equal(new[] { "今日は", "良い天", "気" }, cjk.Lines);
    }

    [Fact]
    public void Alignment_places_lines_in_the_rectangle()
    {
        Assert.Equal(0f, Lay("ab").Glyphs[0].X);
        Assert.Equal(40f, Lay("ab", alignment: TextAlignment.Top).Glyphs[0].X);
        Assert.Equal(80f, Lay("ab", alignment: TextAlignment.TopRight).Glyphs[0].X);
        var centred = Lay("ab", alignment: TextAlignment.Center);
        Assert.Equal(45f, centred.Glyphs[0].Y);
        Assert.Equal(90f, Lay("ab", alignment: TextAlignment.BottomLeft).Glyphs[0].Y);
    }

    [Fact]
    public void Right_to_left_lines_run_from_the_right_and_marks_stay_on_their_letter()
    {
        var layout = Lay("עִב", alignment: TextAlignment.TopRight, rtl: true);
        // Glyphs stay in the order of the text while X falls: 100 - 10 = 90 for the first letter,
        // then 80. The mark lies at 90 + 5 = 95 and adds nothing to the width of 20.
        var (ayin, hiriq, bet) = (layout.Glyphs[0], layout.Glyphs[1], layout.Glyphs[2]);
        Assert.Equal(90f, ayin.X); // the first letter at the right edge
        Assert.Equal(80f, bet.X);
        Assert.Equal(ayin.X + ayin.Advance / 2f, hiriq.X); // a mark of no width is centred over its letter
        Assert.Equal(20f, layout.Width);
    }

    [Fact]
    public void A_label_shrinks_to_fit_when_auto_sized_and_reports_its_lines_to_the_draw_list()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var go = new GameObject("Title");
        go.Transform.SetParent(canvas.Transform, false);
        var label = go.AddComponent<Label>();
        label.Font = MonoFont;
        label.RectTransform.SizeDelta = new Vector2(100, 20);
        // Without its tags the text has 15 characters, 150 wide at size 10, so it needs two lines.
        // Two lines fill the height of 20 at size 10, which is why no larger size can fit.
        label.Text = "<color=red>12</color> of 30 levels";
        label.AutoSize = true;
        label.FontSizeMin = 4f;
        label.FontSizeMax = 20f;
        Assert.InRange(label.Layout.FontSize, 4f, 10f);
        Assert.True(label.Layout.Height <= 20.01f);

        _Host.Step();
        var runs = _Host.World.State<Graphics>().DrawList.Commands.Where(c => c.Kind == DrawCommandKind.Text).ToList();
        // Each colour gives one run, and spaces are left out of the run's text: "of30levels"
        // becomes "oflevels" once the number is removed.
        Assert.Equal(new[] { "12", "oflevels" }, runs.Select(r => r.Text!.Replace("30", "")).Take(2));
        Assert.Equal(new Color(1, 0, 0), runs[0].Color);
        Assert.Contains('1', MonoFont.Codepoints.Select(c => (char)c));
    }

    [Fact]
    public void A_real_font_file_gives_its_advances_and_falls_back_for_other_scripts()
    {
        var fonts = FindFonts();
        // Without the font files the test ends here and counts as passed.
        if (fonts is null)
            return; // the font assets are not in this checkout
        var latin = FontAsset.FromFile(Path.Combine(fonts, "NotoSans-Medium.ttf"));
        var korean = FontAsset.FromFile(Path.Combine(fonts, "NotoSansKR-Regular.ttf"));
        latin.Fallbacks.Add(korean);

        Assert.True(latin.Metrics.HasGlyph('A'));
        Assert.True(latin.Metrics.Advance('W') > latin.Metrics.Advance('i'));
        Assert.False(latin.Metrics.HasGlyph('한'));
        Assert.Same(korean, latin.FontFor('한'));
        Assert.InRange(latin.Metrics.Ascent, 0.6f, 1f);

        // Each character is recorded only in the font that draws it, so the Korean one goes to the
        // fallback and not to the Latin font.
        latin.RequestCodepoints("Aé한");
        Assert.Equal(new[] { 'A', 'é' }, latin.Codepoints.Select(c => (char)c));
        Assert.Equal(new[] { '한' }, korean.Codepoints.Select(c => (char)c));
    }

    private static string? FindFonts()
    {
        // Parent is null at the root of the drive, which ends the walk. The test looks for the
        // Latin font file itself, so a folder without it does not stop the search.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "bundles", "fonts");
            if (File.Exists(Path.Combine(candidate, "NotoSans-Medium.ttf")))
                return candidate;
        }
        return null;
    }
}
