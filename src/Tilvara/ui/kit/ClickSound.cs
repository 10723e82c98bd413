namespace Quenloft.Tilvara.UI;

/// <summary>The button-click sound the screens' buttons play.</summary>
internal static class ClickSound
{
    /// <summary>Starts the click sound, no fade, no delay, full volume.</summary>
    public static void Play() => AudioPlayer.Instance.PerformJob(AudioJob.Play(AudioType.UIButtonClick));
}
