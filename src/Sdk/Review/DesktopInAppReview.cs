using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sdk;

/// <summary>
/// The store's review flow on the desktop: where the game shows a review card, a launched flow shows it until the
/// player rates the game once, and the rating is kept in "review.json" in the data folder (nothing is sent); as a
/// store does, the flow says nothing of what the player chose. Without a card every request answers
/// <see cref="ReviewErrorCode.NotShown"/>. Tests may force either answer.
/// </summary>
public sealed partial class DesktopInAppReview : IInAppReview
{
    public const string FileName = "review.json";

    private readonly string? _Path;
    private readonly Func<IReviewCard?> _Card;
    private readonly Func<DateTime> _UtcNow;
    // Without a data folder the rating lives as long as the object.
    private StoredRating? _Kept;

    public DesktopInAppReview(string? dataPath = null, Func<IReviewCard?>? card = null, Func<DateTime>? utcNow = null)
    {
        _Path = dataPath is null ? null : System.IO.Path.Combine(dataPath, FileName);
        _Card = card ?? (() => null);
        _UtcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    /// <summary>What a request answers; none: whether there is a card to show.</summary>
    public ReviewErrorCode? RequestAnswer { get; set; }

    /// <summary>What a launch answers without showing anything; none: the card is shown.</summary>
    public ReviewErrorCode? LaunchAnswer { get; set; }

    /// <summary>Number of flows requested.</summary>
    public int Requests { get; private set; }

    /// <summary>Number of flows launched.</summary>
    public int Launches { get; private set; }

    /// <summary>The stars the player gave, once rated.</summary>
    public int? Rating => Read()?.Stars;

    public Task<ReviewFlowRequest> RequestReviewFlowAsync()
    {
        Requests++;
        return Task.FromResult(new ReviewFlowRequest(RequestAnswer ?? (_Card() is null ? ReviewErrorCode.NotShown : ReviewErrorCode.NoError)));
    }

    public Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewFlowRequest request)
    {
        Launches++;
        if (LaunchAnswer is { } forced)
            return Task.FromResult(forced);
        if (_Card() is not { } card)
            return Task.FromResult(ReviewErrorCode.ErrorLaunchingFlow);
        // A player who has rated the game is not asked again; the flow still ends as if shown.
        if (Rating is not null)
            return Task.FromResult(ReviewErrorCode.NoError);
        var done = new TaskCompletionSource<ReviewErrorCode>();
        card.Show(stars =>
        {
            if (stars is >= 1 and <= 5)
                Write(new StoredRating(stars, _UtcNow().ToString("O")));
            done.TrySetResult(ReviewErrorCode.NoError);
        });
        return done.Task;
    }

    private StoredRating? Read()
    {
        if (_Path is null || !File.Exists(_Path))
            return _Kept;
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(_Path), ReviewJson.Default.StoredRating);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    private void Write(StoredRating rating)
    {
        _Kept = rating;
        if (_Path is null)
            return;
        try
        {
            Engine.DurableFile.WriteText(_Path, JsonSerializer.Serialize(rating, ReviewJson.Default.StoredRating));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The rating is the store's business; failing to keep it changes nothing in the game.
        }
    }

    private sealed record StoredRating(
        [property: JsonPropertyName("stars")] int Stars,
        [property: JsonPropertyName("rated_utc")] string RatedUtc);

    [JsonSourceGenerationOptions(WriteIndented = true)]
    [JsonSerializable(typeof(StoredRating))]
    private sealed partial class ReviewJson : JsonSerializerContext;
}
