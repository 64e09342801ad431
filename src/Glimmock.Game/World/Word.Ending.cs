using System.Collections;
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Run;
using Glimmock.Game.Ui;

namespace Glimmock.Game.World;

public partial class Word
{
    /// <summary>What a whole word pays: three bursts of coins, the first coin of each carrying its share.</summary>
    public const int RewardPerBurst = 10;

    public const int CoinBursts = 3;

    private static readonly WaitForSeconds EndingPause = new(0.7f);

    private static readonly WaitForSeconds OldRowGone = new(TileHideSeconds + 0.1f);

    /// <summary>How long a tile that makes way takes to fade; the tile is gone at its end.</summary>
    public const float TileHideSeconds = 0.45f;

    /// <summary>From the last letter until the finished word's row is gone: the coins fly, the tiles pop, the next
    /// word comes. An event of the run, not a step of it.</summary>
    public bool ending;

    /// <summary>The last letter is found: coins fly from the hero to the counter, the tiles pop one after another,
    /// then the word makes way for the next one.</summary>
    private void Completed()
    {
        ending = true;
        var host = GlobalRoutineHost.Instance;
        for (var b = 0; b < CoinBursts; b++)
            host.StartCoroutine(CoinBurst(b));
        for (var k = 0; k < animators.Length; k++)
            host.StartCoroutine(TileEnding(animators[k], k * 0.1f + 0.3f));
        host.StartCoroutine(WordEnding(animators, word.Length));
    }

    private IEnumerator CoinBurst(int burst)
    {
        yield return new WaitForSeconds(burst * 0.12f + 0.5f);
        if (!this.Exists())
            yield break;
        var ui = UIManager.instance;
        if (ui?.coinsLabel is null || ui.flyingCoinPrefab is null || coinOrigin is null)
        {
            // No counter to fly to: the reward is still the player's.
            PayAtOnce(RewardPerBurst);
            yield break;
        }
        PlaceCoinOrigin();
        for (var i = 0; i < 5; i++)
        {
            FlyingCoin.TakeCoinReward(i == 0 ? RewardPerBurst : 0, coinOrigin, ui.coinsLabel.Transform, ui.flyingCoinPrefab, ui.coinAlphaCurve,
                ui.coinScaleCurve, new Vector3(0, -300, 0), new Vector3(0, -500, 0), i * 0.1f, i == 0);
        }
    }

    /// <summary>The coins are the interface's own, so they start where the hero shows on the screen.</summary>
    private void PlaceCoinOrigin()
    {
        var hero = Run.Game.instance?.character;
        var gameCamera = Camera.Main;
        if (coinOrigin is null || uiCamera is null || gameCamera is null || !hero.Exists())
            return;
        var onScreen = gameCamera.WorldToScreenPoint(hero!.Transform.Position);
        var at = uiCamera.ScreenToWorldPoint(onScreen);
        coinOrigin.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
    }

    private static void PayAtOnce(int amount)
    {
        var rules = Logic.MAIN;
        if (rules is null)
            return;
        rules.AddCoins(amount);
        SaveManager.SaveCurrentMoneyCount(rules._money);
    }

    private static IEnumerator TileEnding(Animator? tile, float delay)
    {
        yield return new WaitForSeconds(delay);
        if (tile.Exists())
            tile!.SetBool(End, true);
    }

    private IEnumerator WordEnding(Animator?[] row, int length)
    {
        Achievements_Master.Instance?.CallEventIncrementAchievement(Achievements.Copywriter, 1);
        yield return EndingPause;
        if (!this.Exists())
            yield break;
        SoundManager.main?.PlayWordCompleted();
        yield return new WaitForSeconds(length * 0.1f + 1);
        // A word whose scene is gone is finished by the next start, from the store.
        if (!this.Exists())
            yield break;
        foreach (var tile in row)
        {
            if (tile.Exists())
                tile!.SetBool(EndHide, true);
        }
        WordDone();
        GetWord();
        Log.Info("WordEnd");
        yield return OldRowGone;
        ending = false;
    }
}
