/*
 * Plays the tutorial screen inside a simulated game world, without a window, and checks its guided
 * pairs, free choice, reward, replay and skip. xUnit builds a new instance for each test, so the
 * constructor prepares a fresh world and screen and Dispose releases the world afterwards. A test
 * first calls Play, which waits for the first instruction, then removes pairs through TapPair or
 * taps single tiles. Results are read from the renderer, the tile store and the screens pushed.
 * Calls that touch game objects go through the world's Run, and stepping the host lets their
 * effects play out.
 */
using Engine;
using Palvex.Localization;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.PlayGameServices;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Tests;

public sealed class TutorialTests : IDisposable
{
    private readonly GameWorld _World = new();
    private OnBoardingRenderer _Tutorial = null!;
    private readonly List<Animator> _Bullets = new();

    public TutorialTests()
    {
        // Bundles, language and user data are set up before the renderer is added, and the object
        // with RootTag exists by then too. English matters because one test compares an
        // instruction with its literal English text.
        _World.Run(() =>
        {
            _World.Bundles.UseBuilt(AssetBundleProvider.CategoriesBundle, AssetBundleProvider.ThemesBundle, LocalizationManager.DatabaseBundleName, "fonts");
            LocalizationManager.Instance.ChangeLanguage("en");
            _ = UserManager.Instance;
            new GameObject("TutorialTiles") { Tag = OnBoardingRenderer.RootTag };
            var screen = new GameObject("Tutorial");
            _Tutorial = screen.AddComponent<OnBoardingRenderer>();
            // Five bullets, one for each guided step; the first test counts how many are lit.
            for (var i = 0; i < 5; i++)
            {
                var bullet = new GameObject("Bullet" + i);
                bullet.Transform.SetParent(screen.Transform);
                _Bullets.Add(bullet.AddComponent<Animator>());
            }
            _Tutorial._Bullets = _Bullets;
            _Tutorial._Info = new GameObject("Info");
            _Tutorial._Instructions = new GameObject("Instructions").AddComponent<Label>();
        });
        // Lets the new objects go through their first frames before a test dispatches
        // PlayTutorial.
        _World.Host.Step(2);
    }

    public void Dispose() => _World.Dispose();

    /// <summary>
    /// Starts the tutorial by message and steps until an instruction key appears, at most 300
    /// steps. Tests read PairList and TutorialStep only after this.
    /// </summary>
    private void Play(bool fromStart = false)
    {
        _World.Dispatch(new PlayTutorial { IsFromOpenOnStart = fromStart });
        Assert.True(_World.Host.StepUntil(() => _Tutorial.InstructionKey != null, 300), "the tutorial did not show its first step");
    }

    /// <summary>
    /// Taps the two tiles in separate Run calls, then steps 10 times so that the next step's pair
    /// and instruction are in place when the caller reads them.
    /// </summary>
    private void TapPair(Piece[] pair)
    {
        _World.Run(() => _Tutorial.SelectTile(pair[0]));
        _World.Run(() => _Tutorial.SelectTile(pair[1]));
        _World.Host.Step(10);
    }

    /// <summary>
    /// Joins the tile IDs in pair order, so a pair with IDs 8 and 10 gives "8+10".
    /// </summary>
    private static string Kinds(Piece[] pair) => string.Join("+", pair.Select(tile => tile.ID));

    [Fact]
    public void The_tutorial_plays_its_five_guided_pairs_and_grants_its_reward_on_the_reward_screen()
    {
        Play();
        var steps = new List<string>();
        var keys = new List<string?>();
        var texts = new List<string>();
        for (var step = 1; step <= 5; step++)
        {
            // Step, key and text are read before the tap, because taking the pair moves the
            // tutorial on.
            Assert.Equal(step, _Tutorial.TutorialStep);
            keys.Add(_Tutorial.InstructionKey);
            texts.Add(_Tutorial._Instructions!.Text);
            // Step four offers two pairs, and the one at index 1 is taken here; the other steps
            // use index 0.
            var guided = _Tutorial.PairList[step == 4 ? 1 : 0];
            Assert.All(guided, tile => Assert.Equal(tile._HintColor, tile.BackgroundColor));
            // Bullets add up: at step 3 three are lit, not just the third.
            Assert.Equal(step, _Bullets.Count(bullet => bullet.GetBool(OnBoardingRenderer.BulletParameter)));
            steps.Add(Kinds(guided));
            TapPair(guided);
        }

        Assert.Equal(["8+10", "1+4", "2+9", "5+7", "3+6"], steps);
        Assert.Equal(["TUTORIAL_STEP_1", "TUTORIAL_STEP_2", "TUTORIAL_STEP_2", "TUTORIAL_STEP_2", "TUTORIAL_STEP_5"], keys);
        Assert.Equal("Select two matching free tiles to remove them.", texts[0]);
        Assert.Equal(texts[1], texts[3]);
        Assert.Equal(LocalizationManager.Instance.GetTextValue("TUTORIAL_STEP_5"), texts[4]);
        // The counter ends one past the last step, with the store emptied by the five pairs.
        Assert.Equal(6, _Tutorial.TutorialStep);
        Assert.Equal(0, _World.Store.TileCount);
        Assert.Contains(AchievementsName.acv_student, Achievements.UnlockedNames);
        Assert.True(UserManager.Instance.HasPlayedTutorial);

        // Single also fails if the reward screen was pushed twice. The amounts are compared with
        // the remote configuration, so a changed default does not break the test.
        var push = _World.Pushes(ScreenIDs.PushRewardsScreen).Single();
        push.Data!.TryGet("from", out PushFrom from);
        push.Data.TryGet("hints", out int hints);
        push.Data.TryGet("shuffles", out int shuffles);
        push.Data.TryGet("isFromStart", out bool fromStart);
        var remote = RemoteConfig.Instance;
        Assert.Equal((PushFrom.Tutorial, remote.TutorialRewardHint, remote.TutorialRewardShuffle, false), (from, hints, shuffles, fromStart));
        Assert.IsType<UIManager.QueuedNavigationPop>(_World.ScreenRequests[^1]);
    }

    [Fact]
    public void Off_the_guided_pair_a_tap_selects_nothing_but_at_step_four_any_free_pair_may_be_taken()
    {
        Play();
        var guided = _Tutorial.PairList[0];
        // A free tile outside the guided pair, so that a refused tap is due to the guidance and
        // not to the tile being blocked.
        var other = _Tutorial.TileSet.First(tile => tile.IsFree && !guided.Contains(tile));
        _World.Run(() => _Tutorial.SelectTile(other));
        Assert.Null(_Tutorial.SelectedPiece);
        _World.Run(() => _Tutorial.SelectTile(guided[0]));
        // A second tap on the same tile keeps it selected; it neither deselects it nor counts as a
        // pair.
        _World.Run(() => _Tutorial.SelectTile(guided[0]));
        Assert.Same(guided[0], _Tutorial.SelectedPiece);
        _World.Run(() => _Tutorial.SelectTile(guided[1]));
        _World.Host.Step(10);

        // The pair above finished step one, so these two finish steps two and three and leave the
        // tutorial at step four.
        TapPair(_Tutorial.PairList[0]);
        TapPair(_Tutorial.PairList[0]);
        Assert.Equal(4, _Tutorial.TutorialStep);
        var flowers = _Tutorial.PairList[0];
        var season = _Tutorial.PairList[1][0];
        _World.Run(() => _Tutorial.SelectTile(flowers[0]));
        // Tiles from the two different pairs do not match: the selection is cleared and the step
        // stays at four, after which the pair at index 0 can still be taken.
        _World.Run(() => _Tutorial.SelectTile(season));
        Assert.Null(_Tutorial.SelectedPiece);
        Assert.False(flowers[0].Selected);
        TapPair(flowers);
        Assert.Equal(5, _Tutorial.TutorialStep);
    }

    [Fact]
    public void A_tutorial_played_before_ends_on_the_settings_screen_without_a_reward()
    {
        // Must come before Play, since the played mark decides that the run ends on the settings
        // screen instead of the reward screen.
        _World.Run(() => UserManager.Instance.SetPlayedTutorial());
        Play(fromStart: true);
        Assert.False(_Tutorial._Info!.ActiveSelf);
        Assert.Equal(3f, Camera.Main!.Transform.Position.Y);

        for (var step = 1; step <= 5; step++)
            TapPair(_Tutorial.PairList[step == 4 ? 1 : 0]);

        Assert.Single(_World.Pushes(ScreenIDs.SettingsScreen));
        Assert.Empty(_World.Pushes(ScreenIDs.PushRewardsScreen));
    }

    [Fact]
    public void Skipping_destroys_the_tiles_still_shown_and_marks_the_tutorial_played()
    {
        Play();
        TapPair(_Tutorial.PairList[0]);
        _World.Host.StepSeconds(2f);
        // ToList fixes the set now; a lazy query would run again after the skip and read tiles
        // already destroyed. Five pairs less the one taken leave 8 tiles.
        var shown = _Tutorial.TileSet.Where(tile => tile.GameObject.ActiveSelf).ToList();
        Assert.Equal(8, shown.Count);
        // Counted beforehand, so the check below measures only the push made by skipping.
        var homes = _World.Pushes(ScreenIDs.HomeScreen).Count;

        _World.Run(_Tutorial.SkipTutorial);
        _World.Host.Step();

        Assert.All(shown, tile => Assert.True(tile.IsDestroyed));
        Assert.True(UserManager.Instance.HasPlayedTutorial);
        Assert.Equal(homes + 1, _World.Pushes(ScreenIDs.HomeScreen).Count);
        Assert.Empty(_World.Pushes(ScreenIDs.PushRewardsScreen));
    }
}
