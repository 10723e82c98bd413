/*
 * Builds one demonstration scene entirely in code, in two halves that share nothing but the art
 * passed in: tile sprites placed in the world before an orthographic camera, and a canvas of
 * labels, a scrolling list and a button. Registering only stores a callback; the objects are
 * created when that callback runs, camera first, then tiles, then canvas. The list asks its data
 * source for cells, which come from a template built once by a factory and are refilled for each
 * row they show. Missing tile art leads to coloured rectangles, so the layout holds without an
 * atlas.
 */
using System.Numerics;

namespace Engine.Windowing;

/// <summary>
/// A scene that shows the engine's drawing at a glance, for the window tests: overlapping tile sprites of several
/// sorting orders, a label in each script the game's languages use, a recycling list to scroll, and a button that
/// counts its clicks (logging "[Sample] Button clicked N"). The font and the tile atlas are the caller's; without them
/// the scene uses the built-in font and plain rectangles.
/// </summary>
public static class EngineSampleScene
{
    public const string Name = "EngineSample";

    /// <summary>The texts shown, one per script; the first follows the name the caller gives.</summary>
    public static readonly string[] ScriptSamples =
    {
        "Ça déborde, señor!",
        "Ελληνικά",
        "Русский",
        "עִברִית",
        "日本語のテキスト",
        "한국어 텍스트",
    };

    /// <summary>Registers the scene with the current world, drawn with <paramref name="art"/>.</summary>
    public static void Register(EngineSampleArt art)
    {
        // The lambda holds on to the art, so each run of the callback builds a fresh set of
        // objects from the same font and atlas.
        Scenes.Register(Name, _ => Build(art));
    }

    private static void Build(EngineSampleArt art)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        // The camera stands at z -10 and the tiles lie near z 0, so a smaller z is nearer to it.
        camera.Transform.Position = new Vector3(0, 0, -10);
        var cam = camera.AddComponent<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = 10f;
        cam.BackgroundColor = Color.FromHex("#20333A");

        BuildTiles(art);
        BuildUi(art.Font, art.Name);
    }

    private static void BuildTiles(EngineSampleArt art)
    {
        var atlas = art.Tiles;
        var board = new GameObject("Board").Transform;
        board.Position = new Vector3(0, -3.5f, 0);
        (string Name, float X, float Y, int Floor)[] tiles =
        {
            ("Tile A", -1.9f, 0f, 0),
            ("Tile B", 0f, 0f, 0),
            ("Tile C", 1.9f, 0f, 0),
            ("Tile D", -0.95f, 0.4f, 1),
            ("Tile E", 0.95f, 0.4f, 1),
        };
        for (var i = 0; i < tiles.Length; i++)
        {
            var (name, x, y, floor) = tiles[i];
            var tile = new GameObject(name);
            tile.Transform.SetParent(board, false);
            // An upper tile is shifted left and up by 0.3 and slightly towards the camera: Tile D,
            // at (-0.95, 0.4) on floor 1, lands at (-1.25, 0.7, -0.001) relative to the board.
            tile.Transform.LocalPosition = new Vector3(x + floor * -0.3f, y + floor * 0.3f, floor / -1000f);
            var body = tile.AddComponent<SpriteRenderer>();
            // Each floor takes two consecutive orders, body then face: 3 and 4 on floor 0, 5 and 6
            // on floor 1. A lower tile's face therefore stays below the body that overlaps it.
            body.SortingOrder = 2 * floor + 3;
            var face = new GameObject("Symbol");
            face.Transform.SetParent(tile.Transform, false);
            var symbolRenderer = face.AddComponent<SpriteRenderer>();
            symbolRenderer.SortingOrder = 2 * floor + 4;
            // Reached with no match when there is no atlas or when it lacks the body sprite; both
            // end in the plain rectangles, even if face sprites exist.
            if (atlas?.GetSprite(art.TileBody) is { } bodySprite)
            {
                body.Sprite = bodySprite;
                var faceSprite = i < art.TileFaces.Count ? atlas.GetSprite(art.TileFaces[i]) : null;
                // A face that is not listed or not found falls back to the atlas's second sprite,
                // or to none when the atlas holds fewer than two.
                symbolRenderer.Sprite = faceSprite ?? atlas.Sprites.Skip(1).FirstOrDefault();
                tile.Transform.LocalScale = new Vector3(1.6f);
            }
            else
            {
                body.Size = new Vector2(1.8f, 2.4f);
                body.Color = Color.FromHex("#F4EAD2");
                symbolRenderer.Size = new Vector2(1.2f, 1.6f);
                symbolRenderer.Color = floor == 0 ? Color.FromHex("#2E7D32") : Color.FromHex("#C62828");
            }
            tile.AddComponent<BoxCollider>().Size = new Vector3(1.1f, 1.47f, 0.01f);
        }
    }

    private static void BuildUi(FontAsset? font, string name)
    {
        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var canvas = canvasObject.AddComponent<Canvas>();

        for (var i = 0; i < ScriptSamples.Length; i++)
        {
            // Rows hang from the top centre, 90 apart and 84 high, which leaves a gap of 6: the
            // first sits at -70, the sixth at -520.
            var rect = Element("Script " + i, canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0, -70 - i * 90), new Vector2(1000, 84));
            var label = rect.GameObject.AddComponent<Label>();
            label.Font = font;
            label.FontSize = 60;
            // Index 3 is the Hebrew sample, so this test and the next line depend on the order of
            // ScriptSamples.
            label.Alignment = i == 3 ? TextAlignment.Right : TextAlignment.Left;
            label.IsRightToLeftText = i == 3;
            // The first label spells its text out again with markup, so a change to
            // ScriptSamples[0] must be repeated here.
            label.Text = i == 0 ? $"<b>{name}</b>: <color=#F2C14E>Ça déborde</color>, señor!" : ScriptSamples[i];
        }

        var viewport = Element("Level List", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(900, 520));
        viewport.GameObject.AddComponent<Image>().Color = Color.FromHex("#0E1E23");
        viewport.GameObject.AddComponent<RectMask>();
        var content = new GameObject("Content").AddComponent<RectTransform>();
        content.SetParent(viewport, false);
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        scroll.Content = content;
        var list = viewport.GameObject.AddComponent<RecyclingListView>();
        list.Spacing = 10;
        // Looking the name up first keeps a second build from registering it again; the rows then
        // use the font captured by the build that registered the template.
        var template = Templates.Find("EngineSampleRow") ?? Templates.Register("EngineSampleRow", () => Row(font));
        list.DataSource = new Rows(template, 40);
        // Comes after the content, spacing and data source are set, because the reload works from
        // them.
        list.ReloadData();

        var buttonRect = Element("Sample Button", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0, 300), new Vector2(520, 160));
        var image = buttonRect.GameObject.AddComponent<Image>();
        image.Color = Color.FromHex("#2E7D32");
        image.CornerRadius = 40;
        var button = buttonRect.GameObject.AddComponent<Button>();
        var caption = Element("Caption", buttonRect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 160)).GameObject.AddComponent<Label>();
        caption.Font = font;
        caption.FontSize = 64;
        caption.Alignment = TextAlignment.Center;
        // The caption is as large as the button and lies over it, so it must let clicks through to
        // the button's own image.
        caption.RaycastTarget = false;
        caption.Text = "Tap me";
        // Captured by the click handler, so the count lives as long as the button and starts at
        // zero with each build.
        var clicks = 0;
        button.OnClick.AddListener(() =>
        {
            clicks++;
            caption.Text = "Clicked " + clicks;
            image.Color = Color.FromHex("#C62828");
            Log.Info("[Sample] Button clicked " + clicks);
        });
    }

    private static GameObject Row(FontAsset? font)
    {
        var go = new GameObject("Row");
        go.AddComponent<RectTransform>();
        var background = go.AddComponent<Image>();
        background.Color = Color.FromHex("#3B5C66");
        background.CornerRadius = 16;
        // The data source casts every cell to this type, so the template must carry it.
        go.AddComponent<RowView>();
        var text = new GameObject("Text").AddComponent<RectTransform>();
        text.SetParent(go.Transform, false);
        text.AnchorMin = Vector2.Zero;
        text.AnchorMax = Vector2.One;
        // With the anchors stretched over the whole row, the size is relative to it: 60 narrower,
        // equally high.
        text.SizeDelta = new Vector2(-60, 0);
        var label = text.GameObject.AddComponent<Label>();
        label.Font = font;
        label.FontSize = 48;
        label.Alignment = TextAlignment.Left;
        label.RaycastTarget = false;
        return go;
    }

    /// <summary>
    /// Both anchors are the same point, so the size delta is the element's actual size and the
    /// position is its offset from that point of the parent.
    /// </summary>
    private static RectTransform Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    private sealed class RowView : ListCellView
    {
        /// <summary>
        /// Relies on the Label that Row puts in a child object; without one this throws.
        /// </summary>
        public void Show(int level) => GetComponentInChildren<Label>()!.Text = $"Level {level}   <color=#F2C14E>★★☆</color>";
    }

    private sealed class Rows(Template template, int count) : IRecyclingListDataSource
    {
        public int GetNumberOfCells(RecyclingListView list) => count;
        public float GetCellViewSize(RecyclingListView list, int dataIndex) => 110f;

        public ListCellView GetCellView(RecyclingListView list, int dataIndex, int cellIndex)
        {
            // The cell may have shown another row before, so its name and text are both set again.
            // Indices start at 0 and levels at 1: index 0 reads "Level 1", index 39 "Level 40".
            var view = (RowView)list.GetCellView(template);
            view.GameObject.Name = "Cell " + dataIndex + " to " + dataIndex;
            view.Show(dataIndex + 1);
            return view;
        }
    }
}
