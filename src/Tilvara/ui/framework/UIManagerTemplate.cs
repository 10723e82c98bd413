/*
 * Builds the screen manager's object tree in code: a root canvas for the screens, and on it a help
 * effect and a word of encouragement. Build adds the manager first because the helpers store the
 * nodes and animations they create in its fields. Nothing plays here: the help icons start
 * inactive and the word starts transparent. The camera is bound later, in the manager's Start.
 */
using System.Numerics;
using Engine;
using Palvex.Localization;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Managers.UI;

/// <summary>The screen manager's template: the manager, its root canvas scaled from the 1080 × 1920 reference, and the two overlays over every screen.</summary>
public static class UIManagerTemplate
{
    /// <summary>The order of the overlays, above every screen.</summary>
    public const int OverlaySortingOrder = 9000;

    /// <summary>Builds a new manager with its root canvas and overlays.</summary>
    public static GameObject Build()
    {
        var go = new GameObject(UIManager.TemplateName);
        var manager = go.AddComponent<UIManager>();
        var root = UIBuild.Node("RootCanvas", go.Transform);
        var canvas = root.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        // The whole reference stays inside the window: scaled by the height in wide windows and by the width in tall ones.
        var scaler = root.GameObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080f, 1920f);
        // In a 1920 × 1080 window the ratios are 1.78 by width and 0.56 by height; the smaller one
        // is used, so the full reference height fits.
        scaler.MatchMode = ScreenMatchMode.Expand;
        // Start searches the children for a canvas only when this is unset.
        manager.RootCanvas = canvas;

        var overlays = UIBuild.Node("Overlays", root).Stretch();
        var overlayCanvas = overlays.GameObject.AddComponent<Canvas>();
        // A newly built screen becomes the last sibling under the root, so sibling order cannot
        // keep the overlays in front; their own sorting order does, while managed screens count up
        // from 2000.
        overlayCanvas.OverrideSorting = true;
        overlayCanvas.SortingOrder = OverlaySortingOrder;
        BuildHelpEffect(manager, overlays);
        BuildEncouragement(manager, overlays);
        return go;
    }

    private static void BuildHelpEffect(UIManager manager, RectTransform overlays)
    {
        var effect = UIBuild.Node("HelpEffect", overlays).Centered(0.5f, 0.5f, 0, 120, 420, 420);
        var animation = effect.GameObject.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        manager._HelpAnimation = animation;
        manager._HintContainer = HelpIcon(effect, "Hint", "icon_hint", Color.FromHex("#FFD75E"));
        manager._ShuffleContainer = HelpIcon(effect, "Shuffle", "icon_shuffle", Color.FromHex("#7FD3FF"));
        // Each path must equal the name of an icon node above. The icon pops from 0.2 to 1.15,
        // rests at 1 until 2.4 s, then grows to 1.3 while fading out by 3 s.
        foreach (var (clip, path) in new[] { ("Win_Hint_Effect_Anim", "Hint"), ("Win_Shuffle_Effect_Anim", "Shuffle") })
        {
            animation.AddClip(new AnimationClip(clip)
                .Scale(path, (0f, new Vector3(0.2f, 0.2f, 1f)), (0.35f, new Vector3(1.15f, 1.15f, 1f)), (0.5f, Vector3.One), (2.4f, Vector3.One), (3f, new Vector3(1.3f, 1.3f, 1f)))
                .Alpha(path, (0f, 0f), (0.25f, 1f), (2.4f, 1f), (3f, 0f)));
        }
    }

    private static GameObject HelpIcon(RectTransform parent, string name, string icon, Color glow)
    {
        var node = UIBuild.Node(name, parent).Stretch();
        node.GameObject.AddComponent<CanvasGroup>();
        UIBuild.Image(node, "Glow", "particle_glow", glow).Stretch(-120, -120, -120, -120);
        UIBuild.Image(node, "Icon", icon).Stretch(60, 60, 60, 60);
        node.GameObject.SetActive(false);
        return node.GameObject;
    }

    private static void BuildEncouragement(UIManager manager, RectTransform overlays)
    {
        var node = UIBuild.Node("Encouragement", overlays).Centered(0.5f, 0.5f, 0, 260, 900, 200);
        // The node stays active, so zero alpha hides the word until the clip raises it; the clip
        // also ends at zero.
        node.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        var label = UIBuild.Text(node, "Word", 120, UIBuild.Gold, font: FontKeyEnum.COURGETTEREGULAR).Stretch();
        var animation = node.GameObject.AddComponent<Animation>();
        animation.AddClip(new AnimationClip("Encouragement")
            .Scale("", (0f, new Vector3(0.4f, 0.4f, 1f)), (0.3f, new Vector3(1.1f, 1.1f, 1f)), (0.45f, Vector3.One), (1.4f, Vector3.One))
            .Alpha("", (0f, 0f), (0.2f, 1f), (1.1f, 1f), (1.5f, 0f)));
        animation.Clip = animation["Encouragement"]!.Clip;
        animation.PlayAutomatically = false;
        manager._EncouragementText = label;
        manager._EncouragementAnimation = animation;
    }
}
