/*
 * Checks audio sources against the silent backend, which keeps a list of playing sounds and ends
 * them on the host's stepped clock. The tests act on an AudioSource and read the result from that
 * list, so timing, volume and stopping can be checked without a sound device. The last test
 * instead parses a WAV built in memory.
 */
namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost _Host = new();

    public void Dispose() => _Host.Dispose();

    private SilentAudioBackend Backend => (SilentAudioBackend)_Host.World.State<AudioSystem>().Backend;

    [Fact]
    public void Without_a_device_sounds_keep_time_one_shots_overlap_and_stop_silences_all()
    {
        var source = new GameObject("Audio").AddComponent<AudioSource>();
        var click = AudioClip.Silent("UIButtonClick", 0.2f);
        var music = AudioClip.Silent("Music", 30f);
        source.Clip = music;
        source.Loop = true;
        source.Play();
        source.PlayOneShot(click, 0.5f);
        source.PlayOneShot(click);
        // The looping music and two overlapping one-shots of the same clip make three.
        Assert.Equal(3, Backend.Playing.Count);

        // 0.5 seconds outlasts both 0.2 second clicks, so only the music is left.
        _Host.StepSeconds(0.5f);
        Assert.Single(Backend.Playing);
        Assert.True(source.IsPlaying);

        source.Volume = 0.25f;
        // A volume change reaches the sound already playing, not just later ones.
        Assert.Equal(0.25f, Backend.Playing[0].Volume);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(Backend.Playing);
    }

    [Fact]
    public void A_fade_moves_the_volume_over_time_and_disabling_the_source_stops_it()
    {
        var source = new GameObject("Music").AddComponent<AudioSource>();
        source.Clip = AudioClip.Silent("Theme", 60f);
        source.Play();
        source.TweenVolume(0f, 1f);
        // Halfway through a one second fade from full volume to 0 leaves 0.5.
        _Host.StepSeconds(0.5f);
        Assert.Equal(0.5f, Backend.Playing[0].Volume, 2);
        _Host.StepSeconds(0.5f);
        Assert.Equal(0f, source.Volume);
        source.Enabled = false;
        Assert.Empty(Backend.Playing);
    }

    [Fact]
    public void A_wav_file_gives_its_length()
    {
        // 8000 Hz mono 16-bit, 4000 samples: half a second.
        var wav = new byte[44 + 8000];
        void Text(int at, string s) => System.Text.Encoding.ASCII.GetBytes(s).CopyTo(wav, at);
        void Int(int at, int v) => BitConverter.GetBytes(v).CopyTo(wav, at);
        // The RIFF size leaves out the eight bytes of its own tag and size field.
        Text(0, "RIFF"); Int(4, wav.Length - 8); Text(8, "WAVE");
        Text(12, "fmt "); Int(16, 16); BitConverter.GetBytes((short)1).CopyTo(wav, 20); BitConverter.GetBytes((short)1).CopyTo(wav, 22);
        // 8000 samples of 2 bytes give 16000 bytes a second, so 8000 data bytes last 0.5 seconds.
        Int(24, 8000); Int(28, 16000); BitConverter.GetBytes((short)2).CopyTo(wav, 32); BitConverter.GetBytes((short)16).CopyTo(wav, 34);
        Text(36, "data"); Int(40, 8000);
        Assert.Equal(0.5f, AudioClip.FromBytes("beep", wav, "wav").Length, 3);
    }
}
