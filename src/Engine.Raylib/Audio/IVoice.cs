namespace Engine.Windowing.Audio;

/// <summary>One sounding of a clip on the device.</summary>
internal interface IVoice
{
    bool Loop { get; }

    bool Paused { get; }

    /// <summary>Whether the device still plays it (false once a clip that does not loop has ended).</summary>
    bool Sounding { get; }

    void Pause();

    void Resume();

    void SetVolume(float volume);

    /// <summary>Called once a frame: feeds a streamed voice and starts a looping one again when it ended.</summary>
    void Update();

    /// <summary>Stops it and frees what it holds on the device.</summary>
    void Unload();
}
