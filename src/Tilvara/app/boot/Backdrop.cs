using Engine;

namespace Quenloft.Tilvara;

/// <summary>Clears the frame to a scene's base colour.</summary>
public sealed class Backdrop : Component, IDrawable
{
    public Color Color = Color.FromHex("#1E5F5B");

    public void Draw(DrawList list) => list.ClearColor = Color;
}
