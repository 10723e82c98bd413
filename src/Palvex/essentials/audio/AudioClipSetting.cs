namespace Palvex.Essentials;

/// <summary>A data asset describing how one sound clip is played.</summary>
public sealed class AudioClipSetting : DataAsset
{
    /// <summary>Asset name of the sound clip (a .wav or .ogg of the same bundle).</summary>
    public string Clip = "";

    public float Volume = 1f;

    public float Pitch = 1f;

    public bool Loop;
}
