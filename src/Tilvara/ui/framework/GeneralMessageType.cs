namespace Quenloft.Tilvara.UI;

/// <summary>What a message pop-up asks or tells.</summary>
public enum GeneralMessageType
{
    Exit = 0,
    NewGame = 1,
    NewGameBigTiles = 2,
    NoInternet = 3,
    ErrorDownload = 4,
    GenericError = 5,
    UserType = 6,
}
