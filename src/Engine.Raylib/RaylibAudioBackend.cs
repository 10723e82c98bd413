using Engine.Windowing.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Windowing;

/// <summary>
/// Plays the engine's audio clips on the sound device. A short clip is decoded once into a sound and each voice is an
/// alias of it, so one clip can sound several times at once; a long one (music) is streamed from its compressed bytes
/// by each of its voices. Looping voices start again when they end.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Clips longer than this are streamed rather than decoded whole.</summary>
    public const float StreamedFromSeconds = 10f;

    private readonly Dictionary<AudioClip, Sound?> _Sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, IVoice> _Voices = new();
    private readonly World _World;
    private int _Next;

    public RaylibAudioBackend(World world) => _World = world;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = ++_Next;
        if (Start(clip, volume, loop) is { } voice)
            _Voices[id] = voice;
        return id;
    }

    private IVoice? Start(AudioClip clip, float volume, bool loop)
    {
        if (clip.Length > StreamedFromSeconds)
        {
            if (StreamedVoice.Start(clip, volume, loop) is { } streamed)
                return streamed;
            _World.Log.Warning($"[Audio] The sound '{clip.Name}' could not be streamed; it stays silent.");
            return null;
        }
        return GetSound(clip) is { } sound ? new SoundVoice(sound, volume, loop) : null;
    }

    public void Stop(int voice)
    {
        if (_Voices.Remove(voice, out var v))
            v.Unload();
    }

    public void Pause(int voice)
    {
        if (_Voices.TryGetValue(voice, out var v))
            v.Pause();
    }

    public void Resume(int voice)
    {
        if (_Voices.TryGetValue(voice, out var v))
            v.Resume();
    }

    public void SetVolume(int voice, float volume)
    {
        if (_Voices.TryGetValue(voice, out var v))
            v.SetVolume(volume);
    }

    public bool IsPlaying(int voice) => _Voices.TryGetValue(voice, out var v) && !v.Paused && (v.Loop || v.Sounding);

    private readonly List<KeyValuePair<int, IVoice>> _Walk = new();

    public void Update(float deltaSeconds)
    {
        if (_Voices.Count == 0)
            return;
        // Copied into a kept list: a voice may end while the voices are walked.
        _Walk.Clear();
        _Walk.AddRange(_Voices);
        foreach (var (id, v) in _Walk)
        {
            v.Update();
            if (!v.Paused && !v.Loop && !v.Sounding)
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
}
