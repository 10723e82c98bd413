using System.Collections;
using System.Numerics;
using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>Five coins that fly one after another from a reward into the coin counter, shrinking as they go.</summary>
internal static class CoinFlight
{
    public const int Coins = 5;

    /// <summary>Each coin leaves <paramref name="interval"/> seconds after the one before and takes <paramref name="seconds"/> to arrive; the flight ends early once <paramref name="owner"/>, <paramref name="from"/> or <paramref name="to"/> is gone.</summary>
    public static IEnumerator Fly(Component owner, Transform? from, Transform? to, Sprite? sprite, float interval = 0.2f, float seconds = 1f)
    {
        for (var i = 0; i < Coins; i++)
        {
            if (owner.IsDestroyed || !from.IsAlive() || !to.IsAlive())
                yield break;
            var coin = UIBuild.Image(from!, "FlyingCoin", null).Centered(0.5f, 0.5f, 0, 0, 110, 110);
            coin.Sprite = sprite;
            coin.GameObject.SetActive(false);
            yield return null;
            if (!coin.IsAlive() || !to.IsAlive())
                yield break;
            coin.GameObject.SetActive(true);
            coin.Transform.SetParent(to!, worldPositionStays: true);
            yield return null;
            if (coin.IsAlive())
            {
                coin.Transform.TweenLocalMove(Vector3.Zero, seconds).OnComplete(() => EngineObject.Destroy(coin.GameObject));
                coin.Transform.TweenScale(0.1f, seconds);
            }
            yield return Wait.Seconds(interval);
        }
    }
}
