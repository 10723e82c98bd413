using Engine;

namespace Quenloft.Tilvara;

/// <summary>Tells the player, in the window, why the game cannot start; the window's close button ends it.</summary>
public sealed class StartFailureNotice : Component, IDrawable
{
    public static readonly Color TextColor = Color.FromHex("#F4EBD0");

    /// <summary>The lines shown, centred one under another.</summary>
    public string[] Lines = [];

    public void Draw(DrawList list)
    {
        float size = Math.Max(14f, Screen.Height * 0.022f);
        float y = Screen.Height * 0.42f;
        foreach (string line in Lines)
        {
            float width = line.Length * size * 0.5f;
            list.Text(line, Math.Max(8f, (Screen.Width - width) / 2f), y, size, TextColor, order: 20);
            y += size * 1.6f;
        }
    }
}
