using Engine;
using Palvex.Essentials;

namespace Palvex.GameServices;

/// <summary>The requests kept for a later retry ("OfflineData"): each the request class's full name, ";" and its stored text.</summary>
public sealed class OfflinePersistentData : PersistentDataHelper<OfflinePersistentData>
{
    /// <summary>A stored request that has failed this many re-sends is dropped.</summary>
    public const int MaxTries = 5;

    [SerializeField] internal List<string>? _Requests;

    /// <summary>Failed re-sends of the first entry.</summary>
    [SerializeField] internal int _FirstTries;

    public void Initialize() => _Requests ??= new List<string>();

    public bool HasRequests => _Requests is { Count: > 0 };

    public IReadOnlyList<string> Requests => _Requests ?? new List<string>();

    public void AddRequest(IOfflineService service)
    {
        Initialize();
        _Requests!.Add(service.GetType().FullName + ";" + service.GetData());
        Save();
    }

    /// <summary>The first entry that names a known request class, rebuilt; entries that cannot be rebuilt are dropped on the way.</summary>
    public IServiceRequest? GetRequest()
    {
        while (_Requests is { Count: > 0 })
        {
            string[] parts = _Requests[0].Split(';');
            if (parts.Length == 2 && OfflineRequestRegistry.Current.Create(parts[0]) is IServiceRequest request and IOfflineService offline)
            {
                offline.SetData(parts[1]);
                return request;
            }
            _Requests.RemoveAt(0);
            _FirstTries = 0;
        }
        return null;
    }

    public void RemoveRequest()
    {
        if (_Requests is not { Count: > 0 })
            return;
        _Requests.RemoveAt(0);
        _FirstTries = 0;
        Save();
    }

    /// <summary>Counts a failed re-send of the first entry; past <see cref="MaxTries"/> it is dropped.</summary>
    public void FailedFirst()
    {
        if (++_FirstTries >= MaxTries)
            RemoveRequest();
        else
            Save();
    }
}
