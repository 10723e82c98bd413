namespace Palvex.GameServices;

/// <summary>One call to the game backend: what it needs and how it is sent, and, once complete, the reply.</summary>
public interface IServiceRequest
{
    ServiceState ServiceState { get; set; }

    /// <summary>The credentials the request needs.</summary>
    TokenType TokenType { get; }

    HttpMethod HttpMethod { get; }

    /// <summary>How many failed identity steps are tried again before the request gives up.</summary>
    int MaximumTimeoutRetries { get; }

    /// <summary>The longest wait for the reply, in milliseconds.</summary>
    int Timeout { get; }

    string URL { get; }

    /// <summary>The headers sent; null until the pipeline fills them.</summary>
    Dictionary<string, string>? Headers { get; set; }

    Dictionary<string, string>? ResponseHeaders { get; set; }

    /// <summary>The body as JSON text, or null for none.</summary>
    string? GetJson();

    void AddCustomHeaders();

    /// <summary>The reply's status code; 0 when no reply came.</summary>
    int ResponseCode { get; set; }

    string? ResponseBody { get; set; }

    bool Successful { get; set; }
}
