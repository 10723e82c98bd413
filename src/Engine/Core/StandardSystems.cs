namespace Engine;

/// <summary>
/// The engine's own frame systems, added to every world before any host adds its own: in the input phase the UI
/// layout pass and the pointer event system, in the tween phase the tweens and then the animations, in the draw
/// phase the draw-list build, and at the end of the frame the audio sync.
/// </summary>
internal static class StandardSystems
{
    public static void Install(World world)
    {
        var loop = world.Loop;
        loop.Add(FramePhase.Input, static w => w.State<UiLayout>().RunFrame(w));
        loop.Add(FramePhase.Input, static w => w.State<EventSystem>().RunFrame(w));
        loop.Add(FramePhase.Tweens, static w => w.State<TweenManager>().RunFrame(w));
        loop.Add(FramePhase.Draw, static w => w.State<DrawListBuilder>().Build(w));
        loop.Add(FramePhase.EndOfFrame, static w => w.State<AudioSystem>().RunFrame(w));
    }
}
