/*
 * Presses the buttons of each screen template in turn and checks that a visible screen remains.
 * The theory gets its template names from ScreenTemplates, Open brings the screen up with the data
 * and running game that _Setups lists for it, and the press is followed by two seconds of
 * settling. One ScreenWorld serves all buttons of a template, with Reset emptying the window
 * between presses. Buttons are identified by their index, so Open must return them in the same
 * order each time.
 */
using Engine;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Tests.UI.Screens;

/// <summary>
/// Every button of every screen, pressed one at a time on a fresh start: afterwards some screen is always in front,
/// so no button can leave the player in an empty window.
/// </summary>
public sealed class EveryButtonTests
{
    /// <summary>How each screen is reached: its data, and whether a game runs below it.</summary>
    private static readonly Dictionary<string, (Func<ScreenWorld, UIScreen.Data?> Data, bool InGame)> _Setups = new()
    {
        ["Choose_Board"] = (w => ScreenWorld.Data(("catName", "Garden"),
            ("boards", w.Run(() => AssetBundleProvider.Instance.GetCategoryInfo("Garden")!.LevelInfos)), ("categoryType", CategoryType.Campaign)), false),
        ["Choose_Category"] = (_ => ScreenWorld.Data(("categoryType", CategoryType.Campaign)), false),
        ["Game_Screen"] = (_ => null, true),
        ["Game_Paused"] = (_ => null, true),
        ["GameLost"] = (_ => null, true),
        ["NoMoreMoves"] = (_ => null, true),
        ["NoMoreHelp"] = (_ => ScreenWorld.Data(("help", RewardType.Hint)), true),
        ["Celebration_Screen"] = (_ => null, true),
        ["GeneralMessage"] = (_ => ScreenWorld.Data(("messageType", GeneralMessageType.Exit)), false),
        ["GenericMessage"] = (_ => ScreenWorld.Data(("messageType", GeneralMessageType.NoInternet)), false),
        ["UIUnlockScreen"] = (_ => ScreenWorld.Data(("unlock", UnlockType.Tile), ("value", 1500), ("id", 9)), false),
        ["Ask_Tutorial"] = (_ => ScreenWorld.Data(("screen", ScreenIDs.ChooseCategoryScreen), ("screenName", "Choose_Category")), false),
    };

    /// <summary>
    /// New templates join the test by themselves. One that needs data or a running game also needs
    /// an entry in _Setups.
    /// </summary>
    public static TheoryData<string> Screens() => new(ScreenTemplates.ScreenNames);

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_press_of_any_button_leaves_a_screen_in_front(string template)
    {
        using var world = new ScreenWorld();
        var count = Open(world, template).Count;
        // Without this check a screen that failed to open would pass, because the loop below would
        // never run.
        Assert.True(count > 0, template + " has no button");
        for (var i = 0; i < count; i++)
        {
            if (i > 0)
                Reset(world);
            // The list is fetched again for each press, since the earlier press and Reset have
            // closed the screen it came from.
            var buttons = Open(world, template);
            // A later opening may offer fewer usable buttons than the first count; the loop then
            // ends instead of indexing past the list.
            if (i >= buttons.Count)
                break;
            var pressed = buttons[i];
            // Remembers how many requests existed, so that the failure message lists just those
            // that came after the press.
            var before = world.Run(() => UIManager.Instance.Requests.Count);
            world.Run(() => pressed.OnClick.Invoke());
            world.Settle(2f);
            var top = world.Top;
            Assert.True(top is not null && top.GameObject.ActiveInHierarchy,
                $"{template}: after {Path(pressed)} nothing is in front (requests: {string.Join(", ", world.Run(() => UIManager.Instance.Requests.Skip(before).Select(r => r.ToString())))})");
        }
    }

    // Back to an empty window, with no game running.
    private static void Reset(ScreenWorld world)
    {
        world.Run(() =>
        {
            UIManager.Instance.QueuePopTo(new UIScreen.ID("none"), include: true);
            UIManager.Instance.ClearNavigation();
        });
        world.Settle(1.5f);
        // Pops a second time after the wait, to take away screens that arrived while the first pop
        // was settling.
        world.Run(() => UIManager.Instance.QueuePopTo(new UIScreen.ID("none"), include: true));
        world.Settle(1.5f);
    }

    /// <summary>Opens <paramref name="template"/> over the home screen as the game would, and gives its usable buttons in a fixed order.</summary>
    private static List<Button> Open(ScreenWorld world, string template)
    {
        // Templates missing from the table open without data and without a game.
        var setup = _Setups.GetValueOrDefault(template, (_ => null, false));
        world.Run(() => UserManager.Instance.SetPlayedTutorial());
        world.Run(() => UIManager.Instance.QueuePush(ScreenIDs.HomeScreen));
        world.Settle();
        // Popups of a running game get the game screen beneath them. Game_Screen needs the same
        // game in the store, but is itself the screen pushed further down.
        if (setup.InGame && template != "Game_Screen")
        {
            StartGame(world);
            world.Run(() => UIManager.Instance.QueuePush(ScreenIDs.GameScreen));
            world.Settle();
        }
        else if (setup.InGame)
            StartGame(world);
        // GenericMessage is a second template for the GeneralMessage screen, so it is pushed under
        // that ID with its own template name.
        var id = new UIScreen.ID(template == "GenericMessage" ? "GeneralMessage" : template);
        world.Run(() => UIManager.Instance.QueuePush(id, setup.Data(world), template));
        world.Settle(1f);
        // Hidden or disabled buttons are left out, as a player couldn't press them. If the screen
        // isn't there, the whole chain yields null and an empty list is returned.
        return world.Run(() => UIManager.Instance.GetScreen(id)?.GetComponentsInChildren<Button>()
            .Where(b => b.GameObject.ActiveInHierarchy && b.Interactable)
            .ToList() ?? new List<Button>());
    }

    /// <summary>
    /// Only fills the store; pushing the game screen is up to the caller.
    /// </summary>
    private static void StartGame(ScreenWorld world) => world.Run(() =>
    {
        var state = ScreenWorld.SavedGame(100);
        world.Store.CurrentBoardInfo = new LevelInfo { BoardID = 100, Median = 100, GameType = GameType.Normal };
        world.Store.ClassicBoardManager.BoardState = state;
        world.Store.CurrentBoardManager = world.Store.ClassicBoardManager;
    });

    /// <summary>
    /// Walks up to the root and puts each name in front, giving for example "Screen/Panel/Button"
    /// for the failure message.
    /// </summary>
    private static string Path(Component c)
    {
        var names = new List<string>();
        for (var t = c.Transform; t is not null; t = t.Parent!)
            names.Insert(0, t.GameObject.Name);
        return string.Join("/", names);
    }
}
