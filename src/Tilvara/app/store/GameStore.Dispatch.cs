using Palvex.Flux;

namespace Quenloft.Tilvara;

public sealed partial class GameStore
{
    /// <summary>Applies one action record and emits what its observers hear of it; records of other types are ignored.</summary>
    public override void OnDispatch(IFluxEvent? action)
    {
        switch (action)
        {
            case NewGame newGame:
                OnNewGame(newGame);
                break;
            case ChooseLevel chooseLevel:
                CurrentCategoryInfo = chooseLevel.LevelTypes;
                EmitChanges(chooseLevel with { });
                break;
            case ShowInterstitial or UpdateRemovedTile or EndGame or ChangeUIState or ChangeGameState or OpenGivePopUp
                or SelectTile or WatchAdForTwoTimes or NoInternet or ReceivePushRewards or UpdateGameButtons
                or UnlockTile or StartCountTime:
                EmitChanges(Copy(action));
                break;
        }
    }

    private void OnNewGame(NewGame newGame)
    {
        if (newGame.ShowInterstitial)
        {
            EmitChanges(new ShowInterstitial
            {
                OnComplete = () =>
                {
                    CurrentBoardInfo = newGame.BoardInfo;
                    EmitChanges(newGame with { });
                },
            });
            return;
        }
        CurrentBoardInfo = newGame.BoardInfo;
        EmitChanges(newGame with { });
    }

    /// <summary>A copy of an action record, as observers receive it.</summary>
    private static IFluxEvent Copy(IFluxEvent action) => action switch
    {
        ShowInterstitial a => a with { },
        UpdateRemovedTile a => a with { Pieces = new List<Piece>(a.Pieces) },
        EndGame a => a with { },
        ChangeUIState a => a with { },
        ChangeGameState a => a with { },
        OpenGivePopUp a => a with { },
        SelectTile a => a with { },
        WatchAdForTwoTimes a => a with { },
        NoInternet a => a with { },
        ReceivePushRewards a => a with { },
        UpdateGameButtons a => a with { },
        UnlockTile a => a with { },
        StartCountTime a => a with { },
        _ => action,
    };
}
