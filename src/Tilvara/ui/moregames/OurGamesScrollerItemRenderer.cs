using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>One game of a more-games row: its icon (a placeholder until it arrives), its name, and its store page on a click.</summary>
public sealed class OurGamesScrollerItemRenderer : Component
{
    public Image? _GameImg;
    public Label? _GameNameLabel;
    public Button? _Button;

    private ListedGame? _GameInfo;

    internal ListedGame? Game => _GameInfo;

    protected override void Awake() => _Button?.OnClick.AddListener(OnClick);

    public void RefreshData(ListedGame? game, Sprite? loadingSprite)
    {
        if (game is null)
        {
            _GameInfo = null;
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        _GameInfo = game;
        if (_GameImg is not null)
            _GameImg.Sprite = loadingSprite;
        ScreenText.SetLiteral(_GameNameLabel, game.Name);
        game.GetIcon?.Invoke(icon =>
        {
            // The view may show another game by the time the icon arrives.
            if (this.IsAlive() && _GameInfo == game && _GameImg is not null)
                _GameImg.Sprite = icon;
        });
    }

    /// <summary>Opens the game's store page; a link that is not an http or https address is refused.</summary>
    public void OnClick()
    {
        if (_GameInfo is not null)
            OutsideLinks.OpenWebOnly(_GameInfo.StoreLink);
    }
}
