/*
 * Checks clip playback on the Animation component and state changes on the Animator, against a
 * headless host whose clock moves only when a test steps it. Tile builds the animated object that
 * the first two tests share; the others build their own. Expected poses come from linear
 * interpolation between keys, so each follows from the seconds stepped. Every test instance owns
 * its host and disposes it.
 */
using System.Numerics;

namespace Engine.Tests.Animation;

public sealed class AnimationTests : IDisposable
{
    private readonly HeadlessHost _Host = new();

    public void Dispose() => _Host.Dispose();

    /// <summary>
    /// Builds a tile with a Symbol child and three clips. A curve with an empty path moves the tile
    /// itself, one with the path "Symbol" moves the child.
    /// </summary>
    private static (GameObject Tile, Engine.Animation Animation, SpriteRenderer Symbol) Tile()
    {
        var tile = new GameObject("Tile");
        var symbol = new GameObject("Symbol");
        symbol.Transform.SetParent(tile.Transform, false);
        var renderer = symbol.AddComponent<SpriteRenderer>();
        var animation = tile.AddComponent<Engine.Animation>();
        animation.AddClip(new AnimationClip("Piece_Appear")
            .Scale("", (0f, Vector3.Zero), (0.2f, Vector3.One))
            .Colour("Symbol", (0f, new Color(1, 1, 1, 0)), (0.2f, Color.White)));
        animation.AddClip(new AnimationClip("Piece_Lock")
            .Rotation("", (0f, Vector3.Zero), (0.1f, new Vector3(0, 0, 10)), (0.2f, Vector3.Zero)));
        animation.AddClip(new AnimationClip("Pulse", WrapMode.Loop).Scale("Symbol", (0f, Vector3.One), (0.5f, new Vector3(2f)), (1f, Vector3.One)));
        return (tile, animation, renderer);
    }

    [Fact]
    public void A_named_clip_poses_at_once_plays_on_the_frame_clock_and_stops_at_its_end_keeping_its_last_pose()
    {
        var (tile, animation, symbol) = Tile();
        animation.PlayAutomatically = false;
        Assert.True(animation.Play("Piece_Appear"));
        // No step has run yet, so the zero scale shows that Play applies the first key by itself.
        Assert.Equal(Vector3.Zero, tile.Transform.LocalScale);

        // Half of the 0.2 second clip: scale goes from 0 to 1 and alpha from 0 to 1, so both stand
        // at 0.5.
        _Host.StepSeconds(0.1f);
        Assert.Equal(0.5f, tile.Transform.LocalScale.X, 2);
        Assert.Equal(0.5f, symbol.Color.A, 2);
        Assert.True(animation.IsPlayingClip("Piece_Appear"));

        // The total of 0.3 seconds passes the clip's end at 0.2, so playback stops and the scale
        // stays at the last key.
        _Host.StepSeconds(0.2f);
        Assert.Equal(Vector3.One, tile.Transform.LocalScale);
        Assert.False(animation.IsPlaying);

        // An unknown name is reported by a false result and a log line, not by an exception.
        Assert.False(animation.Play("Piece_Missing"));
        Assert.True(_Host.LogCapture.Contains("no clip named 'Piece_Missing'"));
    }

    [Fact]
    public void Playing_another_clip_stops_the_first_and_stop_leaves_the_pose()
    {
        var (tile, animation, _) = Tile();
        animation.Play("Pulse");
        // 1.25 seconds in a one second loop is 0.25, halfway from scale 1 at 0 to scale 2 at 0.5,
        // hence 1.5.
        _Host.StepSeconds(1.25f);
        Assert.Equal(1.5f, tile.Transform.Find("Symbol")!.LocalScale.X, 1); // looped: a quarter into the second loop
        animation.Play("Piece_Lock");
        Assert.False(animation.IsPlayingClip("Pulse"));
        // Stops near the 10 degree key at 0.1. Had the clip run on through the next 0.5 seconds,
        // it would have ended at 0 degrees, so an equal angle proves that Stop holds the pose.
        _Host.StepSeconds(0.1f);
        var turned = tile.Transform.LocalEulerAngles.Z;
        animation.Stop();
        _Host.StepSeconds(0.5f);
        Assert.Equal(turned, tile.Transform.LocalEulerAngles.Z);
        Assert.False(animation.IsPlaying);
    }

    [Fact]
    public void Clip_events_fire_once_as_playback_passes_them()
    {
        var go = new GameObject("Cell");
        var animation = go.AddComponent<Engine.Animation>();
        var fired = new List<string>();
        animation.AddClip(new AnimationClip("Open").Event(0.1f, g => fired.Add(g.Name + "@0.1")).Event(0.3f, _ => fired.Add("end")));
        // The clip has events but no curves, so its length is set by hand to reach the last event
        // at 0.3.
        animation.Clip!.Length = 0.3f;
        animation.Play("Open");
        // One call runs past both events and the end; the list must hold each event once, in time
        // order.
        _Host.StepSeconds(0.5f);
        Assert.Equal(new[] { "Cell@0.1", "end" }, fired);
    }

    [Fact]
    public void An_animator_moves_between_states_on_bools_and_triggers_and_blends_along_a_float()
    {
        var go = new GameObject("Meter");
        var fill = new GameObject("Fill");
        fill.Transform.SetParent(go.Transform, false);
        var controller = new AnimatorController();
        var off = controller.AddState("Off", new AnimationClip("Hidden").Alpha("Fill", (0f, 0f)));
        fill.AddComponent<SpriteRenderer>();
        var on = controller.AddState("On", new AnimationClip("Shown").Alpha("Fill", (0f, 1f)));
        var meter = controller.AddState("Meter");
        meter.BlendParameter = "Blend";
        meter.Blend.Add((0f, new AnimationClip("Empty").Scale("Fill", (0f, new Vector3(0f, 1f, 1f)))));
        meter.Blend.Add((3f, new AnimationClip("Full").Scale("Fill", (0f, Vector3.One))));
        controller.AddTransition(off, on, new AnimatorCondition("ON", AnimatorConditionMode.If));
        controller.AddTransition(on, off, new AnimatorCondition("ON", AnimatorConditionMode.IfNot));
        // The source state is null, and the test enters Meter from Off although no transition
        // names that pair.
        controller.AddTransition(null, meter, new AnimatorCondition("ToMeter", AnimatorConditionMode.If));
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        var changed = new List<int>();
        animator.ParameterChanged += changed.Add;

        _Host.Step();
        Assert.Equal("Off", animator.CurrentStateName);
        animator.SetBool("ON", true);
        _Host.Step();
        Assert.Equal("On", animator.CurrentStateName);
        Assert.Equal(1f, fill.GetComponent<SpriteRenderer>()!.Color.A);
        // Sets by hash the parameter that was set by name above; both must reach the same value.
        animator.SetBool(Animator.StringToHash("ON"), false);
        _Host.Step();
        Assert.Equal("Off", animator.CurrentStateName);

        // 1.5 lies midway between the blend positions 0 and 3, so the X scale is midway between 0
        // and 1.
        animator.SetFloat("Blend", 1.5f);
        animator.SetTrigger("ToMeter");
        _Host.Step(2);
        Assert.Equal("Meter", animator.CurrentStateName);
        // Taking the transition uses the trigger up, unlike a bool, which keeps its value.
        Assert.False(animator.IsTriggerSet("ToMeter"));
        Assert.Equal(0.5f, fill.Transform.LocalScale.X, 3);
        // Calls by name and by hash both report the hash, in call order, and clearing the used
        // trigger adds no entry.
        Assert.Equal(new[] { "ON", "ON", "Blend", "ToMeter" }.Select(Animator.StringToHash), changed);
    }
}
