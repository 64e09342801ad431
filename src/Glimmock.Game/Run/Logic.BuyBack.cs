using Glimmock.Game.Core;
using Glimmock.Game.Services;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Run;

public partial class Logic
{
    public void SetBuyBackPrice(int price) => deathPrice = price;

    /// <summary>Buys the hero back: for coins (the price doubles, 0 becomes 1) or paid otherwise (a video).</summary>
    public void onLifePay(bool increaseDeathPrice)
    {
        if (increaseDeathPrice)
        {
            if (_money < deathPrice)
            {
                // Too few coins: nothing is bought and the offer waits for the player.
                if (SaveMeWindowController.main is not null)
                    SaveMeWindowController.main.timerFreezed = true;
                return;
            }
            _money -= deathPrice;
            SaveManager.SaveCurrentMoneyCount(_money);
            deathPrice = deathPrice == 0 ? 1 : deathPrice * 2;
            Resume();
            AnalyticsTracker.Instance.SaveMeSuccess(SaveMeSuccessTypes.Coins);
            return;
        }
        Resume();
    }

    private void Resume()
    {
        UIManager.instance?.ShowPauseButton();
        SoundManager.main?.PauseMusic(false);
        UIManager.instance?.ShowSpeedLaybel();
        reset(false);
        buyBackNow = true;
        Invoke(nameof(ResetBuyBeck), 1f);
        MakeInvulnerable(invulnerableTime);
    }

    public void ResetBuyBeck() => buyBackNow = false;
}
