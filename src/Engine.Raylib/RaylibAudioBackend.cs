using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Windowing;

/// <summary>
/// Plays the engine's audio clips on the sound device: each clip is decoded once into a sound, and each voice is an
/// alias of it, so one clip can sound several times at once. Looping voices start again when they end.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, Sound?> _Sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _Voices = new();
    private readonly World _World;
    private int _Next;

    public RaylibAudioBackend(World world) => _World = world;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = ++_Next;
        if (GetSound(clip) is not { } sound)
            return id;
        var alias = LoadSoundAlias(sound);
        SetSoundVolume(alias, volume);
        PlaySound(alias);
        _Voices[id] = new Voice(alias, loop);
        return id;
    }

    public void Stop(int voice)
    {
        if (!_Voices.Remove(voice, out var v))
            return;
        StopSound(v.Sound);
        UnloadSoundAlias(v.Sound);
    }

    public void Pause(int voice)
    {
        if (_Voices.TryGetValue(voice, out var v))
        {
            PauseSound(v.Sound);
            v.Paused = true;
        }
    }

    public void Resume(int voice)
    {
        if (_Voices.TryGetValue(voice, out var v))
        {
            ResumeSound(v.Sound);
            v.Paused = false;
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_Voices.TryGetValue(voice, out var v))
            SetSoundVolume(v.Sound, volume);
    }

    public bool IsPlaying(int voice) => _Voices.TryGetValue(voice, out var v) && !v.Paused && (v.Loop || IsSoundPlaying(v.Sound));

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
            if (v.Paused || IsSoundPlaying(v.Sound))
                continue;
            if (v.Loop)
                PlaySound(v.Sound);
            else
                Stop(id);
        }
    }

    public void Unload()
    {
        foreach (var id in _Voices.Keys.ToArray())
            Stop(id);
        foreach (var sound in _Sounds.Values)
            if (sound is { } s)
                UnloadSound(s);
        _Sounds.Clear();
    }

    private Sound? GetSound(AudioClip clip)
    {
        if (_Sounds.TryGetValue(clip, out var cached))
            return cached;
        Sound? sound = null;
        try
        {
            Wave wave = clip.FilePath is { } path ? LoadWave(path) : clip.FileBytes is { } bytes ? LoadWaveFromMemory(clip.Extension, bytes) : default;
            if (wave.SampleCount > 0)
            {
                var loaded = LoadSoundFromWave(wave);
                if (IsSoundValid(loaded))
                    sound = loaded;
            }
            UnloadWave(wave);
        }
        catch (Exception e)
        {
            _World.Log.Error($"[Audio] The sound '{clip.Name}' could not be loaded: {e.Message}");
        }
        if (sound is null)
            _World.Log.Warning($"[Audio] The sound '{clip.Name}' could not be decoded; it stays silent.");
        _Sounds[clip] = sound;
        return sound;
    }

    private sealed class Voice(Sound sound, bool loop)
    {
        public Sound Sound { get; } = sound;
        public bool Loop { get; } = loop;
        public bool Paused { get; set; }
    }
}
