using Engine;
using Palvex.Localization;

namespace Quenloft.Tilvara.UI;

/// <summary>The parts every screen template shares, as <see cref="ScreenBuilder"/> lays them out.</summary>
internal sealed class ScreenParts<TScreen, TContent> where TScreen : UIScreen where TContent : AUIWindowContent
{
    public required GameObject Root;
    public required TScreen Screen;
    public required TContent Content;
    public required UIWindow Window;

    /// <summary>What the content's elements are placed in: the whole screen, or the pop-up's frame.</summary>
    public required RectTransform Frame;
}

/// <summary>Builds the skeleton of a screen template: its canvas, screen, window with intro and outro, blocker and content.</summary>
internal static class ScreenBuilder
{
    public const float PopupWidth = 920f;

    /// <summary>
    /// A full screen: the window fills the canvas and fades in; its content stays in a centred column in a wide
    /// window unless <paramref name="fullWidth"/> (the game screen's board uses the whole window).
    /// </summary>
    public static ScreenParts<TScreen, TContent> FullScreen<TScreen, TContent>(string templateName, bool keepCached, bool fullWidth = false)
        where TScreen : UIScreen, new() where TContent : AUIWindowContent, new()
    {
        var parts = Skeleton<TScreen, TContent>(templateName, framePath: "");
        parts.Screen.KeepCached = keepCached;
        parts.Content.GameObject.AddComponent<BannerRoom>();
        if (!fullWidth)
            parts.Content.GameObject.AddComponent<ContentWidthCap>();
        return parts;
    }

    /// <summary>A pop-up: a shade over the screen below and a framed panel of <paramref name="height"/>, popping in.</summary>
    public static ScreenParts<TScreen, TContent> Popup<TScreen, TContent>(string templateName, float height)
        where TScreen : UIScreen, new() where TContent : AUIWindowContent, new()
    {
        var parts = Skeleton<TScreen, TContent>(templateName, framePath: "Window/Frame");
        var shade = UIBuild.Shade(parts.Window.Root!.Transform);
        shade.Transform.SetAsFirstSibling();
        var frame = parts.Frame;
        frame.Centered(0.5f, 0.5f, 0, 40, PopupWidth, height);
        UIBuild.Image(frame, "Panel", "popup_frame", sliced: true).Stretch().Transform.SetAsFirstSibling();
        return parts;
    }

    /// <summary>A pop-up with a title ribbon across its top edge.</summary>
    public static ScreenParts<TScreen, TContent> Popup<TScreen, TContent>(string templateName, float height, out Label title)
        where TScreen : UIScreen, new() where TContent : AUIWindowContent, new()
    {
        var parts = Popup<TScreen, TContent>(templateName, height);
        var ribbon = UIBuild.Image(parts.Frame, "Ribbon", "popup_header", sliced: true).Centered(0.5f, 1f, 0, 10, 780, 140);
        title = UIBuild.Text(ribbon.Transform, "Title", 54, UIBuild.Cream, font: FontKeyEnum.HEAVY).Stretch(150, 44, 150, 26);
        return parts;
    }

    /// <summary>One of the two answer buttons along a pop-up's bottom edge, orange on the left and green on the right, labelled with <paramref name="key"/> when given.</summary>
    public static (Button Button, Label Label) Answer(Transform parent, string name, bool right, float fontSize, Action onClick, string? key = null)
    {
        var answer = UIBuild.TextButton(parent, name, right ? "button_green" : "button_orange", fontSize, onClick);
        answer.Button.Centered(0.5f, 0f, right ? 210 : -210, 140, 360, 150);
        if (key is not null)
            ScreenText.Set(answer.Label, key);
        return answer;
    }

    /// <summary>The round close button at the top right corner of a pop-up, calling the window's close action.</summary>
    public static Button CloseButton(UIWindow window, RectTransform frame)
    {
        var button = UIBuild.IconButton(frame, "Close", "button_round_orange", "icon_close", window.OnClose).Centered(1f, 1f, -20, -20, 124, 130);
        window._CloseGO = button.GameObject;
        window._CloseButton = button;
        return button;
    }

    private static ScreenParts<TScreen, TContent> Skeleton<TScreen, TContent>(string templateName, string framePath)
        where TScreen : UIScreen, new() where TContent : AUIWindowContent, new()
    {
        var root = UIBuild.Node(templateName, null).Stretch();
        root.GameObject.AddComponent<Canvas>().OverrideSorting = true;
        root.GameObject.AddComponent<CanvasGroup>();
        var screen = root.GameObject.AddComponent<TScreen>();
        var window = root.GameObject.AddComponent<UIWindow>();
        var windowRoot = UIBuild.Node("Window", root).Stretch();
        var frame = UIBuild.Node("Frame", windowRoot).Stretch();
        var animation = root.GameObject.AddComponent<Animation>();
        WindowClips.AddTo(animation, framePath);
        window._Root = windowRoot.GameObject;
        window._Container = frame;
        window._Animation = animation;
        window._HideDelay = WindowClips.OutroSeconds;
        var content = UIBuild.Node("Content", frame).Stretch().GameObject.AddComponent<TContent>();
        var blocker = UIBuild.Fill(root, "Blocker", Color.Clear).Stretch();
        blocker.RaycastTarget = true;
        blocker.GameObject.SetActive(false);
        screen._Window = window;
        screen.Content = content;
        screen.Blocker = blocker.GameObject;
        return new ScreenParts<TScreen, TContent> { Root = root.GameObject, Screen = screen, Content = content, Window = window, Frame = frame };
    }
}
