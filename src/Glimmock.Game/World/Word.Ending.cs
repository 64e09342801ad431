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

    /// <summary>Coins of the finished word not paid yet: written with its last letter, paid as each burst lands.</summary>
    public const string WORD_COINS_OWED = "word_coins_owed";

    private static readonly WaitForSeconds EndingPause = new(0.7f);

    private static readonly WaitForSeconds CoinFlight = new(FlyingCoin.RewardFlightTime);

    private static readonly WaitForSeconds OldRowGone = new(TileHideSeconds + 0.1f);

    /// <summary>How long a tile that makes way takes to fade; the tile is gone at its end.</summary>
    public const float TileHideSeconds = 0.45f;

    /// <summary>From the last letter until the finished word's row is gone: the coins fly, the tiles pop, the next
    /// word comes. An event of the run, not a step of it.</summary>
    public bool ending;

    /// <summary>The last letter is found: coins fly from the hero to the counter, the tiles pop one after another,
    /// then the word makes way for the next one. The reward is owed from now on; the caller's flush stores the debt
    /// with the letter.</summary>
    private void Completed()
    {
        ending = true;
        SPlayerPrefs.SetInt(WORD_COINS_OWED, CoinBursts * RewardPerBurst, false);
        var host = GlobalRoutineHost.Instance;
        for (var b = 0; b < CoinBursts; b++)
            host.StartCoroutine(CoinBurst(b));
        for (var k = 0; k < animators.Length; k++)
            host.StartCoroutine(TileEnding(animators[k], k * 0.1f + 0.3f));
        host.StartCoroutine(WordEnding(animators, word.Length));
    }

    /// <summary>
    /// Five coins fly from the hero to the counter, and as the first lands its share is paid from what the store
    /// says the word still owes: the debt is written with the last letter, so a game closed before the coins land
    /// pays them at its next start, and never twice.
    /// </summary>
    private IEnumerator CoinBurst(int burst)
    {
        yield return new WaitForSeconds(burst * 0.12f + 0.5f);
        var ui = UIManager.instance;
        if (this.Exists() && ui?.coinsLabel is not null && ui.flyingCoinPrefab is not null && coinOrigin is not null)
        {
            PlaceCoinOrigin();
            for (var i = 0; i < 5; i++)
            {
                FlyingCoin.TakeCoinReward(0, coinOrigin, ui.coinsLabel.Transform, ui.flyingCoinPrefab, ui.coinAlphaCurve, ui.coinScaleCurve,
                    new Vector3(0, -300, 0), new Vector3(0, -500, 0), i * 0.1f, i == 0);
            }
            yield return CoinFlight;
        }
        PayOwed(RewardPerBurst);
    }

    /// <summary>Pays up to <paramref name="most"/> of what the finished word still owes; the debt and the balance
    /// are stored in one flush.</summary>
    private static void PayOwed(int most)
    {
        var rules = Logic.MAIN;
        var owed = SPlayerPrefs.GetInt(WORD_COINS_OWED, 0);
        var pay = Math.Min(owed, most);
        if (rules is null || pay <= 0)
            return;
        SPlayerPrefs.SetInt(WORD_COINS_OWED, owed - pay, false);
        rules.AddCoins(pay);
        SaveManager.SaveCurrentMoneyCount(rules._money);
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
