namespace Engine;

/// <summary>What plays sounds: a device backend in the window, or <see cref="SilentAudioBackend"/>. Voices are numbered by the backend.</summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> and returns its voice.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void SetVolume(int voice, float volume);

    /// <summary>Whether the voice still sounds (a paused voice counts as not playing).</summary>
    bool IsPlaying(int voice);

    /// <summary>Called once per frame with the real time that passed.</summary>
    void Update(float deltaSeconds);
}

/// <summary>Plays nothing but keeps time: a voice ends after its clip's length (never, when looping), so game code sees the same states as with a device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, Voice> _Voices = new();
    private int _Next;

    /// <summary>The voices sounding now, for tests: clip, volume, loop.</summary>
    public IReadOnlyList<(AudioClip Clip, float Volume, bool Loop)> Playing =>
        _Voices.Values.Where(v => !v.Paused).Select(v => (v.Clip, v.Volume, v.Loop)).ToArray();

    /// <summary>Every clip started so far, in order.</summary>
    public List<AudioClip> Started { get; } = new();

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = ++_Next;
        _Voices[id] = new Voice { Clip = clip, Volume = volume, Loop = loop, Left = clip.Length };
        Started.Add(clip);
        return id;
    }

    public void Stop(int voice) => _Voices.Remove(voice);

    public void Pause(int voice)
    {
        if (_Voices.TryGetValue(voice, out var v))
            v.Paused = true;
    }

    public void Resume(int voice)
    {
        if (_Voices.TryGetValue(voice, out var v))
            v.Paused = false;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_Voices.TryGetValue(voice, out var v))
            v.Volume = volume;
    }

    public bool IsPlaying(int voice) => _Voices.TryGetValue(voice, out var v) && !v.Paused;

    private readonly List<KeyValuePair<int, Voice>> _Walk = new();

    public void Update(float deltaSeconds)
    {
        if (_Voices.Count == 0)
            return;
        // Copied into a kept list: a voice may end while the voices are walked.
        _Walk.Clear();
        _Walk.AddRange(_Voices);
        foreach (var (id, v) in _Walk)
        {
            if (v.Paused || v.Loop)
                continue;
            v.Left -= deltaSeconds;
            if (v.Left <= 0f)
                _Voices.Remove(id);
        }
    }

    private sealed class Voice
    {
        public required AudioClip Clip;
        public float Volume;
        public bool Loop;
        public float Left;
        public bool Paused;
    }
}
