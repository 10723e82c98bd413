/*
 * Tests the in-app review flow and the card that collects the stars. DesktopInAppReview runs
 * against RecordingCard, whose stored callbacks let a test close the card with a number of stars,
 * 0 meaning that it was left unrated. Several instances over one folder play separate starts of
 * the game, because the rating is kept there. The last test works the real StoreReviewCard in a
 * headless engine through its buttons and the Escape key.
 */
using Engine;
using Palvex.Ads;
using Sdk;

namespace Quenloft.Tilvara.Tests.Services;

/// <summary>The store's review flow on the desktop and its card: asked until the player rates the game once.</summary>
public sealed class StoreReviewTests : IDisposable
{
    private readonly string _Folder = Directory.CreateTempSubdirectory("tilvara-review-").FullName;

    public void Dispose() => Directory.Delete(_Folder, recursive: true);

    private sealed class RecordingCard : IReviewCard
    {
        public List<Action<int>> Shown { get; } = new();

        public void Show(Action<int> onClosed) => Shown.Add(onClosed);
    }

    /// <summary>
    /// Blocks on both steps, so it suits only flows that end without an answer from a card; with a
    /// card waiting, the second Result would not return.
    /// </summary>
    private static ReviewErrorCode Flow(IInAppReview review)
    {
        ReviewFlowRequest request = review.RequestReviewFlowAsync().Result;
        return request.Error != ReviewErrorCode.NoError ? request.Error : review.LaunchReviewFlowAsync(request).Result;
    }

    [Fact]
    public void Without_a_card_the_flow_is_not_shown()
    {
        Assert.Equal(ReviewErrorCode.NotShown, Flow(new DesktopInAppReview(_Folder)));
    }

    [Fact]
    public void The_card_is_shown_until_the_player_rates_the_game_and_every_flow_ends_alike()
    {
        var card = new RecordingCard();
        Task<ReviewErrorCode> Launch(DesktopInAppReview review) => review.LaunchReviewFlowAsync(review.RequestReviewFlowAsync().Result);

        Task<ReviewErrorCode> left = Launch(new DesktopInAppReview(_Folder, () => card));
        // The flow stays open until the card reports back through its callback.
        Assert.False(left.IsCompleted);
        card.Shown[0](0);
        Assert.Equal(ReviewErrorCode.NoError, left.Result);

        // A later start asks again, since nothing was rated; the rating is kept for later starts.
        Task<ReviewErrorCode> rated = Launch(new DesktopInAppReview(_Folder, () => card));
        card.Shown[1](4);
        Assert.Equal(ReviewErrorCode.NoError, rated.Result);

        var later = new DesktopInAppReview(_Folder, () => card);
        Assert.Equal(4, later.Rating);
        Assert.Equal(ReviewErrorCode.NoError, Flow(later));
        // Still two: the third flow ended without the card, since a rating of 4 was already kept.
        Assert.Equal(2, card.Shown.Count);
    }

    [Fact]
    public void The_card_sends_the_stars_chosen_and_leaves_with_none_by_its_close_button_or_the_back_key()
    {
        using var host = new HeadlessHost();
        var given = new List<int>();
        // host.Run is given an action without a result, so the value is carried out through a
        // captured variable.
        T Run<T>(Func<T> function)
        {
            T result = default!;
            host.Run(() => result = function());
            return result;
        }
        void Click(string name)
        {
            Button button = Run(() => GameObject.Find(name)!.GetComponent<Button>()!);
            host.Run(() => button.OnClick.Invoke());
            host.Step(1);
        }
        void Show()
        {
            host.Run(() => new StoreReviewCard().Show(given.Add));
            host.Step(1);
        }

        Show();
        // Missing and inactive both count as hidden here: no star is chosen yet, so there is
        // nothing to send.
        Assert.False(Run(() => GameObject.Find("Send")?.ActiveInHierarchy ?? false));
        Click("Star4");
        Assert.Equal(["icon_star_full", "icon_star_full", "icon_star_full", "icon_star_full", "icon_star_empty"],
            Run(() => Enumerable.Range(1, 5).Select(i => GameObject.Find("Star" + i)!.GetComponent<Image>()!.Sprite!.Name).ToArray()));
        Click("Send");
        Assert.False(Run(() => PlaceholderCanvas.CoversScreens));

        Show();
        Click("Star2");
        Click("Close");
        Show();
        // Escape is fed in as the frame's input, and the step after it lets the card react.
        host.Run(() => host.World.State<InputState>().BeginFrame([Key.Escape], 0f, ""));
        host.Step(1);
        // Star2 was chosen before Close, yet that closing reports 0: a choice counts only once it
        // is sent.
        Assert.Equal([4, 0, 0], given);
        Assert.False(Run(() => PlaceholderCanvas.CoversScreens));
    }
}
