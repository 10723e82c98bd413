using System.Collections;
using System.Numerics;
using Engine;
using Palvex.GameServices;

namespace Palvex.OurGames;

public sealed partial class OurGamesManager
{
    /// <summary>The largest icon file downloaded, in bytes.</summary>
    public const int MaxIconBytes = 512 * 1024;

    /// <summary>The largest icon side accepted, in pixels.</summary>
    public const int MaxIconSide = 1024;

    /// <summary>How long one icon download may take, in seconds.</summary>
    public const float IconTimeoutSeconds = 15f;

    private readonly Queue<FetchRequest> _FetchQueue = new();
    private readonly Dictionary<int, FetchRequest> _Requests = new();
    private Routine? _FetchCR;

    /// <summary>Gives the icon at once when its file is current, else queues its download (joining one already queued for the game).</summary>
    public void GetGameIcon(GameInfo game, Action<GameInfo, Sprite>? onSuccess, Action<GameInfo>? onFailed)
    {
        if (!game.ImgDirty && LoadGameIcon(game) is { } sprite)
        {
            game.SetSprite(sprite);
            onSuccess?.Invoke(game, sprite);
            return;
        }
        Queue(game, onSuccess, onFailed);
        StartDownloads();
    }

    /// <summary>Queues a download, without listeners, for every dirty icon.</summary>
    public void PreFetchDirty()
    {
        foreach (GameInfo game in GetGames())
        {
            if (game.ImgDirty)
                Queue(game, null, null);
        }
        StartDownloads();
    }

    private void Queue(GameInfo game, Action<GameInfo, Sprite>? onSuccess, Action<GameInfo>? onFailed)
    {
        if (!_Requests.TryGetValue(game.ID, out FetchRequest? request))
        {
            request = new FetchRequest { _GameInfo = game };
            _Requests[game.ID] = request;
            _FetchQueue.Enqueue(request);
        }
        if (onSuccess is not null)
        {
            request._OnSuccess += onSuccess;
            request._SuccessListeners++;
        }
        if (onFailed is not null)
            request._OnFailed += onFailed;
    }

    private void StartDownloads()
    {
        if (_FetchCR is { IsRunning: true } || _FetchQueue.Count == 0)
            return;
        _FetchCR = StartRoutine(UpdateRequests());
    }

    private IEnumerator UpdateRequests()
    {
        while (_FetchQueue.Count > 0)
        {
            FetchRequest request = _FetchQueue.Dequeue();
            yield return ProcessRequest(request);
            _Requests.Remove(request._GameInfo.ID);
            yield return null;
        }
        Save();
    }

    private IEnumerator ProcessRequest(FetchRequest request)
    {
        GameInfo game = request._GameInfo;
        using var cancellation = new CancellationTokenSource();
        Task<byte[]?> download;
        try
        {
            download = BackendSettings.Current.Transport.DownloadAsync(game.ImgURL, MaxIconBytes, cancellation.Token);
        }
        catch (Exception)
        {
            download = Task.FromResult<byte[]?>(null);
        }
        FrameClock time = World.Current.Time;
        float deadline = time.RealtimeSinceStartup + IconTimeoutSeconds;
        PendingDownload = download;
        yield return Wait.Until(() => download.IsCompleted || time.RealtimeSinceStartup >= deadline);
        PendingDownload = null;
        if (!download.IsCompleted)
            cancellation.Cancel();
        byte[]? bytes = download.IsCompletedSuccessfully ? download.Result : null;
        if (bytes is null)
        {
            // The address is the backend's; it stays out of the log.
            Log.Error("Error downloading texture: no usable https image arrived for game " + game.ID);
            Fail(request);
            yield break;
        }
        Sprite sprite;
        try
        {
            sprite = Decode(bytes, game);
            string path = IconPath(game);
            File.WriteAllBytes(path, bytes);
            Log.Info("Texture saved: " + path + "!");
        }
        catch (Exception e)
        {
            Log.Error("Failed to save file because " + e.Message);
            Fail(request);
            yield break;
        }
        game.SetSprite(sprite);
        try
        {
            request._OnSuccess?.Invoke(game, sprite);
        }
        catch (Exception e)
        {
            Log.Error("[OurGamesManager] An icon listener failed: " + e.Message);
        }
    }

    /// <summary>The download on the wire, if any: a test may wait for it before stepping on.</summary>
    internal Task? PendingDownload { get; private set; }

    private static void Fail(FetchRequest request)
    {
        try
        {
            request._OnFailed?.Invoke(request._GameInfo);
        }
        catch (Exception e)
        {
            Log.Error("[OurGamesManager] An icon listener failed: " + e.Message);
        }
    }

    /// <summary>The stored icon of a game, or none when it is missing or cannot be decoded.</summary>
    private Sprite? LoadGameIcon(GameInfo game)
    {
        string path = IconPath(game);
        if (!File.Exists(path))
            return null;
        try
        {
            return Decode(File.ReadAllBytes(path), game);
        }
        catch (Exception e)
        {
            Log.Error("Error loading sprite: " + e.Message);
            return null;
        }
    }

    /// <summary>A PNG of sensible size made into a sprite over the whole image, pivot at the centre; anything else throws.</summary>
    private static Sprite Decode(byte[] bytes, GameInfo game)
    {
        if (bytes.Length > MaxIconBytes)
            throw new InvalidDataException("the icon is larger than " + MaxIconBytes + " bytes");
        Texture texture = Texture.FromPng(GameInfo.SpriteFileNameOf(game.ID), bytes);
        if (texture.Width is <= 0 or > MaxIconSide || texture.Height is <= 0 or > MaxIconSide)
            throw new InvalidDataException($"the icon is {texture.Width} × {texture.Height} pixels");
        return Sprite.Create(texture, new RectF(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
    }
}
