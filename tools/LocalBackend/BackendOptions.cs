namespace LocalBackend;

/// <summary>How the local backend runs: where it keeps its data, its port, where it writes its certificate, and the score digest's shared constants.</summary>
public sealed class BackendOptions
{
    /// <summary>The SQLite file; empty: an in-memory database that ends with the server.</summary>
    public string DatabasePath = "";

    /// <summary>The port on 127.0.0.1; 0 picks a free one.</summary>
    public int Port;

    /// <summary>Where the certificate made at start is written (PEM) for the game to pin; empty: a temporary file.</summary>
    public string CertificatePath = "";

    /// <summary>The game's key in the more-games path.</summary>
    public string GameKey = "tilvara";

    // The score digest's constants; they must equal the game's settings.
    public float ScoreTimeFactor = 13.7f;
    public float ScoreTimeFactor2 = 3.1f;
    public int ScoreSeedShift = 3;
    public float ScoreOffset = 7919f;

    /// <summary>Announced session validity, in seconds.</summary>
    public int SessionValidForSec = 7200;

    /// <summary>Announced user-token lifetime, in seconds.</summary>
    public int UserExpiresIn = 3600;

    /// <summary>Announced refresh-token lifetime, in seconds.</summary>
    public int RefreshExpiresIn = 30 * 24 * 3600;
}
