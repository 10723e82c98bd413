/*
 * Asks a two-answer question and carries out the answer. OnPush reads the message type, and for a
 * replaced game the category and level, then Show fills the texts for that type. The answer
 * methods branch on the same stored type, so a new question needs a case in Show and in both
 * answers. Each handled answer closes the pop-up and, where it has an effect, dispatches events or
 * sends the app to the background.
 */
using Engine;
using Palvex.Analytics;
using Palvex.Flux;
using Quenloft.Tilvara.Managers.UI;
using static Palvex.Analytics.AnalyticsManager;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// The yes/no question over the current screen: leave the game, replace the saved classic or big-tiles game with
/// the level just chosen, or the one-time question of how the player likes to play.
/// </summary>
public sealed class UIGeneralMessageScreenContent : AUIWindowContent
{
    /// <summary>The coins either answer of the player-type question gives.</summary>
    public const int PlayerTypeCoins = 100;

    public Label? _MessageTxt;
    public Label? _YesTxt;
    public Label? _NoTxt;
    public Image? _YesColor;
    public Sprite? _NormalColor;
    public Sprite? _GreenColor;
    public GameObject? _CloseBtn;

    private GeneralMessageType _MessageType;
    private string? _CatName;
    private int _CatIndex;

    internal GeneralMessageType MessageType => _MessageType;

    public override void OnPush(UIScreen.Data? data)
    {
        // Cleared first so that nothing from an earlier question carries over; a push without data
        // asks the exit question.
        _MessageType = GeneralMessageType.Exit;
        _CatName = null;
        _CatIndex = 0;
        if (data is not null)
        {
            data.TryGet("messageType", out _MessageType);
            data.TryGet("catName", out _CatName);
            data.TryGet("CatIndex", out _CatIndex);
        }
        Show();
    }

    /// <summary>Fills the question of <see cref="MessageType"/>. A type this message does not ask closes it at once.</summary>
    public void Show()
    {
        switch (_MessageType)
        {
            case GeneralMessageType.Exit:
                Fill("POPUP_EXIT", "GENERAL_YES", "GENERAL_NO", _GreenColor, closable: true);
                LogEvent("EXIT MESSAGE SHOWN");
                break;
            case GeneralMessageType.NewGame:
            case GeneralMessageType.NewGameBigTiles:
                Fill("POPUP_OVERWRITE_GAME", "GENERAL_YES", "GENERAL_NO", _GreenColor, closable: true);
                break;
            case GeneralMessageType.UserType:
                // No close button here, so the pop-up itself offers just the two answers. The coin
                // amount fills the placeholder of the message text.
                Fill("ASK_TYPE_OF_PLAYER", "TYPE_RELAX", "TYPE_COMPETITIVE", _NormalColor, closable: false, PlayerTypeCoins);
                Instance.LogPlayerType(PLAYER_TYPE.ASK);
                break;
            default:
                Log.Error($"[UIGeneralMessage] The general message does not ask {_MessageType}; it closes.");
                // Without this pop an empty question would stay on the screen, since no answer
                // method has a case for such a type.
                BackPop();
                break;
        }
    }

    public void AnswerYes()
    {
        switch (_MessageType)
        {
            case GeneralMessageType.Exit:
                Instance.LogButtonClick(BUTTON.EXIT_YES);
                // The question is popped before the app goes to the background, so it is not
                // waiting when the player returns.
                BackPop();
                TaskBackground.MoveTaskToBack();
                break;
            case GeneralMessageType.NewGame:
                ReplaceSavedGame(bigTiles: false);
                break;
            case GeneralMessageType.NewGameBigTiles:
                ReplaceSavedGame(bigTiles: true);
                break;
            // For this question yes means relaxed play and no means competitive play, which is why
            // the yes case turns time attack off.
            case GeneralMessageType.UserType:
                Instance.LogPlayerType(PLAYER_TYPE.RELAX);
                ChoosePlayerType(timeAttack: false);
                break;
        }
    }

    public void AnswerNo()
    {
        switch (_MessageType)
        {
            case GeneralMessageType.Exit:
                Instance.LogButtonClick(BUTTON.EXIT_NO);
                BackPop();
                break;
            case GeneralMessageType.NewGame:
            case GeneralMessageType.NewGameBigTiles:
                BackPop();
                Instance.LogButtonClick(BUTTON.GENERAL_MESSAGE_NO);
                break;
            case GeneralMessageType.UserType:
                Instance.LogPlayerType(PLAYER_TYPE.COMPETITIVE);
                ChoosePlayerType(timeAttack: true);
                break;
        }
    }

    /// <summary>
    /// Sets every part that differs between questions, including the close button both ways, so a
    /// reused pop-up keeps nothing of the last one. A null sprite leaves the yes button as it is;
    /// args go into the message text alone.
    /// </summary>
    private void Fill(string message, string yes, string no, Sprite? yesSprite, bool closable, params object?[] args)
    {
        ScreenText.Set(_MessageTxt, message, args);
        ScreenText.Set(_YesTxt, yes);
        ScreenText.Set(_NoTxt, no);
        if (_YesColor.IsAlive() && yesSprite is not null)
            _YesColor!.Sprite = yesSprite;
        _CloseBtn?.SetActive(closable);
    }

    /// <summary>
    /// Either answer stores the setting and gives the same 100 coins. Both events go out before the
    /// refresh of the daily goal screen, which therefore comes after the changes.
    /// </summary>
    private void ChoosePlayerType(bool timeAttack)
    {
        Dispatcher.Dispatch(new ChangeSetting { Setting = SettingType.TimeAttack, Value = timeAttack, ID = 0 });
        Dispatcher.Dispatch(new UsedPremium { PremiumType = RewardType.Coins, RewardedAmount = PlayerTypeCoins });
        BackPop();
        UIManager.Instance.RefreshScreen(ScreenIDs.DailyGoalScreen);
    }

    /// <summary>
    /// Reached after a yes to replacing a game. The order matters: report the old game, close the
    /// question, then start the new one.
    /// </summary>
    private void ReplaceSavedGame(bool bigTiles)
    {
        // The mode picks the manager whose board is being given up, and it must agree with the
        // start event chosen below.
        IBoardManager? manager = bigTiles ? GameStore.Instance?.BigTilesBoardManager : GameStore.Instance?.ClassicBoardManager;
        // Reported while the manager still holds the old board, ahead of the event that starts
        // another game.
        AbandonedGame.Report(manager?.BoardState, bigTiles ? "bigTiles" : "Classic");
        Instance.LogButtonClick(BUTTON.GENERAL_MESSAGE_YES);
        BackPop();
        ClickSound.Play();
        // The level is the one AskToReplace put in the data; an absent name is sent as an empty
        // string, not null.
        IFluxEvent start = bigTiles
            ? new StartBigTileGame { CategoryName = _CatName ?? "", LevelIndex = _CatIndex }
            : new StartClassicGame { CategoryName = _CatName ?? "", LevelIndex = _CatIndex };
        Dispatcher.Dispatch(start);
    }

    /// <summary>
    /// Takes off the top screen, marked as a back step, so it must run while this question is on
    /// top.
    /// </summary>
    private static void BackPop() => UIManager.Instance.QueuePop(null, isBack: true);
}
