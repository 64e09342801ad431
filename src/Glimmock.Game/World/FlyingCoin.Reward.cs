using System.Collections;
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Progression;
using Glimmock.Game.Run;
using Glimmock.Game.Ui;

namespace Glimmock.Game.World;

public partial class FlyingCoin
{
    /// <summary>Seconds a reward coin takes from its start to the counter.</summary>
    public const float RewardFlightTime = 1;

    /// <summary>
    /// Pays coins with a visible coin: after <paramref name="delay"/> a copy of <paramref name="flyingCoinPrefab"/>
    /// flies from <paramref name="fromPoint"/> to <paramref name="toPoint"/> along a cubic Bézier curve bent by the
    /// two offsets, and the amount is credited when it lands. A reward of 0 still flies.
    /// </summary>
    public static void TakeCoinReward(int coinRewardAmount, Transform fromPoint, Transform toPoint, Template flyingCoinPrefab,
        Func<float, float>? alphaCurve, Func<float, float>? scaleCurve, Vector3 bezierStart, Vector3 bezierEnd, float delay, bool playSound)
    {
        if (playSound)
            SoundManager.main?.PlayBuyCoins();
        var spawn = fromPoint.Position - new Vector3(0, 0, 4);
        var target = toPoint.Position;
        GlobalRoutineHost.Instance.StartCoroutine(Reward(coinRewardAmount, spawn, target, flyingCoinPrefab, alphaCurve, scaleCurve, bezierStart, bezierEnd, delay));
    }

    private static IEnumerator Reward(int amount, Vector3 spawn, Vector3 target, Template prefab, Func<float, float>? alphaCurve,
        Func<float, float>? scaleCurve, Vector3 bezierStart, Vector3 bezierEnd, float delay)
    {
        if (delay > 0)
            yield return new WaitForSeconds(delay);
        var coin = Templates.Instantiate(prefab, spawn);
        coin.Transform.Rotation = 0;
        var scale = coin.Transform.LocalScale;
        var sprite = coin.GetComponentInChildren<SpriteRenderer>();
        var p1 = spawn + bezierStart;
        var p2 = target + bezierEnd;
        var time = 0f;
        while (time <= RewardFlightTime)
        {
            yield return null;
            time += Time.DeltaTime;
            var s = Math.Clamp(time / RewardFlightTime, 0, 1);
            if (coin.Exists())
            {
                coin.Transform.Position = Bezier(spawn, p1, p2, target, s);
                if (alphaCurve is not null && sprite is not null)
                    sprite.Alpha = alphaCurve(s);
                if (scaleCurve is not null)
                    coin.Transform.LocalScale = scale * scaleCurve(s);
            }
        }
        EngineObject.Destroy(coin);
        var rules = Logic.MAIN;
        if (rules is not null)
        {
            rules._money += amount;
            rules.coinsCount += amount;
            SaveManager.SaveCurrentMoneyCount(rules._money);
            GuiController.setMoney(rules._money);
        }
        if (Achivments.main is not null)
            Achivments.main.coins += amount;
    }

    /// <summary>The cubic Bézier curve through its four control points at <paramref name="s"/> in [0, 1].</summary>
    public static Vector3 Bezier(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float s)
    {
        var u = 1 - s;
        return u * u * u * p0 + 3 * u * u * s * p1 + 3 * u * s * s * p2 + s * s * s * p3;
    }
}
