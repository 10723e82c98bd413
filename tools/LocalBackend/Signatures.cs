using System.Security.Cryptography;
using System.Text;

namespace LocalBackend;

/// <summary>The backend's side of the signed tokens and the score digest.</summary>
internal static class Signatures
{
    public const string Scheme = "QL_V1 ";

    /// <summary>"QL_V1 " and the Base64 of the lower-case hex HMAC-SHA1 of <paramref name="input"/> under <paramref name="secret"/>.</summary>
    public static string Token(string input, string secret)
    {
        byte[] digest = HMACSHA1.HashData(Encoding.ASCII.GetBytes(secret), Encoding.ASCII.GetBytes(input));
        return Scheme + Convert.ToBase64String(Encoding.ASCII.GetBytes(Convert.ToHexStringLower(digest)));
    }

    public static string NewSecret() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(24));

    public static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(text)));

    /// <summary>The integer a score report's digest is taken of, computed as the game does.</summary>
    public static int ScoreSum(BackendOptions options, float timeSeconds, int seed, int boardID)
    {
        float sum = timeSeconds * options.ScoreTimeFactor * options.ScoreTimeFactor2;
        sum += (float)(seed << options.ScoreSeedShift);
        sum += boardID;
        sum += options.ScoreOffset;
        return float.IsNaN(sum) ? 0 : (int)Math.Clamp(sum, int.MinValue, (float)int.MaxValue);
    }
}
