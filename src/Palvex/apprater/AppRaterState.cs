namespace Palvex.AppRater;

public sealed partial class AppRater
{
    /// <summary>What the panel shows.</summary>
    public enum AppRaterState
    {
        /// <summary>The panel is closed.</summary>
        None = 0,

        /// <summary>Choosing stars.</summary>
        InAppRate = 1,

        /// <summary>Writing feedback.</summary>
        Feedback = 2,
    }
}
