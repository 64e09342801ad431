/*
 * Applies what the hero picks up during a run to speed, battery, defence, coins and shop items.
 * onBonusCollide picks the effect by bonus kind; slow-downs set a target in speedVal, which
 * SlowDown then approaches by calling itself again on a timer. Coins take a longer path: the
 * collision only plays a sound, and the balance changes when AddCoins or WordCollected reaches
 * CreditCoins. The sound, shop and achievement singletons may be null, in which case their part is
 * skipped and the rest still applies.
 */
using Glimmock.Engine;
using Glimmock.Game.Progression;
using Glimmock.Game.Ui;
using Glimmock.Game.World;

namespace Glimmock.Game.Run;

public partial class Logic
{
    /// <summary>A bonus the hero ran into.</summary>
    public void onBonusCollide(Bonus.BonusType bonus, GameObject? bonusGameObj)
    {
        var sound = SoundManager.main;
        switch (bonus)
        {
            case Bonus.BonusType.SLOW_20:
            case Bonus.BonusType.SLOW_30:
            case Bonus.BonusType.SLOW_40:
            case Bonus.BonusType.SLOW_50:
            case Bonus.BonusType.SLOW_60:
            case Bonus.BonusType.SLOW_70:
            case Bonus.BonusType.SLOW_80:
            case Bonus.BonusType.SLOW_90:
                // Boots outrun any slow-down: not even its sound.
                if (game is not null && game.bootsUsing)
                    return;
                sound?.PlaySlow();
                // The target never falls below 20: at speed 100 an amount of 30 gives 70, at speed
                // 40 it gives 20. A hero already at 20 or slower gets a target that is not below
                // the current speed, so SlowDown ends at once.
                speedVal = Math.Max(20, (int)m_currentSpeed - SlowAmount(bonus));
                SlowDown();
                break;
            case Bonus.BonusType.COIN:
                // The coin itself is credited when its flying copy reaches the HUD.
                sound?.PlayCoin();
                break;
            case Bonus.BonusType.BATTERY:
                _characterLightController?.FadeUpOnBonus(100);
                sound?.PlayBattery();
                // Charge is capped at 100, so what a pickup holds beyond that is lost.
                batteryLevel = MathF.Min(100, batteryLevel + bonus_battery);
                CountBattery();
                break;
            case Bonus.BonusType.BATTERY_One_part:
            case Bonus.BonusType.BATTERY_Two_part:
                var amount = bonus == Bonus.BonusType.BATTERY_One_part ? bonus_battery_one : bonus_battery_two;
                // The light is told the new level before batteryLevel is raised two lines below;
                // after that line the same sum would count the amount twice. With 90 left and an
                // amount of 25 both come to 100.
                _characterLightController?.FadeUpOnBonus((int)MathF.Min(100, batteryLevel + amount));
                sound?.PlayBattery();
                batteryLevel = MathF.Min(100, batteryLevel + amount);
                CountBattery();
                break;
            case Bonus.BonusType.DEF:
                // With the final boots on, the pickup leaves no trace: neither the sound nor the
                // defence flag.
                if (game is not null && game.finalBootsUsing)
                    return;
                sound?.PlayClon();
                hasDefence = true;
                break;
            case Bonus.BonusType.LETTER:
                sound?.PlayLetter();
                var word = GameObject.Find("word")?.GetComponent<Word>();
                var letter = FirstLetterOf(bonusGameObj);
                // '\0' is FirstLetterOf's sign for "no letter found", so such a pickup plays its
                // sound but adds nothing to the word.
                if (word is not null && letter != '\0')
                    word.CollectedLetter(letter);
                break;
            case Bonus.BonusType.CHERRY:
                sound?.PlayCherry();
                ShopManager.main?.AddItem("cherry");
                cherryCollected = true;
                break;
            case Bonus.BonusType.LIGHTER:
                sound?.PlayLighter();
                ShopManager.main?.AddItem("lighter");
                lighterCollected = true;
                break;
            case Bonus.BonusType.SPEED:
                if (game is not null)
                    StartCoroutine(game.SpeedBonus());
                break;
            case Bonus.BonusType.DIAMOND:
                TeleportLabel.instance?.NextSegment();
                sound?.PlayDiamond();
                break;
            case Bonus.BonusType.SPECIAL_BONUS_1:
            case Bonus.BonusType.SPECIAL_BONUS_2:
            case Bonus.BonusType.SPECIAL_BONUS_3:
            case Bonus.BonusType.SPECIAL_BONUS_4:
                sound?.PlaySpecialBonus(bonus);
                ShopManager.main?.AddSpecialBonus(bonus);
                break;
        }
    }

    /// <summary>
    /// The last arm takes SLOW_90 and whatever is not listed, so a new slow kind needs its own arm
    /// here as well as a case label in onBonusCollide.
    /// </summary>
    private int SlowAmount(Bonus.BonusType bonus) => bonus switch
    {
        Bonus.BonusType.SLOW_20 => bonus_slow20,
        Bonus.BonusType.SLOW_30 => bonus_slow30,
        Bonus.BonusType.SLOW_40 => bonus_slow40,
        Bonus.BonusType.SLOW_50 => bonus_slow50,
        Bonus.BonusType.SLOW_60 => bonus_slow60,
        Bonus.BonusType.SLOW_70 => bonus_slow70,
        Bonus.BonusType.SLOW_80 => bonus_slow80,
        _ => bonus_slow90,
    };

    /// <summary>
    /// Counts pickups, not charge: a part of a battery adds one, just as a whole one does.
    /// </summary>
    private void CountBattery()
    {
        batteryCount++;
        if (Achivments.main is not null)
            Achivments.main.battary++;
    }

    /// <summary>The letter a letter bonus shows: the first character of its first child's text.</summary>
    private static char FirstLetterOf(GameObject? bonusGameObj)
    {
        if (bonusGameObj is null || bonusGameObj.Transform.ChildCount == 0)
            return '\0';
        var child = bonusGameObj.Transform.GetChild(0).GameObject;
        // The TextMeshSet is asked only if there is no TextLabel or its text is null. A label with
        // an empty text does not fall through to it and ends as '\0'.
        var text = child.GetComponent<TextLabel>()?.Text ?? child.GetComponent<TextMeshSet>()?.text;
        return string.IsNullOrEmpty(text) ? '\0' : text[0];
    }

    /// <summary>One step of a slow-down: 5 off every 0.1 s until the target is reached.</summary>
    public void SlowDown()
    {
        // From 100 to a target of 70 the first step runs at once and gives 95, the sixth gives 70,
        // and a seventh call finds the target reached and resets speedVal to -1. A gap that is no
        // multiple of 5 overshoots: with a target of 72 the speed still ends at 70.
        if (m_currentSpeed > speedVal)
        {
            // The chain of calls ends only because the value written here shows up in
            // m_currentSpeed, which the check above reads.
            _currentSpeed = m_currentSpeed - 5;
            Invoke(nameof(SlowDown), 0.1f);
        }
        else
            speedVal = -1;
    }

    /// <summary>A flying coin reached the HUD.</summary>
    public void AddCoins() => CreditCoins(bonus_coin);

    /// <summary>A flying coin that carries its own reward.</summary>
    public void AddCoins(int amount) => CreditCoins(amount);

    /// <summary>
    /// A finished word pays a fixed 30, independent of bonus_coin.
    /// </summary>
    public void WordCollected() => CreditCoins(30);

    /// <summary>
    /// Raises the balance that onLifePay spends from and, separately, the count of coins gained,
    /// which a purchase there does not lower.
    /// </summary>
    private void CreditCoins(int amount)
    {
        _money += amount;
        coinsCount += amount;
        // The display gets the whole new balance, not the gain: 100 plus 30 is sent as 130.
        GuiController.setMoney(_money);
        if (Achivments.main is not null)
            Achivments.main.coins += amount;
    }
}
