namespace Engine;

/// <summary>The current world's sound output (<c>world.State&lt;AudioSystem&gt;()</c>): a silent backend until a host with a sound device sets its own.</summary>
public sealed class AudioSystem
{
    /// <summary>What plays the sounds.</summary>
    public IAudioBackend Backend { get; set; } = new SilentAudioBackend();

    /// <summary>Factor on every source's volume.</summary>
    public float MasterVolume { get; set; } = 1f;

    internal void RunFrame(World world) => Backend.Update(world.Time.UnscaledDeltaTime);
}
