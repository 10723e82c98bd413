/*
 * Checks the life of particle effects by stepping a headless host and reading the particle count
 * and IsPlaying. One test covers a single burst that ends by itself, the other a looping emitter
 * that has to be stopped. In both, an effect counts as playing while particles remain, even after
 * emission has ended.
 */
using System.Numerics;

namespace Engine.Tests.Effects;

public sealed class ParticleTests : IDisposable
{
    private readonly HeadlessHost _Host = new();

    public void Dispose() => _Host.Dispose();

    [Fact]
    public void A_burst_plays_its_particles_out_and_then_is_no_longer_playing()
    {
        var go = new GameObject("Match Effect");
        var effect = go.AddComponent<ParticleSystem>();
        effect.PlayOnAwake = false;
        effect.Duration = 0.5f;
        effect.Bursts.Add(new ParticleBurst(0f, 20));
        effect.StartLifetime = new Vector2(0.5f, 0.5f);
        effect.ColorOverLifetime.Add((0f, Color.White));
        effect.ColorOverLifetime.Add((1f, new Color(1, 1, 1, 0)));
        effect.SizeOverLifetime.Add((0f, 1f));
        effect.SizeOverLifetime.Add((1f, 0f));
        Assert.False(effect.IsPlaying);

        effect.Play();
        // The burst at time 0 is emitted by Play itself, before any step.
        Assert.Equal(20, effect.ParticleCount);
        _Host.StepSeconds(0.25f);
        Assert.True(effect.IsPlaying);
        Assert.All(effect.ParticlePositions, p => Assert.True(p.Length() > 0.1f, "the particles fly out"));
        // 0.55 seconds in total exceeds both the 0.5 second duration and the 0.5 second lifetime.
        _Host.StepSeconds(0.3f);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void A_continuous_effect_emits_at_its_rate_until_stopped()
    {
        var effect = new GameObject("Sparkles").AddComponent<ParticleSystem>();
        effect.RateOverTime = 60f;
        effect.Loop = true;
        // Particles that live 10 seconds outlast the two seconds stepped, so the count shows
        // emission alone: 60 a second for one second, give or take a frame.
        effect.StartLifetime = new Vector2(10f, 10f);
        _Host.StepSeconds(1f);
        Assert.InRange(effect.ParticleCount, 58, 61);
        effect.Stop();
        _Host.StepSeconds(1f);
        Assert.InRange(effect.ParticleCount, 58, 61);
        // The default Stop ends emission but leaves live particles; only the clearing variant
        // below ends the effect at once.
        Assert.True(effect.IsPlaying);
        effect.Stop(behavior: StopBehavior.StopEmittingAndClear);
        Assert.False(effect.IsPlaying);
    }
}
