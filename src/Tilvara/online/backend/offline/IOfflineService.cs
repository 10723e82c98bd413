namespace Palvex.GameServices;

/// <summary>A request that may be kept for a later retry when its send fails.</summary>
public interface IOfflineService
{
    /// <summary>True for a request built by a caller, false for one rebuilt from the stored list.</summary>
    bool IsNew { get; }

    /// <summary>Restores the request from its stored text.</summary>
    void SetData(string data);

    /// <summary>The text that restores the request; it must not contain ";".</summary>
    string GetData();
}
