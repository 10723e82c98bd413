/*
 * Builds one audio player per test in a headless world, hands it jobs, steps frames so its
 * routines can advance, and then reads what came out. Results are read from two places: the music
 * and tile sources, which show the current clip, volume and playing state, and the silent backend,
 * whose record of started clips is counted by name. Work on the player goes through the world's
 * Run, and a job's effect is checked after a step. The world belongs to the test instance and is
 * disposed with it.
 */
using Engine;

namespace Quenloft.Tilvara.Tests.App;

public sealed class AudioPlayerTests : IDisposable
{
    private readonly StoreWorld _World = new();
    private readonly AudioPlayer _Player;

    public AudioPlayerTests()
    {
        // PieceBomb is the one name given no clip, which makes it the unregistered sound of a
        // later test. Other clips carry the name they were asked for, which is what Played matches
        // on.
        _Player = _World.Run(() => GameAudio.Build(name => name == "PieceBomb" ? null : AudioClip.Silent(name, 1f)));
        // These steps let the background music begin, so tests can find it playing without asking
        // for it.
        _World.Host.Step(3);
    }

    public void Dispose() => _World.Dispose();

    private AudioSource Music => _Player._BGSource!;

    private AudioSource Tiles => _Player._Tracks[1].Source!;

    /// <summary>
    /// The count covers the whole life of the world, so a sound that is started again raises it
    /// from 1 to 2. The cast requires the silent backend.
    /// </summary>
    private int Played(AudioType type) =>
        _World.Run(() => ((SilentAudioBackend)World.Current.State<AudioSystem>().Backend).Started.Count(c => c.Name == type.ToString()));

    private void Play(AudioType type, AudioAction action = AudioAction.Start, bool fade = false)
    {
        _World.Run(() => _Player.PerformJob(new AudioJob(action, type, fade, 0f, 1f)));
        _World.Host.Step();
    }

    [Fact]
    public void With_sound_effects_off_jobs_are_dropped_while_the_music_plays()
    {
        // The setting changes after the player was built, so this passes only if it is consulted
        // when a job arrives.
        _World.Store.ConfigData.Sound = false;
        Play(AudioType.UIButtonClick);

        Assert.Equal(0, Played(AudioType.UIButtonClick));
        Assert.True(Music.IsPlaying);
        Assert.Equal("Music_Oriental", Music.Clip!.Name);
    }

    /// <summary>
    /// Id 3 means silence, while 7 shows that an id without its own track falls back to
    /// Music_Oriental.
    /// </summary>
    [Theory]
    [InlineData(1, "Music_Zen", true)]
    [InlineData(2, "Music_Mystery", true)]
    [InlineData(3, null, false)]
    [InlineData(7, "Music_Oriental", true)]
    public void The_music_id_chooses_the_track_or_silence(int musicId, string? clip, bool playing)
    {
        _World.Store.ConfigData.MusicID = musicId;
        _World.Run(_Player.PlayBGMusic);
        _World.Host.Step(2);

        Assert.Equal(playing, Music.IsPlaying);
        if (clip is not null)
            Assert.Equal(clip, Music.Clip!.Name);
    }

    [Fact]
    public void A_new_job_of_a_playing_type_starts_it_again_rather_than_beside_it()
    {
        // Both jobs arrive before any frame passes, so the second replaces the first before it is
        // heard: one entry in Jobs and one start.
        _World.Run(() =>
        {
            _Player.PerformJob(AudioJob.Play(AudioType.UIButtonClick));
            _Player.PerformJob(AudioJob.Play(AudioType.UIButtonClick));
        });
        Assert.Single(_Player.Jobs);
        _World.Host.Step();
        Assert.Equal(1, Played(AudioType.UIButtonClick));

        Play(AudioType.UIButtonClick);
        Assert.Equal(2, Played(AudioType.UIButtonClick));
    }

    [Fact]
    public void A_second_sound_on_the_same_track_stops_the_first_and_another_track_plays_beside_it()
    {
        _World.Run(() =>
        {
            _Player.PerformJob(new AudioJob(AudioAction.Start, AudioType.PieceSelected, false, 0.5f, 1f));
            _Player.PerformJob(AudioJob.Play(AudioType.UIButtonClick));
        });
        // Take the routine now, because stopping the sound removes its entry from Jobs.
        Routine selected = _Player.Jobs[AudioType.PieceSelected];
        Play(AudioType.PieceHint);

        Assert.True(selected.IsDone);
        Assert.False(_Player.Jobs.ContainsKey(AudioType.PieceSelected));
        Assert.Equal("PieceHint", Tiles.Clip!.Name);
        Assert.Equal(1, Played(AudioType.UIButtonClick));
    }

    [Fact]
    public void A_sound_that_no_track_registers_logs_once_plays_nothing_and_stops_nothing()
    {
        // This job is the witness: it must still be listed after two requests for the unregistered
        // sound.
        _World.Run(() => _Player.PerformJob(new AudioJob(AudioAction.Start, AudioType.PieceSelected, false, 0.5f, 1f)));
        Play(AudioType.PieceBomb);
        Play(AudioType.PieceBomb);

        Assert.True(_Player.Jobs.ContainsKey(AudioType.PieceSelected));
        Assert.Equal(1, _World.Shell.LinesWith("No sound is registered for PieceBomb"));
    }

    [Fact]
    public void A_fading_stop_lowers_the_volume_over_a_second_then_stops()
    {
        Play(AudioType.PieceWrong);
        Play(AudioType.PieceWrong, AudioAction.Stop, fade: true);
        // The fade runs from 1 to 0 in one second, so half a second leaves about 0.5, with 0.1
        // either way for frame timing. The further 0.6 seconds pass its end.
        _World.Host.StepSeconds(0.5f);
        Assert.InRange(Tiles.Volume, 0.4f, 0.6f);
        Assert.True(Tiles.IsPlaying);

        _World.Host.StepSeconds(0.6f);
        Assert.False(Tiles.IsPlaying);
        Assert.InRange(Tiles.Volume, 0f, 0.02f);
    }

    [Fact]
    public void An_ad_silences_the_music_only_while_the_music_is_on()
    {
        _World.Store.ConfigData.Music = true;
        _World.Run(_Player.OnAdStart);
        Assert.Equal(0f, Music.Volume);
        _World.Run(_Player.OnAdFinished);
        Assert.Equal(1f, Music.Volume);

        _World.Store.ConfigData.Music = false;
        // The handlers write 0 and 1 when music is on, so an untouched 0.7 proves that neither
        // wrote anything.
        Music.Volume = 0.7f;
        _World.Run(_Player.OnAdStart);
        _World.Run(_Player.OnInstAdFinished);
        Assert.Equal(0.7f, Music.Volume);
    }

    [Fact]
    public void A_second_player_is_reported_and_the_first_stays()
    {
        AudioPlayer second = _World.Run(() => GameAudio.Build());
        Assert.Same(_Player, _World.Run(() => AudioPlayer.Instance));
        Assert.NotSame(second, _Player);
        Assert.Equal(1, _World.Shell.LinesWith("Multiple instances of AudioManager!"));
    }
}
