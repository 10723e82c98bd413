using System.Numerics;
using Engine;
using Palvex.Localization;

namespace Tilvara.Desktop;

/// <summary>
/// A screen of localized labels for the window tests: a title in the heavy font, three buttons in the medium font,
/// a long text in the light font and a text with a number and a line break, each kept in the current language by
/// the toolkit's label updaters from the bundled texts and font sets. Logs "[Languages] Screen shown" once every
/// label holds its text.
/// </summary>
internal static class LanguagesScene
{
    public const string Name = "Languages";

    public static void Register() => Scenes.Register(Name, _ => Build());

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        var cam = camera.AddComponent<Camera>();
        cam.Orthographic = true;
        cam.BackgroundColor = Color.FromHex("#1E3A40");

        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var canvas = canvasObject.AddComponent<Canvas>().Transform;

        var title = Text("Title", canvas, new Vector2(0.5f, 1f), new Vector2(0, -200), new Vector2(1000, 180), 96);
        Localize(title, LocalizationKeyEnum.HOW_TO_PLAY, FontKeyEnum.HEAVY);

        (LocalizationKeyEnum Key, string Colour)[] buttons =
        {
            (LocalizationKeyEnum.NEW_GAME, "#2E7D32"),
            (LocalizationKeyEnum.CONTINUE_GAME, "#1565C0"),
            (LocalizationKeyEnum.SETTINGS, "#6A1B9A"),
        };
        for (var i = 0; i < buttons.Length; i++)
        {
            var rect = Element("Button " + buttons[i].Key, canvas, new Vector2(0.5f, 0.5f), new Vector2(0, 420 - i * 200), new Vector2(760, 150));
            var image = rect.GameObject.AddComponent<Image>();
            image.Color = Color.FromHex(buttons[i].Colour);
            image.CornerRadius = 40;
            rect.GameObject.AddComponent<Button>();
            var caption = Text("Caption", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 150), 64);
            caption.RaycastTarget = false;
            Localize(caption, buttons[i].Key, FontKeyEnum.MEDIUM);
        }

        var rules = Text("Rules", canvas, new Vector2(0.5f, 0f), new Vector2(0, 560), new Vector2(960, 420), 58);
        Localize(rules, LocalizationKeyEnum.TUTORIAL_STEP_2, FontKeyEnum.LIGHT);

        var offer = Text("Offer", canvas, new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(960, 220), 52);
        var updater = offer.GameObject.AddComponent<LocalizationParamsAutoUpdater>();
        updater._LocalizationKey = LocalizationKeyEnum.ASK_TYPE_OF_PLAYER;
        updater._Params = ["250"];
        updater._FontKey = FontKeyEnum.MEDIUM;

        // Starts after the label updaters, which were added before it.
        new GameObject("Shown").AddComponent<ShownLine>();
    }

    private static void Localize(Label label, LocalizationKeyEnum key, FontKeyEnum font)
    {
        var updater = label.GameObject.AddComponent<LocalizationAutoUpdater>();
        updater._LocalizationKey = key;
        updater._FontKey = font;
    }

    private static Label Text(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float fontSize)
    {
        var label = Element(name, parent, anchor, position, size).GameObject.AddComponent<Label>();
        label.FontSize = fontSize;
        label.Alignment = TextAlignment.Center;
        return label;
    }

    private static RectTransform Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    private sealed class ShownLine : Component
    {
        protected override void Start() => Log.Info("[Languages] Screen shown");
    }
}
