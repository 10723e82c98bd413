using System.Numerics;

namespace Engine;

/// <summary>A burst of particles emitted at a time after the effect starts.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>What stopping an effect does to the particles already out.</summary>
public enum StopBehavior
{
    /// <summary>No new particles; those out live on.</summary>
    StopEmitting,
    /// <summary>No new particles and the ones out vanish.</summary>
    StopEmittingAndClear,
}

/// <summary>
/// A simple particle effect in the world: particles emitted continuously (<see cref="RateOverTime"/>) and in
/// bursts, flying out from the object in a circle at a random speed, falling with gravity, changing colour and size
/// over their life, drawn as sprites (or round dots without one) by <see cref="SortingOrder"/>. The effect runs for
/// <see cref="Duration"/> seconds, again and again when looping; with <see cref="PlayOnAwake"/> it plays from its first frame and whenever it is enabled again.
/// Randomness comes from the world's random source.
/// </summary>
public sealed class ParticleSystem : Component, IWorldDrawable
{
    private readonly List<Particle> _Particles = new();
    private float _Time;
    private float _EmitDebt;
    private int _NextBurst;
    private bool _Emitting;

    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; } = true;
    public int MaxParticles { get; set; } = 200;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; }

    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>Life of a particle, seconds (drawn between the two).</summary>
    public Vector2 StartLifetime { get; set; } = new(0.6f, 1f);

    /// <summary>Speed at emission, world units per second (drawn between the two).</summary>
    public Vector2 StartSpeed { get; set; } = new(2f, 4f);

    /// <summary>Size at emission, world units (drawn between the two).</summary>
    public Vector2 StartSize { get; set; } = new(0.2f, 0.3f);

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Radius of the circle particles start in.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Spread of directions in degrees around <see cref="Direction"/> (360: every way).</summary>
    public float Arc { get; set; } = 360f;

    /// <summary>Direction of emission in degrees (0: right, 90: up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Acceleration, world units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Colour multiplied in over a particle's life: keys from 0 (birth) to 1 (death).</summary>
    public List<(float Time, Color Color)> ColorOverLifetime { get; } = new();

    /// <summary>Size factor over a particle's life: keys from 0 to 1.</summary>
    public List<(float Time, float Size)> SizeOverLifetime { get; } = new();

    public Sprite? Sprite { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>Whether the effect is emitting or has particles out.</summary>
    public bool IsPlaying => _Emitting || _Particles.Count > 0;

    /// <summary>Whether it is emitting new particles.</summary>
    public bool IsEmitting => _Emitting;

    public int ParticleCount => _Particles.Count;

    /// <summary>The live particles' world positions (tests, tools).</summary>
    public IEnumerable<Vector3> ParticlePositions => _Particles.Select(p => new Vector3(p.Position, Transform.Position.Z));

    /// <summary>Starts the effect from its beginning, and the effects on the children too.</summary>
    public void Play(bool withChildren = true)
    {
        _Time = 0f;
        _EmitDebt = 0f;
        _NextBurst = 0;
        _Emitting = true;
        EmitBursts();
        if (withChildren)
            foreach (var child in GetComponentsInChildren<ParticleSystem>())
                if (child != this)
                    child.Play(false);
    }

    /// <summary>Stops emitting (and clears the particles when asked), on the children too.</summary>
    public void Stop(bool withChildren = true, StopBehavior behavior = StopBehavior.StopEmitting)
    {
        _Emitting = false;
        if (behavior == StopBehavior.StopEmittingAndClear)
            _Particles.Clear();
        if (withChildren)
            foreach (var child in GetComponentsInChildren<ParticleSystem>(includeInactive: true))
                if (child != this)
                    child.Stop(false, behavior);
    }

    /// <summary>Removes every particle.</summary>
    public void Clear() => _Particles.Clear();

    private bool _Started;

    // Settings made right after AddComponent must count, so the first automatic play waits for the first frame.
    protected override void Start()
    {
        _Started = true;
        if (PlayOnAwake)
            Play(false);
    }

    protected override void OnEnable()
    {
        if (_Started && PlayOnAwake)
            Play(false);
    }

    protected override void OnDisable()
    {
        _Emitting = false;
        _Particles.Clear();
    }

    protected override void Update()
    {
        var dt = World.Time.DeltaTime;
        for (var i = _Particles.Count - 1; i >= 0; i--)
        {
            var p = _Particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _Particles.RemoveAt(i);
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            _Particles[i] = p;
        }
        if (!_Emitting)
            return;
        _Time += dt;
        if (RateOverTime > 0f)
        {
            _EmitDebt += RateOverTime * dt;
            var count = (int)_EmitDebt;
            _EmitDebt -= count;
            Emit(count);
        }
        EmitBursts();
        if (_Time >= Duration)
        {
            if (Loop)
            {
                _Time -= Duration;
                _NextBurst = 0;
                EmitBursts();
            }
            else
            {
                _Emitting = false;
            }
        }
    }

    private void EmitBursts()
    {
        while (_NextBurst < Bursts.Count && Bursts[_NextBurst].Time <= _Time)
            Emit(Bursts[_NextBurst++].Count);
    }

    /// <summary>Emits <paramref name="count"/> particles at once.</summary>
    public void Emit(int count)
    {
        var random = World.Random;
        var origin = Transform.Position;
        for (var i = 0; i < count && _Particles.Count < MaxParticles; i++)
        {
            var angle = (Direction + random.Range(-Arc / 2f, Arc / 2f)) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var start = new Vector2(origin.X, origin.Y) + dir * random.Range(0f, ShapeRadius);
            _Particles.Add(new Particle
            {
                Position = start,
                Velocity = dir * random.Range(StartSpeed.X, StartSpeed.Y),
                Lifetime = Math.Max(random.Range(StartLifetime.X, StartLifetime.Y), 1e-3f),
                Size = random.Range(StartSize.X, StartSize.Y),
            });
        }
    }

    int IWorldDrawable.SortingOrder => SortingOrder;

    void IWorldDrawable.Draw(DrawContext context)
    {
        foreach (var p in _Particles)
        {
            var life = p.Age / p.Lifetime;
            var color = StartColor * Gradient(life);
            if (color.A <= 0f)
                continue;
            var size = p.Size * SizeFactor(life) * context.PixelsPerUnit;
            if (size <= 0f)
                continue;
            var center = context.WorldToWindow(new Vector3(p.Position, 0f));
            var rect = new RectF(center.X - size / 2f, center.Y - size / 2f, size, size);
            if (Sprite is null)
                context.List.Add(new DrawCommand(DrawCommandKind.FillRect, rect, color, 0, Radius: size / 2f));
            else
                context.List.Add(new DrawCommand(DrawCommandKind.Texture, rect, color, 0, Texture: Sprite.Texture, Source: Sprite.Rect));
        }
    }

    private Color Gradient(float t)
    {
        var keys = ColorOverLifetime;
        if (keys.Count == 0)
            return Color.White;
        if (t <= keys[0].Time)
            return keys[0].Color;
        for (var i = 1; i < keys.Count; i++)
            if (t <= keys[i].Time)
                return Color.Lerp(keys[i - 1].Color, keys[i].Color, (t - keys[i - 1].Time) / Math.Max(keys[i].Time - keys[i - 1].Time, 1e-6f));
        return keys[^1].Color;
    }

    private float SizeFactor(float t)
    {
        var keys = SizeOverLifetime;
        if (keys.Count == 0)
            return 1f;
        if (t <= keys[0].Time)
            return keys[0].Size;
        for (var i = 1; i < keys.Count; i++)
            if (t <= keys[i].Time)
                return keys[i - 1].Size + (keys[i].Size - keys[i - 1].Size) * (t - keys[i - 1].Time) / Math.Max(keys[i].Time - keys[i - 1].Time, 1e-6f);
        return keys[^1].Size;
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
    }
}
