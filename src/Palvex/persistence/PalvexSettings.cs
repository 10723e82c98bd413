using System.Reflection;
using Engine;

namespace Palvex.Essentials;

/// <summary>Settings of the toolkit for the running world: the support address, what mails name, and how links are opened.</summary>
/// <remarks>Start-up fills these in; a fresh world starts from the defaults.</remarks>
public sealed class PalvexSettings
{
    /// <summary>The settings of the current world.</summary>
    public static PalvexSettings Current => World.Current.State<PalvexSettings>();

    /// <summary>Mail address of the maker's support; prepared mails go here. Empty: no mail is prepared.</summary>
    public string SupportAddress = "";

    /// <summary>The application's product name, as the subjects of prepared mails show it.</summary>
    public string ProductName = "";

    /// <summary>The application's version text, as prepared mails show it.</summary>
    public string ApplicationVersion =
        (Assembly.GetEntryAssembly() ?? typeof(PalvexSettings).Assembly).GetName().Version?.ToString(3) ?? "";

    /// <summary>Opens a link (http, https or mailto) outside the game. Null: links are logged, not opened.</summary>
    public Action<string>? OpenUrl;

    /// <summary>Hands <paramref name="url"/> to <see cref="OpenUrl"/>, or logs it when none is set.</summary>
    internal void Open(string url)
    {
        if (OpenUrl is null)
        {
            Log.Info("[Palvex] No link opener is set; not opened: " + url);
            return;
        }
        OpenUrl(url);
    }
}
