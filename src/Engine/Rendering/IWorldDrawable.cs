namespace Engine;

/// <summary>A component drawn in the world through the main camera, ordered by its sorting order with the other world drawables.</summary>
public interface IWorldDrawable
{
    int SortingOrder { get; }

    void Draw(DrawContext context);
}
