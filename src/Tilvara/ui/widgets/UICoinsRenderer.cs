using Engine;
using Palvex.Flux;

namespace Quenloft.Tilvara;

/// <summary>
/// The animated coin counter beside a coins label: whenever the coins change while it lives, it counts the label
/// from the old amount to the new one over two seconds, green while gaining and red while spending.
/// </summary>
/// <remarks>The screen that owns the label writes the plain amount when it is shown; this only animates changes.</remarks>
public sealed class UICoinsRenderer : GameStoreObserver
{
    private const float _CountSeconds = 2f;

    /// <summary>The coins label; set by the template.</summary>
    public Label? _CoinsTxt;


    public override void Refresh(IFluxEvent? fluxEvent)
    {
        if (fluxEvent is UsedPremium { PremiumType: RewardType.Coins } used)
            ChangeCoinValue(used.RewardedAmount, used.PrevAmount);
    }

    /// <summary>Counts the label from <paramref name="prevAmount"/> to <paramref name="prevAmount"/> + <paramref name="amount"/> (never below 0).</summary>
    public void ChangeCoinValue(int amount, int prevAmount) => CountUp(_CoinsTxt, amount, prevAmount, _CountSeconds);

    /// <summary>The count-up every wallet label shares: green while rising, red while falling or unchanged, plain at the end.</summary>
    internal static Tween CountUp(Label? label, int amount, int prevAmount, float seconds)
    {
        var currentCoins = prevAmount;
        var target = Math.Max(prevAmount + amount, amount > 0 ? int.MinValue : 0);
        var colour = amount > 0 ? "green" : "red";
        return Tweens.To(() => currentCoins, value =>
            {
                currentCoins = value;
                if (label.IsAlive())
                    label!.Text = $"<color={colour}>{currentCoins}</color>";
            }, target, seconds)
            .OnComplete(() =>
            {
                if (label.IsAlive())
                    label!.Text = currentCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
            });
    }
}
