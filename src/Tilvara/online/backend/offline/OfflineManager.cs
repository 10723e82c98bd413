/*
 * Works through the stored request list from its head. The constructor starts UpdateAsync, which
 * hands the first stored request to the NetworkManager; OnActiveRequestComplete then removes that
 * entry or counts a failure against it. While _ActiveRequest is set no further request goes out,
 * and new ones are added at the end, so the entry being answered is still the first.
 */
using System.Collections;
using Engine;

namespace Palvex.GameServices;

/// <summary>Re-sends the stored requests, oldest first, one every 5 seconds, until each succeeds or has failed too often.</summary>
public sealed class OfflineManager
{
    public const float PassSeconds = 5f;

    private readonly NetworkManager _NetworkManager;
    private readonly OfflinePersistentData _OfflineData;
    private bool _Active;
    private IServiceRequest? _ActiveRequest;

    public OfflineManager(NetworkManager networkManager, OfflinePersistentData offlineData)
    {
        _Active = true;
        _NetworkManager = networkManager;
        _OfflineData = offlineData;
        Routines.Start(UpdateAsync());
    }

    public void Stop() => _Active = false;

    public void OnActiveRequestComplete(IServiceRequest request)
    {
        _ActiveRequest = null;
        if (request.Successful)
            _OfflineData.RemoveRequest();
        else
            _OfflineData.FailedFirst();
    }

    private IEnumerator UpdateAsync()
    {
        while (_Active)
        {
            if (_OfflineData.HasRequests && _ActiveRequest is null && _OfflineData.GetRequest() is { } request)
            {
                // Set before Dispatch, so a completion that arrives during the call clears it
                // instead of being overwritten.
                _ActiveRequest = request;
                _NetworkManager.Dispatch(request, OnActiveRequestComplete);
            }
            yield return Wait.Seconds(PassSeconds);
        }
    }
}
