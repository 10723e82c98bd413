/*
 * Opens each listed screen with and without an ad banner and checks that one named block stays
 * clear of the one below it. Each case gives the screen, the upper block, the lower block and
 * whether a banner is shown.
 */
using Engine;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Tests.UI.Screens;

public sealed class BannerRoomTests : IDisposable
{
    private readonly ScreenWorld _World = new();

    public void Dispose()
    {
        // Comes before the disposal because the reset itself runs through the world.
        _World.Run(() => Palvex.Ads.Banner.Size = System.Numerics.Vector2.Zero);
        _World.Dispose();
    }

    public static TheoryData<string, string, string, bool> Screens => new()
    {
        { "Daily_Missions", "Ladder", "TimeAttack", false },
        { "Daily_Missions", "Ladder", "TimeAttack", true },
        { "Daily_Challenge", "Panel", "Reward", false },
        { "Daily_Challenge", "Panel", "Reward", true },
        { "Daily_Gift", "Earned", "Buttons", false },
        { "Daily_Gift", "Earned", "Buttons", true },
        { "Daily_Gift", "Cards", "Earned", true },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_block_ends_above_what_sits_below_it_with_or_without_a_banner(string screen, string block, string foot, bool banner)
    {
        _World.Run(() => UserManager.Instance.SetHasSeenPlayerType());
        var content = _World.Push<AUIWindowContent>(new UIScreen.ID(screen));
        // The banner arrives after the screen is open, so the layout has to adapt to the change.
        if (banner)
            _World.Run(() => Palvex.Ads.Banner.Size = new System.Numerics.Vector2(Screen.Width, Screen.Height * 0.08f));
        _World.Settle(0.2f);

        var (upper, lower) = _World.Run(() => (Rect(content, block), Rect(content, foot)));

        // Y grows upwards: a block whose lower edge is at 300 clears a foot whose top is at 280.
        Assert.True(upper.Y >= lower.YMax, $"{block} ends at {upper.Y:0}, {foot} reaches up to {lower.YMax:0}");
    }

    private static LocalRect Rect(AUIWindowContent content, string name) =>
        ((RectTransform)content.Transform.Find(name)!).WorldRect;
}
