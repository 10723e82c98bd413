namespace Engine;

/// <summary>
/// Plays sounds from its object: its own <see cref="Clip"/> (once or looping) with <see cref="Play"/>, and any number
/// of one-shot sounds over it with <see cref="PlayOneShot"/>. Volume changes reach what is sounding; stopping,
/// disabling or destroying the source silences all of it.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<(int Voice, float Scale)> _OneShots = new();
    private int _Voice;
    private float _Volume = 1f;
    private bool _Paused;
    private bool _Mute;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => _Volume;
        set
        {
            _Volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => _Mute;
        set
        {
            _Mute = value;
            ApplyVolume();
        }
    }

    /// <summary>Whether the source's own clip is sounding (one-shots do not count).</summary>
    public bool IsPlaying => _Voice != 0 && Backend.IsPlaying(_Voice);

    private AudioSystem Audio => World.State<AudioSystem>();
    private IAudioBackend Backend => Audio.Backend;
    private float Effective(float scale) => _Mute ? 0f : _Volume * scale * Audio.MasterVolume;

    /// <summary>Plays <see cref="Clip"/> from its start (stopping it first if it sounds).</summary>
    public void Play()
    {
        StopVoice();
        _Paused = false;
        if (Clip is null || !IsActiveAndEnabled)
            return;
        _Voice = Backend.Play(Clip, Effective(1f), Loop);
    }

    /// <summary>Plays <see cref="Clip"/> after <paramref name="delay"/> seconds of the frame clock.</summary>
    public void PlayDelayed(float delay) => Invoke(Play, delay);

    /// <summary>Plays <paramref name="clip"/> once over whatever sounds, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled)
            return;
        _OneShots.RemoveAll(o => !Backend.IsPlaying(o.Voice));
        _OneShots.Add((Backend.Play(clip, Effective(volumeScale), false), volumeScale));
    }

    /// <summary>Silences the clip and every one-shot.</summary>
    public void Stop()
    {
        StopVoice();
        foreach (var (voice, _) in _OneShots)
            Backend.Stop(voice);
        _OneShots.Clear();
    }

    public void Pause()
    {
        if (_Voice != 0)
        {
            Backend.Pause(_Voice);
            _Paused = true;
        }
    }

    public void UnPause()
    {
        if (_Voice != 0 && _Paused)
        {
            Backend.Resume(_Voice);
            _Paused = false;
        }
    }

    /// <summary>Fades the volume to <paramref name="endValue"/> over <paramref name="duration"/> seconds.</summary>
    public Tweener<float> TweenVolume(float endValue, float duration) =>
        Tweens.To(() => Volume, v => Volume = v, endValue, duration).SetEase(Ease.Linear).SetTarget(this);

    private bool _Started;

    // Settings made right after AddComponent must count, so the first automatic play waits for the first frame.
    protected override void Start()
    {
        _Started = true;
        if (PlayOnAwake && Clip is not null)
            Play();
    }

    protected override void OnEnable()
    {
        if (_Started && PlayOnAwake && Clip is not null)
            Play();
    }

    protected override void OnDisable() => Stop();

    private void StopVoice()
    {
        if (_Voice != 0)
            Backend.Stop(_Voice);
        _Voice = 0;
    }

    private void ApplyVolume()
    {
        if (IsDestroyed || World is null)
            return;
        if (_Voice != 0)
            Backend.SetVolume(_Voice, Effective(1f));
        foreach (var (voice, scale) in _OneShots)
            Backend.SetVolume(voice, Effective(scale));
    }
}
