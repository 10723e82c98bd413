namespace Engine;

/// <summary>A piece of the engine that runs once per frame in a phase of the frame loop (input, tweens, drawing, ...).</summary>
public interface IFrameSystem
{
    void RunFrame(World world);
}
