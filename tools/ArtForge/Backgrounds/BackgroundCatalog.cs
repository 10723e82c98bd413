/*
 * Defines the game's 36 background pictures as painting recipes over a shared Scenery canvas.
 * Build makes one record per number, and its delegate draws nothing until a caller invokes Paint
 * with a Scenery. Each recipe starts with the sky and layers further shapes over it, so the order
 * of calls decides what covers what. Motifs that Scenery is not asked for, such as fish, lily
 * pads, lanterns and the crane, are drawn by the private helpers at the end, straight onto the
 * canvas.
 */
using ArtForge.Drawing;
using SkiaSharp;
using static ArtForge.Drawing.Colors;

namespace ArtForge.Backgrounds;

/// <summary>One background: its name (0 to 35), the calendar flag and how to paint it.</summary>
public sealed record Background(string Name, string Title, bool IsSpecial, Action<Scenery> Paint);

/// <summary>
/// Every background of the game. They stay calm where the board lies (the middle) and keep their detail to the
/// edges. The ones the monthly calendar awards (19 to 24 and 26 to 35) carry the special flag and have no coin price.
/// </summary>
public static class BackgroundCatalog
{
    /// <summary>
    /// Many recipes mix shares of s.W and s.H with plain pixel positions, such as x 690 or y 1240.
    /// Those pixels only suit a canvas of this size, so a change here means moving them as well.
    /// </summary>
    public const int Width = 720;
    public const int Height = 1280;

    /// <summary>
    /// Must stay above All: static initialisers run in textual order, and Build looks numbers up in
    /// this set while All is being initialised. Number 25 is left out on purpose of the range, so
    /// it is not special.
    /// </summary>
    private static readonly HashSet<int> _Special = new() { 19, 20, 21, 22, 23, 24, 26, 27, 28, 29, 30, 31, 32, 33, 34, 35 };

    /// <summary>
    /// Built once, when the class is initialised. The records are shared by all callers, while the
    /// drawing itself happens anew on each call of Paint.
    /// </summary>
    public static IReadOnlyList<Background> All { get; } = Build();

    /// <summary>
    /// Turns the number into both the name and the special flag, so a recipe cannot disagree with
    /// the set: 19 gives the name "19" and true, 25 gives "25" and false.
    /// </summary>
    private static Background B(int n, string title, Action<Scenery> paint) => new(n.ToString(), title, _Special.Contains(n), paint);

    /// <summary>
    /// The entries stand in number order without gaps, so the background at index n is also the one
    /// named n. Insert new ones at the end to keep that true.
    /// </summary>
    private static List<Background> Build() => new()
    {
        B(0, "Teal calm", s => { s.Sky("#1E5F63", "#16474F", "#0E2F38"); s.Glow(s.W * 0.5f, s.H * 0.42f, s.H * 0.55f, "#4FA39A", 0.35f); s.Vignette(0.4f); }),
        B(1, "Night waves", s => { s.Sky("#1B2C52", "#14213F", "#0B152B"); s.Seigaiha(60, "#8FB3E8", 0.09f); s.Glow(s.W / 2, s.H * 0.45f, s.H * 0.5f, "#3C5C9A", 0.3f); s.Vignette(0.45f); }),
        B(2, "Sand and clouds", s => { s.Sky("#E9D7B5", "#D9BF92", "#C6A473"); s.Clouds(46, "#FFFFFF", 0.22f); s.Glow(s.W / 2, s.H * 0.45f, s.H * 0.5f, "#FFF3DA", 0.35f); s.Vignette(0.25f); }),
        B(3, "Plum dusk", s => { s.Sky("#4A2447", "#361A3B", "#1E1028"); s.Glow(s.W * 0.5f, s.H * 0.4f, s.H * 0.55f, "#9C4D86", 0.3f); s.Vignette(0.45f); }),
        B(4, "Bamboo shade", s =>
        {
            s.Sky("#2F5A3A", "#22452C", "#15301E");
            // Positions reach 40 pixels past both sides, so some stalks may be cut by the edge.
            // Arguments are evaluated from left to right, so each stalk draws its position, its
            // size and its last value from s.Rng in that order.
            for (var i = 0; i < 9; i++) s.BambooStalk(s.Rng.Range(-40, s.W + 40), s.Rng.Range(18, 40), "#0F2416", 0.22f, s.Rng.Range(-0.05f, 0.05f));
            s.Glow(s.W / 2, s.H * 0.45f, s.H * 0.5f, "#6FA56F", 0.25f); s.Vignette(0.4f);
        }),
        B(5, "Slate lattice", s => { s.Sky("#3E4D5E", "#2F3C4B", "#212B37"); s.Lattice(64, "#B9C9DB", 0.1f); s.Glow(s.W / 2, s.H * 0.45f, s.H * 0.5f, "#6F86A0", 0.25f); s.Vignette(0.4f); }),
        B(6, "Misty mountains", s =>
        {
            s.Sky("#C9D6E3", "#AFC2D6", "#8EA6BF");
            s.Disc(s.W * 0.72f, s.H * 0.17f, 46, "#F4F1E8", "#FFFFFF", 0.3f);
            // Painted from far to near: each ridge starts lower, is less tall and is darker than
            // the one before, and the mist between them lies over the foot of the farther one.
            s.Ridge(s.H * 0.62f, 260, "#8A9FB7", 0.6f, 1.0f, "#98ACC2");
            s.Mist(s.H * 0.66f, 90, "#DCE5EE", 0.55f);
            s.Ridge(s.H * 0.76f, 200, "#6D839E", 0.55f, 1.3f);
            s.Mist(s.H * 0.8f, 70, "#DCE5EE", 0.5f);
            s.Ridge(s.H * 0.9f, 140, "#4E637E", 0.5f, 1.6f);
        }),
        B(7, "Sunset ridges", s =>
        {
            s.Sky("#2E2350", "#7D3F6E", "#E0805A", "#F3B36B");
            s.Disc(s.W * 0.5f, s.H * 0.7f, 70, "#FFD59A", "#FFB070", 0.45f);
            s.Ridge(s.H * 0.72f, 220, "#7A3E5E", 0.55f, 0.9f);
            s.Ridge(s.H * 0.82f, 170, "#4F2747", 0.55f, 1.2f);
            s.Ridge(s.H * 0.93f, 120, "#2B1530", 0.5f, 1.5f);
        }),
        B(8, "Moon lake", s =>
        {
            s.Sky("#0D1836", "#1B2E5A", "#2F4A7A");
            s.Stars(90, s.H * 0.5f, "#FFFFFF", 1.8f);
            s.Disc(s.W * 0.5f, s.H * 0.2f, 58, "#F6F0D8", "#C9D8FF", 0.35f);
            // The ridge, the water and the reflection all use 0.66 of the height, which is about
            // 845 of 1280. Move the three together, or the shoreline and the reflected light come
            // apart.
            s.Ridge(s.H * 0.66f, 90, "#101B36", 0.3f, 0.8f);
            s.Water(s.H * 0.66f, "#0A1228", "#1C2E58", "#9FB8E8", 0.2f);
            s.Reflection(s.W * 0.5f, s.H * 0.66f, 70, "#F6F0D8", 0.55f);
        }),
        B(9, "Bamboo forest", s =>
        {
            s.Sky("#DDEBC8", "#B9D49A", "#88B06A");
            // The pale stalks go first so that the mist on the next line veils them; the dark ones
            // after it stay crisp and read as near.
            for (var i = 0; i < 7; i++) s.BambooStalk(s.Rng.Range(0, s.W), s.Rng.Range(14, 24), "#8DB26C", 0.6f, s.Rng.Range(-0.03f, 0.03f));
            s.Mist(s.H * 0.5f, 260, "#EEF5E4", 0.55f);
            // The fixed positions keep the strong stalks in two groups at the sides, leaving x 110
            // to 600 free for the board.
            foreach (var x in new[] { 30f, 110f, 600f, 690f }) s.BambooStalk(x, s.Rng.Range(26, 40), "#4F7A36", 0.95f, s.Rng.Range(-0.02f, 0.02f));
            s.Vignette(0.2f);
        }),
        B(10, "Zen garden", s =>
        {
            s.Sky("#E8E0CF", "#DDD3BD", "#CFC3A8");
            using var rake = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Alpha(Hex("#A99A7C"), 0.35f) };
            // The lines lie 16 pixels apart, the same spacing as the rings around the stones, so
            // both read as marks of one rake.
            for (var y = 20f; y < s.H; y += 16) s.Canvas.DrawLine(0, y, s.W, y, rake);
            foreach (var (x, y, r) in new[] { (110f, 1090f, 58f), (600f, 170f, 46f), (640f, 1160f, 30f) })
            {
                // Five rings outside the stone: for a radius of 58 they are 74, 90, 106, 122 and
                // 138. They are drawn over the straight lines, and the stone follows on top.
                for (var k = 1; k < 6; k++) s.Canvas.DrawCircle(x, y, r + k * 16, rake);
                // The gradient's centre is shifted up and to the left by a share of the radius,
                // which lights the stone from that side.
                using var stone = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.3f, y - r * 0.4f), r * 1.4f, new[] { Hex("#8C877C"), Hex("#4E4A43") }, null, SKShaderTileMode.Clamp) };
                s.Canvas.DrawOval(x, y, r, r * 0.75f, stone);
            }
            s.Vignette(0.22f);
        }),
        B(11, "Koi pond", s =>
        {
            s.Sky("#1F5560", "#174752", "#0F333D");
            s.Seigaiha(90, "#7FC4C9", 0.05f);
            // Each entry is a position, a turn in degrees and a colour. The fish come before the
            // lily pads, so a pad covers a fish wherever the two meet.
            foreach (var (x, y, a, c) in new[] { (120f, 210f, 30f, "#F08A4B"), (600f, 1020f, 200f, "#F5F1E8"), (540f, 160f, 120f, "#E8503A"), (150f, 1120f, -40f, "#F2B33D") })
                Koi(s.Canvas, x, y, a, Hex(c));
            foreach (var (x, y, r) in new[] { (640f, 330f, 52f), (70f, 960f, 60f), (300f, 1220f, 44f), (420f, 70f, 40f) })
                LilyPad(s.Canvas, x, y, r);
            s.Vignette(0.4f);
        }),
        B(12, "Blossom sky", s =>
        {
            s.Sky("#F7E3E6", "#F1CCD4", "#E8B4C2");
            s.Branch(-20, 120, 400, 40, 40, 16, "#5B3A36");
            s.Branch(180, 90, 330, 180, -20, 8, "#5B3A36");
            s.Branch(s.W + 20, 1180, 420, 1250, -30, 14, "#5B3A36");
            // These are fixed points along the branches above: the first seven follow the two at
            // the top left, the last three the one at the bottom right. Moving a branch means
            // moving its blossoms too.
            foreach (var (x, y, r) in new[] { (60f, 105f, 20f), (140f, 80f, 24f), (230f, 70f, 18f), (320f, 55f, 22f), (390f, 42f, 16f), (260f, 150f, 18f), (330f, 185f, 20f), (620f, 1200f, 22f), (520f, 1235f, 18f), (700f, 1170f, 20f) })
                s.Blossom(x, y, r, "#F7A8BC", "#C2415E");
            s.Scatter(60, (c, x, y, k, rot) => Scenery.Petal(c, x, y, k, rot, Alpha(Hex("#F49AB2"), 0.7f)));
        }),
        B(13, "Starry night", s =>
        {
            s.Sky("#060B1E", "#101A3A", "#1D2A55");
            s.Stars(260, s.H, "#FFFFFF", 2.0f);
            s.Glow(s.W * 0.3f, s.H * 0.3f, s.H * 0.5f, "#5B4B9A", 0.18f);
            s.Vignette(0.35f);
        }),
        B(14, "Jade hemp leaf", s => { s.Sky("#2E6B57", "#245747", "#173E33"); s.Asanoha(70, "#BFE8D4", 0.08f); s.Glow(s.W / 2, s.H * 0.45f, s.H * 0.5f, "#5FAE8E", 0.3f); s.Vignette(0.42f); }),
        B(15, "Autumn hills", s =>
        {
            s.Sky("#F4D7A6", "#EDB97E", "#D98A57");
            s.Disc(s.W * 0.28f, s.H * 0.2f, 50, "#FFF1D2", "#FFD9A0", 0.35f);
            s.Ridge(s.H * 0.7f, 150, "#C8683D", 0.1f, 0.7f);
            s.Ridge(s.H * 0.8f, 130, "#A24A2B", 0.1f, 0.9f);
            s.Ridge(s.H * 0.9f, 100, "#6E2E1E", 0.1f, 1.1f);
            s.Scatter(36, (c, x, y, k, rot) => Scenery.Maple(c, x, y, k, rot, Alpha(Hex("#C4452A"), 0.75f)), 0.7f);
        }),
        B(16, "Snowy peaks", s =>
        {
            s.Sky("#AFC8E0", "#D2E1EE", "#EEF4F9");
            s.Ridge(s.H * 0.68f, 300, "#F6F9FC", 0.75f, 0.9f, "#FFFFFF");
            s.Ridge(s.H * 0.8f, 200, "#C5D6E6", 0.7f, 1.2f);
            s.Mist(s.H * 0.85f, 80, "#FFFFFF", 0.6f);
            // The feet lie 10 pixels below the picture, so no trunk ends in view, and the gap from
            // 150 to 580 keeps the middle open.
            foreach (var x in new[] { 40f, 90f, 150f, 580f, 640f, 700f }) s.Pine(x, s.H + 10, s.Rng.Range(140, 220), "#3E5A66");
            // The callback runs once for each scattered flake, so it makes and disposes its own
            // paint; k scales the flake's radius.
            s.Scatter(80, (c, x, y, k, rot) => { using var p = new SKPaint { IsAntialias = true, Color = Alpha(SKColors.White, 0.8f) }; c.DrawCircle(x, y, 2.2f * k, p); }, 0.5f);
        }),
        B(17, "Sea sunrise", s =>
        {
            s.Sky("#F7C59F", "#F4A98A", "#C67C8E", "#5C6E9B");
            s.Disc(s.W * 0.5f, s.H * 0.6f, 64, "#FFE7B8", "#FFC98A", 0.5f);
            // The sun's centre, the water and the reflection share 0.6 of the height, so the sun
            // sits half sunk on the horizon. Change all three together.
            s.Water(s.H * 0.6f, "#2E4774", "#7E86A8", "#FFE0B0", 0.35f);
            s.Reflection(s.W * 0.5f, s.H * 0.6f, 110, "#FFE7B8", 0.6f);
        }),
        B(18, "Pagoda dusk", s =>
        {
            s.Sky("#2B2A55", "#6A3E6E", "#D0756A", "#F0A870");
            s.Disc(s.W * 0.3f, s.H * 0.72f, 52, "#FFD7A0", "#FFB27A", 0.4f);
            s.Ridge(s.H * 0.82f, 120, "#4A2A4E", 0.3f, 0.8f);
            s.Pagoda(s.W * 0.76f, s.H * 0.88f, 1.5f, "#24142A");
            // Painted after the pagoda and in the same colour, so its foot melts into the hill as
            // one silhouette.
            s.Ridge(s.H * 0.93f, 60, "#24142A", 0.2f, 1.1f);
        }),
        B(19, "Lantern night", s =>
        {
            s.Sky("#120E2A", "#23183F", "#3A1F45");
            s.Stars(60, s.H * 0.4f, "#FFE9C0", 1.5f);
            foreach (var (x, y, r) in new[] { (90f, 150f, 38f), (220f, 90f, 30f), (560f, 130f, 42f), (660f, 260f, 30f), (110f, 1100f, 36f), (630f, 1150f, 40f), (380f, 1220f, 26f), (40f, 600f, 22f), (690f, 700f, 24f) })
                Lantern(s, x, y, r);
            s.Vignette(0.35f);
        }),
        B(20, "Golden temple", s =>
        {
            s.Sky("#3B1F3A", "#A0493D", "#EAA24B", "#F7D27C");
            s.Disc(s.W * 0.5f, s.H * 0.78f, 90, "#FFF0B8", "#FFD36B", 0.45f);
            s.Ridge(s.H * 0.86f, 80, "#6B2A2A", 0.2f, 0.8f);
            s.Pagoda(s.W * 0.5f, s.H * 0.9f, 1.9f, "#3A1414");
            s.Ridge(s.H * 0.95f, 40, "#2A0E0E", 0.1f, 1.0f);
            s.Clouds(60, "#FFE2A0", 0.16f);
        }),
        B(21, "Aurora", s =>
        {
            s.Sky("#04101F", "#0B2238", "#103049");
            s.Stars(160, s.H * 0.7f, "#FFFFFF", 1.6f);
            for (var i = 0; i < 4; i++)
            {
                using var band = new SKPath();
                // The four bands start from heights 160, 230, 300 and 370. With a stroke 90 wide
                // and steps of only 70 they overlap, and the blur blends them into one curtain.
                var y0 = 160 + i * 70f;
                band.MoveTo(-20, y0);
                // Two sine waves add up to at most 90 pixels either way, so the first band's line
                // stays between 70 and 250. The index shifts the phase, which keeps the bands from
                // running parallel, and the path runs 20 pixels past both sides to hide its ends.
                for (var x = -20f; x <= s.W + 20; x += 10) band.LineTo(x, y0 + 60 * MathF.Sin(x * 0.008f + i) + 30 * MathF.Sin(x * 0.02f + i * 2));
                using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 90, StrokeCap = SKStrokeCap.Round, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 40), Color = Alpha(Hex(i % 2 == 0 ? "#3FE0A8" : "#6A8CFF"), 0.22f) };
                s.Canvas.DrawPath(band, p);
            }
            s.Ridge(s.H * 0.9f, 120, "#020810", 0.7f, 1.3f);
            foreach (var x in new[] { 50f, 120f, 610f, 680f }) s.Pine(x, s.H + 5, s.Rng.Range(160, 240), "#020810");
        }),
        B(22, "Wisteria", s =>
        {
            s.Sky("#EDE3F4", "#D9C8EA", "#B9A2D6");
            s.Branch(-20, 30, s.W + 20, 60, 30, 12, "#5A4A3A");
            for (var i = 0; i < 14; i++)
            {
                // Clusters hang 50 pixels apart, from 20 to 670, each moved by up to 10 pixels so
                // that the row looks less regular.
                var x = 20 + i * 50f + s.Rng.Range(-10, 10);
                var len = s.Rng.Range(120, 300);
                for (var k = 0; k < 16; k++)
                {
                    // Dividing by 15 makes t run from 0 to exactly 1 over the 16 circles. The
                    // radius shrinks from 12 to 4.8 while the colour fades from deep to pale
                    // violet towards the tip.
                    var t = k / 15f;
                    var y = 50 + t * len;
                    var r = 12 * (1 - t * 0.6f);
                    using var p = new SKPaint { IsAntialias = true, Color = Alpha(Mix(Hex("#8E6CC8"), Hex("#D8C4F2"), t), 0.85f) };
                    s.Canvas.DrawCircle(x + s.Rng.Range(-6, 6), y, r, p);
                }
            }
            s.Scatter(30, (c, x, y, k, rot) => Scenery.Petal(c, x, y, k * 0.8f, rot, Alpha(Hex("#A58AD6"), 0.6f)), 0.7f);
        }),
        B(23, "Rice terraces", s =>
        {
            s.Sky("#D8EEF2", "#BFE0D0", "#9DCB9A");
            for (var i = 0; i < 9; i++)
            {
                // Nine terraces step down from 0.42 to 0.98 of the height, about 538 to 1254
                // pixels. Going downwards lets each nearer terrace cover the lower part of the one
                // behind it.
                var baseY = s.H * (0.42f + i * 0.07f);
                s.Ridge(baseY, 40, i % 2 == 0 ? "#7DB26A" : "#93C27A", 0f, 0.5f, i % 2 == 0 ? "#A7D08B" : "#B8DB9E");
                using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Alpha(Hex("#E8F5E0"), 0.5f) };
            }
            s.Mist(s.H * 0.45f, 120, "#F2FAF4", 0.6f);
        }),
        B(24, "Crane moon", s =>
        {
            s.Sky("#1B2140", "#2D3763", "#4A5585");
            s.Disc(s.W * 0.5f, s.H * 0.24f, 120, "#F3E6C8", "#F3E6C8", 0.25f);
            // The crane takes the sky's top colour, so it reads as a dark shape against the moon.
            // At scale 1.6 its wings span roughly x 141 to 509, a little beyond the disc's 240 to
            // 480.
            Crane(s.Canvas, s.W * 0.44f, s.H * 0.25f, 1.6f, Hex("#1B2140"));
            s.Clouds(54, "#C8D0F0", 0.12f);
            s.Ridge(s.H * 0.92f, 80, "#141933", 0.3f, 1.0f);
        }),
        B(25, "Red lacquer", s => { s.Sky("#7A1E1E", "#611515", "#420C0C"); s.Clouds(50, "#F2C36B", 0.14f); s.Glow(s.W / 2, s.H * 0.45f, s.H * 0.5f, "#B8402F", 0.3f); s.Vignette(0.45f); }),
        B(26, "Winter forest", s =>
        {
            s.Sky("#7F9DB8", "#B3C8DA", "#E3ECF3");
            // Pale trees first, then mist and snow over their feet, and last the dark trees at the
            // sides: the order and the contrast give the depth.
            for (var i = 0; i < 14; i++) s.Pine(s.Rng.Range(0, s.W), s.H * 0.8f + s.Rng.Range(0, 40), s.Rng.Range(120, 180), "#8FA8BD");
            s.Mist(s.H * 0.78f, 80, "#FFFFFF", 0.5f);
            s.Ridge(s.H * 0.9f, 40, "#F4F8FB", 0.1f, 0.6f);
            foreach (var x in new[] { 30f, 110f, 620f, 700f }) s.Pine(x, s.H + 20, s.Rng.Range(220, 300), "#35505F");
            s.Scatter(120, (c, x, y, k, rot) => { using var p = new SKPaint { IsAntialias = true, Color = Alpha(SKColors.White, 0.85f) }; c.DrawCircle(x, y, 2.4f * k, p); }, 0.45f);
        }),
        B(27, "Lotus pond", s =>
        {
            s.Sky("#5E9C8F", "#3F7E74", "#2A5E57");
            foreach (var (x, y, r) in new[] { (90f, 180f, 70f), (640f, 300f, 56f), (80f, 1080f, 80f), (610f, 1140f, 66f), (350f, 1240f, 50f), (380f, 60f, 46f) })
                LilyPad(s.Canvas, x, y, r);
            // Each flower lies near the centre of one of the pads above, for example 120, 150 on
            // the pad at 90, 180. They are drawn afterwards so that the pads do not hide them, and
            // they move with the pads.
            foreach (var (x, y) in new[] { (120f, 150f), (600f, 1110f), (360f, 50f) })
                Lotus(s.Canvas, x, y, 1.2f);
            s.Vignette(0.35f);
        }),
        B(28, "Fireflies", s =>
        {
            s.Sky("#0B1A16", "#12291F", "#1A3A2A");
            s.Ridge(s.H * 0.92f, 90, "#07110D", 0.2f, 1.4f);
            s.Scatter(90, (c, x, y, k, rot) =>
            {
                // A wide blurred disc lies under a small bright dot; both scale with k, so larger
                // fireflies also glow wider.
                using var glow = new SKPaint { IsAntialias = true, Color = Alpha(Hex("#E8F79A"), 0.22f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
                c.DrawCircle(x, y, 8 * k, glow);
                using var dot = new SKPaint { IsAntialias = true, Color = Alpha(Hex("#F4FFC0"), 0.9f) };
                c.DrawCircle(x, y, 1.8f * k, dot);
            }, 0.5f);
        }),
        B(29, "Falling maple", s =>
        {
            s.Sky("#F6E2C4", "#EFC79A", "#E0A370");
            s.Branch(s.W + 20, 60, 300, 120, 40, 14, "#5A3422");
            // The same k sets both size and colour: leaves above 1 are larger and red, the others
            // smaller and orange.
            s.Scatter(70, (c, x, y, k, rot) => Scenery.Maple(c, x, y, k * 1.3f, rot, Alpha(Hex(k > 1 ? "#C8401F" : "#E07A2A"), 0.85f)), 0.55f);
            s.Vignette(0.2f);
        }),
        B(30, "Ink mountains", s =>
        {
            s.Sky("#F3F0E8", "#ECE7DB", "#E2DBCB");
            s.Disc(s.W * 0.78f, s.H * 0.16f, 40, "#C0392B");
            s.Ridge(s.H * 0.66f, 320, "#B9B3A6", 0.8f, 1.0f, "#8F897E", 0.8f);
            s.Mist(s.H * 0.7f, 90, "#F3F0E8", 0.8f);
            s.Ridge(s.H * 0.82f, 240, "#7D776D", 0.8f, 1.3f, "#4B463F", 0.85f);
            s.Mist(s.H * 0.86f, 60, "#F3F0E8", 0.7f);
            s.Ridge(s.H * 0.95f, 120, "#2F2B26", 0.7f, 1.6f);
        }),
        B(31, "Golden waves", s => { s.Sky("#0F1B3D", "#0B1530", "#070E22"); s.Seigaiha(54, "#E3B94F", 0.22f); s.Glow(s.W / 2, s.H * 0.45f, s.H * 0.42f, "#0F1B3D", 0.55f); s.Vignette(0.4f); }),
        B(32, "Petal dusk", s =>
        {
            s.Sky("#3B2B5A", "#8A4C7A", "#E08A9A");
            s.Ridge(s.H * 0.9f, 100, "#2A1D40", 0.3f, 1.0f);
            s.Scatter(110, (c, x, y, k, rot) => Scenery.Petal(c, x, y, k, rot, Alpha(Hex("#FFC2D4"), 0.75f)), 0.5f);
        }),
        B(33, "Harvest moon", s =>
        {
            s.Sky("#1E1A33", "#3A2A45", "#6B3E3E");
            s.Disc(s.W * 0.5f, s.H * 0.26f, 110, "#F4B860", "#F49A40", 0.3f);
            s.Ridge(s.H * 0.85f, 110, "#2A1A22", 0.3f, 0.9f);
            using var grass = new SKPaint { IsAntialias = true, StrokeWidth = 2.2f, Color = Hex("#150D12"), StrokeCap = SKStrokeCap.Round };
            // Each blade starts on the bottom edge and rises 60 to 160 pixels, with its tip
            // leaning up to 20 to either side.
            for (var i = 0; i < 120; i++) { var x = s.Rng.Range(0, s.W); s.Canvas.DrawLine(x, s.H, x + s.Rng.Range(-20, 20), s.H - s.Rng.Range(60, 160), grass); }
        }),
        B(34, "Spring meadow", s =>
        {
            s.Sky("#BFE3F5", "#DDF0F6", "#EAF5E3");
            s.Ridge(s.H * 0.78f, 120, "#A9D58C", 0f, 0.6f);
            s.Ridge(s.H * 0.88f, 100, "#86C06C", 0f, 0.8f);
            // Points above 0.75 of the height, 960 of 1280, are dropped and not moved, so the sky
            // stays free of flowers and fewer than the requested number may appear. Each flower is
            // five dots set 72 degrees apart around its centre, white for a k above 1 and yellow
            // otherwise.
            s.Scatter(80, (c, x, y, k, rot) => { if (y < s.H * 0.75f) return; using var p = new SKPaint { IsAntialias = true, Color = Hex(k > 1 ? "#FFFFFF" : "#F7D64A") }; for (var j = 0; j < 5; j++) { var a = j * MathF.PI * 0.4f; c.DrawCircle(x + 4 * k * MathF.Cos(a), y + 4 * k * MathF.Sin(a), 2.8f * k, p); } }, 0f);
            s.Clouds(60, "#FFFFFF", 0.3f);
        }),
        B(35, "Festival fireworks", s =>
        {
            s.Sky("#070B1F", "#101838", "#1C1F45");
            // The bursts keep to the top and the bottom, with centres no lower than 200 or no
            // higher than 1000, which leaves the board's area calm.
            foreach (var (x, y, r, c) in new[] { (140f, 200f, 110f, "#FF8A6B"), (560f, 150f, 90f, "#FFD36B"), (600f, 1000f, 100f, "#8AD8FF"), (130f, 1080f, 90f, "#FF9ED8") })
            {
                using var p = new SKPaint { IsAntialias = true, StrokeWidth = 2.2f, StrokeCap = SKStrokeCap.Round };
                for (var k = 0; k < 36; k++)
                {
                    // Thirty-six rays lie 10 degrees apart. Each runs from a quarter of the radius
                    // to the full radius, with a white spark just past its end: 27.5 to 110 and
                    // 116.6 for the first burst.
                    var a = k * MathF.PI * 2 / 36;
                    p.Color = Alpha(Hex(c), 0.75f);
                    s.Canvas.DrawLine(x + r * 0.25f * MathF.Cos(a), y + r * 0.25f * MathF.Sin(a), x + r * MathF.Cos(a), y + r * MathF.Sin(a), p);
                    using var d = new SKPaint { IsAntialias = true, Color = Alpha(SKColors.White, 0.85f) };
                    s.Canvas.DrawCircle(x + r * 1.06f * MathF.Cos(a), y + r * 1.06f * MathF.Sin(a), 2.2f, d);
                }
                s.Glow(x, y, r * 1.5f, c, 0.15f);
            }
            s.Stars(80, s.H, "#FFFFFF", 1.4f);
        }),
    };

    /// <summary>
    /// Drawn around its own origin with the nose at y -46 and the tail tips at 62, so the fish is
    /// 108 pixels long and points up at 0 degrees; positive angles turn it clockwise. Moving before
    /// rotating makes it turn on the spot, and Save with Restore keeps the transform from later
    /// shapes.
    /// </summary>
    private static void Koi(SKCanvas c, float x, float y, float deg, SKColor color)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(deg);
        using var p = new SKPaint { IsAntialias = true, Color = Alpha(color, 0.85f) };
        using var body = new SKPath();
        body.MoveTo(0, -46);
        body.CubicTo(18, -30, 14, 18, 0, 34);
        body.CubicTo(-14, 18, -18, -30, 0, -46);
        c.DrawPath(body, p);
        using var tail = new SKPath();
        // The tail begins at y 30, inside the body that ends at 34, so no gap shows between them.
        // The step back to y 46 cuts the fork.
        tail.MoveTo(0, 30);
        tail.CubicTo(14, 44, 12, 58, 4, 62);
        tail.LineTo(0, 46);
        tail.LineTo(-4, 62);
        tail.CubicTo(-12, 58, -14, 44, 0, 30);
        c.DrawPath(tail, p);
        c.DrawOval(16, -10, 10, 5, p);
        c.DrawOval(-16, -10, 10, 5, p);
        using var spot = new SKPaint { IsAntialias = true, Color = Alpha(SKColors.White, 0.6f) };
        c.DrawOval(0, -18, 6, 10, spot);
        c.Restore();
    }

    private static void LilyPad(SKCanvas c, float x, float y, float r)
    {
        using var p = new SKPaint { IsAntialias = true, Color = Alpha(Hex("#3E8A4F"), 0.9f) };
        using var pad = new SKPath();
        // The arc starts at 20 degrees and sweeps 330, so it stops at 350 and leaves a notch of 30
        // degrees on the right. The line to the centre and the closing line form the sides of that
        // notch.
        pad.AddArc(new SKRect(x - r, y - r * 0.8f, x + r, y + r * 0.8f), 20, 330);
        pad.LineTo(x, y);
        pad.Close();
        c.DrawPath(pad, p);
        using var vein = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, Color = Alpha(Hex("#9FD39A"), 0.6f) };
        for (var k = 0; k < 7; k++)
        {
            // The veins run from 40 to 310 degrees in steps of 45, so none falls into the notch.
            // The factor 0.68 is 0.85 times the pad's flattening of 0.8, which ends them at an
            // even distance inside the rim.
            var a = (40 + k * 45) * MathF.PI / 180;
            c.DrawLine(x, y, x + r * 0.85f * MathF.Cos(a), y + r * 0.68f * MathF.Sin(a), vein);
        }
    }

    private static void Lotus(SKCanvas c, float x, float y, float s)
    {
        using var p = new SKPaint { IsAntialias = true };
        for (var k = -2; k <= 2; k++)
        {
            // Saved and restored for each petal, because the moves, turns and scales would
            // otherwise add up from one petal to the next. The five petals fan out from a common
            // base at -48, -24, 0, 24 and 48 degrees.
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(k * 24);
            c.Scale(s);
            // The distance from the middle petal sets the mix: 0 for the centre, 0.5 beside it and
            // 1 for the outer two, which come out darkest.
            p.Color = Mix(Hex("#F7B6CC"), Hex("#E0608A"), Math.Abs(k) / 2f);
            using var petal = Tiles.SymbolPen.Lens(new SKPoint(0, 0), new SKPoint(0, -40), 13);
            c.DrawPath(petal, p);
            c.Restore();
        }
    }

    /// <summary>
    /// Takes the Scenery and not just its canvas because the halo uses Glow. The halo is painted
    /// first, so the body, bands, ribs and cord stay sharp on top of it.
    /// </summary>
    private static void Lantern(Scenery s, float x, float y, float r)
    {
        s.Glow(x, y, r * 3.2f, "#FF9A4A", 0.22f);
        using var body = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r * 1.1f, new[] { Hex("#FFD08A"), Hex("#E8572E"), Hex("#A32A1E") }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp) };
        s.Canvas.DrawOval(x, y, r, r * 0.82f, body);
        using var band = new SKPaint { IsAntialias = true, Color = Hex("#3A1A12") };
        // The two bands mirror each other, from 0.76 to 0.92 of the radius above and below the
        // centre, and overlap the body's ends at 0.82.
        s.Canvas.DrawRect(x - r * 0.45f, y - r * 0.92f, r * 0.9f, r * 0.16f, band);
        s.Canvas.DrawRect(x - r * 0.45f, y + r * 0.76f, r * 0.9f, r * 0.16f, band);
        using var rib = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, Color = Alpha(Hex("#7A2516"), 0.6f) };
        // The ribs are ovals of one height and growing width, like meridians on a globe: for a
        // radius of 36 the half-widths are 0.5, 15.5 and 30.5.
        for (var k = -2; k <= 2; k++)
            s.Canvas.DrawOval(x, y, r * MathF.Abs(k) / 2.4f + 0.5f, r * 0.8f, rib);
        using var cord = new SKPaint { IsAntialias = true, StrokeWidth = 1.5f, Color = Alpha(Hex("#3A1A12"), 0.8f) };
        s.Canvas.DrawLine(x, y - r * 0.92f, x, y - r * 2.2f, cord);
    }

    /// <summary>
    /// One flat colour for every part makes a silhouette, so overlaps do not show. Coordinates are
    /// relative to the wing roots, with wing tips at -110 and 120, and the scale also thickens the
    /// neck and legs.
    /// </summary>
    private static void Crane(SKCanvas c, float x, float y, float s, SKColor color)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        using var p = new SKPaint { IsAntialias = true, Color = color };
        using var wing = new SKPath();
        wing.MoveTo(0, 0);
        wing.CubicTo(-30, -40, -80, -50, -110, -30);
        wing.CubicTo(-70, -20, -40, 0, -10, 10);
        wing.Close();
        c.DrawPath(wing, p);
        using var wing2 = new SKPath();
        wing2.MoveTo(10, 0);
        wing2.CubicTo(40, -50, 90, -60, 120, -48);
        wing2.CubicTo(80, -30, 50, -5, 20, 10);
        wing2.Close();
        c.DrawPath(wing2, p);
        c.DrawOval(10, 6, 22, 9, p);
        using var neck = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = color, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(28, 2, 60, -6, neck);
        c.DrawCircle(62, -7, 5, p);
        // The rounded stroke made for the neck also draws the legs, which trail to the lower left
        // while the head points right.
        c.DrawLine(-10, 10, -50, 26, neck);
        c.DrawLine(-8, 12, -46, 32, neck);
        c.Restore();
    }
}
