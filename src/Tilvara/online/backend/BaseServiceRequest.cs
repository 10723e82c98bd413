using System.Security.Cryptography;
using System.Text;

namespace Palvex.GameServices;

/// <summary>Base of every request class: the stored reply and the body the constructor builds.</summary>
public abstract class BaseServiceRequest : IServiceRequest
{
    private ServiceState _ServiceState;
    private Dictionary<string, string>? _Headers;
    private Dictionary<string, string>? _ResponseHeaders;
    private int _ResponseCode;
    private string? _ResponseBody;
    private bool _Successful;

    /// <summary>The body, set by the subclass constructor; null for none.</summary>
    protected string? _DataJson;

    public ServiceState ServiceState { get => _ServiceState; set => _ServiceState = value; }
    public Dictionary<string, string>? Headers { get => _Headers; set => _Headers = value; }
    public Dictionary<string, string>? ResponseHeaders { get => _ResponseHeaders; set => _ResponseHeaders = value; }
    public int ResponseCode { get => _ResponseCode; set => _ResponseCode = value; }
    public string? ResponseBody { get => _ResponseBody; set => _ResponseBody = value; }
    public bool Successful { get => _Successful; set => _Successful = value; }

    public virtual int Timeout => 5000;
    public virtual int MaximumTimeoutRetries => 0;
    public abstract string URL { get; }
    public abstract TokenType TokenType { get; }
    public abstract HttpMethod HttpMethod { get; }

    public virtual string? GetJson() => _DataJson;

    public virtual void AddCustomHeaders()
    {
    }

    /// <summary>"https://" and the backend host before <paramref name="path"/>.</summary>
    protected static string BackendUrl(string path) => "https://" + BackendSettings.Current.BackendHost + path;

    /// <summary>The MD5 digest of the text's ASCII bytes as 32 lower-case hexadecimal digits.</summary>
    public static string CreateMD5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(text)));
}
