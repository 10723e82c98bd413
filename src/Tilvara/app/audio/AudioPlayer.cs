using System.Collections;
using Engine;

namespace Quenloft.Tilvara;

/// <summary>
/// The game's one sound component: it plays the background music the settings choose and runs sound-effect jobs.
/// Effects are grouped in tracks with one source each; a new job stops one already running on the same source.
/// The music is silenced while a full-screen ad plays. Every part reaches it through <see cref="Instance"/>.
/// </summary>
public sealed class AudioPlayer : Component
{
    public const string PlayMusicRoutine = "PlayMusic";

    private sealed class Slot
    {
        public AudioPlayer? Instance;
    }

    public AudioTrack[] _Tracks = Array.Empty<AudioTrack>();
    public AudioClip[] _BGMusic = Array.Empty<AudioClip>();
    public AudioSource? _BGSource;

    /// <summary>When set, the player's informational lines and warnings are written.</summary>
    public bool _Debug;

    private Dictionary<AudioType, AudioTrack> _AudioTable = new();
    private Dictionary<AudioType, Routine> _JobTable = new();
    private readonly HashSet<AudioType> _ReportedMissing = new();
    private bool _Disposed;
    private ConfigData? _ConfigData;
    private bool _BackMusicState;
    private int _AudioBeforeAd;
    private float _DefaultBackVolume;

    /// <summary>The first sound player; one is made (without sounds) when the scene holds none.</summary>
    public static AudioPlayer Instance
    {
        get
        {
            Slot slot = World.Current.State<Slot>();
            if (slot.Instance.IsAlive())
                return slot.Instance!;
            return new GameObject(nameof(AudioPlayer)).AddComponent<AudioPlayer>();
        }
    }

    /// <summary>The running jobs by type.</summary>
    internal IReadOnlyDictionary<AudioType, Routine> Jobs => _JobTable;

    private ConfigData? Settings => _ConfigData ??= GameStore.InstanceExists ? GameStore.Instance!.ConfigData : null;

    protected override void Awake()
    {
        Slot slot = World.State<Slot>();
        if (slot.Instance.IsAlive() && !ReferenceEquals(slot.Instance, this))
        {
            Log.Error("Multiple instances of AudioManager!");
            return;
        }
        slot.Instance = this;
    }

    protected override void Start()
    {
        _ConfigData = GameStore.InstanceExists ? GameStore.Instance!.ConfigData : null;
        _AudioTable = new Dictionary<AudioType, AudioTrack>();
        _JobTable = new Dictionary<AudioType, Routine>();
        if (_BGSource is not null)
        {
            _BGSource.Volume = 1f;
            _BGSource.Loop = true;
            _DefaultBackVolume = _BGSource.Volume;
        }
        _BackMusicState = true;
        PlayBGMusic();
        foreach (AudioTrack track in _Tracks)
        {
            foreach (AudioObject audio in track.Audio)
            {
                if (_AudioTable.ContainsKey(audio.Type))
                {
                    Debug(LogLevel.Warning, $"Trying to register audio {audio.Type} that has been already registered.");
                    continue;
                }
                _AudioTable[audio.Type] = track;
                Debug(LogLevel.Info, $"Registering audio {audio.Type}");
            }
        }
    }

    /// <summary>Runs the job when sound effects are on in the settings; drops it otherwise.</summary>
    public void PerformJob(AudioJob job)
    {
        if (Settings is { Sound: false })
            return;
        AddJob(job);
    }

    /// <summary>Starts a job: stops a job of the same type and one running on the same source, then runs it.</summary>
    public void AddJob(AudioJob job)
    {
        // A type no track registers has nothing to play; it must not stop what is playing either.
        if (job.Type != AudioType.None && !_AudioTable.ContainsKey(job.Type))
        {
            if (_ReportedMissing.Add(job.Type))
                Log.Warning($"[AudioPlayer] No sound is registered for {job.Type}; it is not played.");
            return;
        }
        RemoveConflictingJobs(job.Type);
        Routine routine = StartRoutine(RunAudioJob(job));
        if (routine.IsRunning)
            _JobTable[job.Type] = routine;
        Debug(LogLevel.Info, $"Starting job on {job.Type} with the operation {job.Action}");
    }

    private void RemoveConflictingJobs(AudioType type)
    {
        if (_JobTable.ContainsKey(type))
            RemoveJob(type);
        _AudioTable.TryGetValue(type, out AudioTrack? track);
        AudioType? conflict = null;
        foreach (AudioType running in _JobTable.Keys)
        {
            _AudioTable.TryGetValue(running, out AudioTrack? other);
            if (other is null || track is null || ReferenceEquals(other.Source, track.Source))
                conflict = running;
        }
        if (conflict is { } found && found != AudioType.None)
            RemoveJob(found);
    }

    private IEnumerator RunAudioJob(AudioJob job)
    {
        yield return Wait.Seconds(job.Delay);
        if (job.Type == AudioType.None)
            yield break;
        AudioTrack track = _AudioTable[job.Type];
        AudioSource? source = track.Source;
        if (source is not null)
        {
            source.Clip = GetAudioClipFromAudioTrack(job.Type, track);
            source.Volume = job.Volume;
            switch (job.Action)
            {
                case AudioAction.Start:
                    source.Play();
                    break;
                case AudioAction.Stop when !job.Fade:
                    source.Stop();
                    break;
                case AudioAction.Restart:
                    source.Stop();
                    source.Play();
                    break;
            }
            if (job.Fade)
            {
                float from = job.Action == AudioAction.Stop ? job.Volume : 0f;
                float to = from == 0f ? 1f : 0f;
                float elapsed = 0f;
                while (elapsed <= 1f)
                {
                    source.Volume = from + Math.Clamp(elapsed / 1f, 0f, 1f) * (to - from);
                    elapsed += Time.DeltaTime;
                    yield return null;
                }
                if (job.Action == AudioAction.Stop)
                    source.Stop();
            }
        }
        _JobTable.Remove(job.Type);
        Debug(LogLevel.Info, $"Job count {_JobTable.Count}");
        yield return null;
    }

    /// <summary>Stops the job of <paramref name="type"/>; warns when none runs.</summary>
    public void RemoveJob(AudioType type)
    {
        if (!_JobTable.TryGetValue(type, out Routine? routine))
        {
            Debug(LogLevel.Warning, $"Trying to stop a job {type} that is not running.");
            return;
        }
        routine.Stop();
        _JobTable.Remove(type);
    }

    /// <summary>The clip of the first sound of <paramref name="track"/> of that type, or none.</summary>
    public AudioClip? GetAudioClipFromAudioTrack(AudioType type, AudioTrack track) =>
        track.Audio.FirstOrDefault(a => a.Type == type)?.Clip;

    /// <summary>Plays the music the settings choose (a second start while it runs is ignored).</summary>
    public void PlayBGMusic() => Routines.Start(PlayMusicRoutine, PlayMusic());

    private IEnumerator PlayMusic()
    {
        yield return Wait.Until(() => GameStore.InstanceExists && GameStore.Instance!.ConfigData is { HasInitialized: true });
        if (_BGSource is null || _BGSource.IsDestroyed)
            yield break;
        int music = GameStore.Instance!.ConfigData.MusicID;
        switch (music)
        {
            case >= 0 and <= 2 when music < _BGMusic.Length:
                _BGSource.Clip = _BGMusic[music];
                _BGSource.Stop();
                yield return null;
                _BGSource.Play();
                break;
            case 3:
                _BGSource.Stop();
                break;
            default:
                _BGSource.Clip = _BGMusic.Length > 0 ? _BGMusic[0] : null;
                _BGSource.Stop();
                _BGSource.Play();
                break;
        }
    }

    public void StopBGMusic() => _BGSource?.Stop();

    /// <summary>A full-screen ad starts: the music is silenced when it plays.</summary>
    public void OnAdStart()
    {
        _AudioBeforeAd = 0;
        if (_BackMusicState && Settings is { Music: true } && _BGSource is not null)
        {
            _AudioBeforeAd = 1;
            _BGSource.Volume = 0f;
        }
    }

    /// <summary>An interstitial ended: the music comes back when the ad silenced it.</summary>
    public void OnInstAdFinished() => RestoreAfterAd();

    /// <summary>A rewarded ad ended: the music comes back when the ad silenced it.</summary>
    public void OnAdFinished() => RestoreAfterAd();

    private void RestoreAfterAd()
    {
        if (_AudioBeforeAd == 1 && _BGSource is not null)
            _BGSource.Volume = _DefaultBackVolume;
        _AudioBeforeAd = 0;
    }

    protected override void OnDisable() => Dispose();

    private void Dispose()
    {
        if (_Disposed)
            return;
        _Disposed = true;
        foreach (Routine routine in _JobTable.Values.ToArray())
            routine.Stop();
    }

    private void Debug(LogLevel level, string message)
    {
        if (_Debug)
            World.Log.Write(level, message, null, this);
    }
}
