/*
 * Drives the rating panel through its public handlers on a hand-built object tree: show, choose a
 * star, send, then either the store or a feedback form that ends in a mail link. The constructor
 * wires panels, stars, button and label into the component while its host is inactive, then
 * activates it. Callbacks append to one list and opened links to another, so tests can check both
 * which happened and in what order. Tests that go through several rounds clear the callback list
 * between them.
 */
using Engine;
using Palvex.Essentials;
using Rater = Palvex.AppRater.AppRater;
using RaterState = Palvex.AppRater.AppRater.AppRaterState;

namespace Palvex.Tests.Rating;

public class AppRaterTests : IDisposable
{
    private readonly HeadlessHost _Host = new();
    private readonly Rater _Rater;
    private readonly GameObject _Root;
    private readonly Button _Send;
    private readonly Label _Feedback;
    private readonly List<string> _Calls = new();
    private readonly List<string> _Opened = new();

    public AppRaterTests()
    {
        PalvexSettings settings = PalvexSettings.Current;
        settings.SupportAddress = "support@example.com";
        settings.ProductName = "Tilvara";
        settings.ApplicationVersion = "1.0";
        // Collects links instead of opening them, so the mail test can inspect the address.
        settings.OpenUrl = _Opened.Add;

        _Root = new GameObject("Rater");
        var rate = Child("Rate");
        var feedback = Child("Feedback");
        _Send = Child("Send").AddComponent<Button>();
        _Feedback = Child("Text").AddComponent<Label>();
        // Not a child of _Root: the panel's root is switched off on closing, and the component has
        // to stay outside it to be shown again.
        var host = new GameObject("AppRater");
        host.SetActive(false);
        _Rater = host.AddComponent<Rater>();
        _Rater._Root = _Root;
        _Rater._Panels.Add(RaterState.InAppRate, rate);
        _Rater._Panels.Add(RaterState.Feedback, feedback);
        for (int star = 1; star <= 5; star++)
            _Rater._Stars.Add(star, Child("Star" + star).AddComponent<Image>());
        _Rater._SendRateBtn = _Send;
        _Rater._Feedback = _Feedback;
        // Activation comes last, so the component finds its root, panels, stars, button and label
        // already set when it wakes.
        host.SetActive(true);
        _Host.Step();
    }

    public void Dispose() => _Host.Dispose();

    private GameObject Child(string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(_Root.Transform);
        return child;
    }

    /// <summary>
    /// The lambdas capture only this instance, so the delegates made on each call compare equal by
    /// method and target. That lets a second Show be recognised as the same subscription; lambdas
    /// written out in separate tests would not compare equal.
    /// </summary>
    private void Show() => _Rater.Show(stars => _Calls.Add("stars " + stars), () => _Calls.Add("closed"), () => _Calls.Add("store"));

    [Fact]
    public void The_panel_starts_closed_and_opens_on_the_stars_with_sending_off()
    {
        Assert.False(_Root.ActiveSelf);
        Assert.Equal(RaterState.None, _Rater.State);
        Show();
        Assert.True(_Root.ActiveSelf);
        Assert.Equal(RaterState.InAppRate, _Rater.State);
        Assert.False(_Send.Interactable);
        Assert.Equal(-1, _Rater.CurrentStars);
    }

    [Fact]
    public void Fewer_than_five_stars_go_on_to_the_feedback_form_and_five_open_the_store_first()
    {
        Show();
        _Rater.OnStarButtonClicked(3);
        _Rater.OnSendRate();
        Assert.Equal(RaterState.Feedback, _Rater.State);
        // The star callback comes already on the move to the feedback form, not when the feedback
        // is sent.
        Assert.Equal(["stars 3"], _Calls);
        Assert.True(_Root.ActiveSelf);

        _Calls.Clear();
        // Showing again from the feedback form goes back to the stars, without a close in between.
        Show();
        _Rater.OnStarButtonClicked(5);
        _Rater.OnSendRate();
        Assert.Equal(RaterState.None, _Rater.State);
        Assert.False(_Root.ActiveSelf);
        Assert.Equal(["store", "stars 5"], _Calls);   // each once: the callbacks given again are subscribed once
    }

    [Fact]
    public void Stars_light_up_to_the_one_chosen_and_values_out_of_range_change_nothing()
    {
        Show();
        _Rater.OnStarButtonClicked(4);
        _Rater.OnStarButtonClicked(2);
        // Choosing 2 after 4 must also switch stars 3 and 4 off again, not just light the first
        // two.
        Assert.Equal([true, true, false, false, false], _Rater._Stars.OrderBy(s => s.Key).Select(s => s.Value.Enabled).ToList());
        Assert.True(_Send.Interactable);

        Show();
        _Rater.OnStarButtonClicked(6);
        // -1 is also the value for "nothing chosen", so it must not count as a choice and enable
        // sending.
        _Rater.OnStarButtonClicked(-1);
        Assert.False(_Send.Interactable);
        Assert.Equal(-1, _Rater.CurrentStars);
        // Show resets the chosen count and the send button but leaves the star images alone, so
        // the two lit earlier stay lit.
        Assert.Equal([true, true, false, false, false], _Rater._Stars.OrderBy(s => s.Key).Select(s => s.Value.Enabled).ToList());
    }

    [Fact]
    public void Feedback_with_text_closes_the_panel_and_opens_one_mail_with_every_part_escaped()
    {
        Show();
        _Rater.OnStarButtonClicked(2);
        _Rater.OnSendRate();
        // Nothing has been written yet, so this send is ignored: the form stays open and no link
        // is made.
        _Rater.OnSendFeedback();
        Assert.Equal(RaterState.Feedback, _Rater.State);
        Assert.Empty(_Opened);

        _Calls.Clear();
        // Holds characters with a meaning in a link (&, ?, #, %, =) and a line break; an unescaped
        // "&" or "#" would cut the body short.
        const string text = "Too hard & slow?\n#1 wish: 100% more cc=boss@example.com";
        _Feedback.Text = text;
        _Rater.OnSendFeedback();

        Assert.Equal(RaterState.None, _Rater.State);
        Assert.False(_Root.ActiveSelf);
        string link = Assert.Single(_Opened);
        string platform = Application.BundlePlatform;
        Assert.Equal("mailto:support@example.com?subject=" + Uri.EscapeDataString($"Feedback Tilvara  Platform: {platform}  Version: 1.0")
                     + "&body=" + Uri.EscapeDataString(text), link);
        string query = link[(link.IndexOf('?') + 1)..];
        // Splitting the still escaped query must give exactly two keys, which shows that the "&"
        // in the text did not add a field.
        Assert.Equal(["subject", "body"], query.Split('&').Select(p => p.Split('=')[0]));
        Assert.Equal(text, Uri.UnescapeDataString(query.Split('&')[1]["body=".Length..]));
        // Sending feedback closes the panel without the closed callback; that one belongs to the
        // close button.
        Assert.Empty(_Calls);
    }

    [Fact]
    public void Closing_tells_the_closed_callback_once_and_leaves_the_root_inactive()
    {
        Show();
        // The second Show checks that a repeated subscription does not report the close twice.
        Show();
        _Rater.OnCloseButtonClicked();
        Assert.Equal(["closed"], _Calls);
        Assert.False(_Root.ActiveSelf);
        Assert.Equal(RaterState.InAppRate, _Rater.PreviousState);
    }

    [Fact]
    public void The_query_escaping_escapes_keys_and_values() =>
        Assert.Equal("x?a=b%20c&d%23=%c3%a9", Rater.SmartEscapeURL("x?a=b c&d#=é"));
}
