/*
 * Plays the game's named sound effects. Each public method picks a clip name from a field and
 * passes it to the private Play, which hands it to CreateSoundObject at volume 1. The fields are
 * read at the moment of the call, so a name changed at run time takes effect with the next sound.
 * Stones and hands first pass through HeardThroughBoots, which may drop the sound while boots are
 * in use.
 */
using Glimmock.Engine;
using Glimmock.Game.World;

namespace Glimmock.Game.Ui;

public partial class SoundManager
{
    // The clips, named after their fields: a field holds the name of its clip in the audio library.
    public string? click = nameof(click);
    /// <summary>
    /// The initial value comes from nameof, so renaming a field here also changes the clip name it
    /// asks for; the library's clip must be renamed with it.
    /// </summary>
    public string? okButton = nameof(okButton);
    public string? startGame = nameof(startGame);
    public string? flip_1 = nameof(flip_1);
    public string? flip_2 = nameof(flip_2);
    public string? coin = nameof(coin);
    public string? speedDown = nameof(speedDown);
    public string? speedUp = nameof(speedUp);
    public string? battery = nameof(battery);
    public string? lose = nameof(lose);
    public string? start321 = nameof(start321);
    public string? achivment = nameof(achivment);
    public string? cherry = nameof(cherry);
    public string? lighter = nameof(lighter);
    public string? clon = nameof(clon);
    public string? clon_death = nameof(clon_death);
    public string? word = nameof(word);
    /// <summary>
    /// Read by both PlayLetter and PlaySpecialBonus, so another clip here changes both sounds.
    /// </summary>
    public string? letter = nameof(letter);
    public string? stone = nameof(stone);
    public string? hand = nameof(hand);
    public string? buyUpgrade = nameof(buyUpgrade);
    public string? buySkin = nameof(buySkin);
    public string? buyDeny = nameof(buyDeny);
    public string? buyBoost = nameof(buyBoost);
    public string? wings = nameof(wings);
    public string? word_completed = nameof(word_completed);
    public string? window_cross_click = nameof(window_cross_click);
    public string? market_tab_click = nameof(market_tab_click);
    public string? save_me_click = nameof(save_me_click);
    public string? newLevel = nameof(newLevel);
    public string? everydayGift = nameof(everydayGift);
    public string? buyCoins = nameof(buyCoins);
    public string? diamond = nameof(diamond);
    public string? portal = nameof(portal);

    /// <summary>
    /// Virtual like the three after it: a derived manager's override is reached even through a
    /// SoundManager reference.
    /// </summary>
    public virtual void PlayClick() => Play(click);

    public virtual void PlayWindowCrossClick() => Play(window_cross_click);

    public virtual void PlayMarketTabClick() => Play(market_tab_click);

    public virtual void PlaySaveMeClick() => Play(save_me_click);

    public void PlayOkButton() => Play(okButton);

    public void PlayStartGame() => Play(startGame);

    /// <summary>
    /// Only 1 picks flip_1; every other value, 0 and 2 alike, picks flip_2.
    /// </summary>
    public void PlayFlip(int type) => Play(type == 1 ? flip_1 : flip_2);

    public void PlayLose() => Play(lose);

    /// <summary>
    /// SoundVolumeSlider also plays this as the sample when the effects slider is released.
    /// </summary>
    public void PlayCoin() => Play(coin);

    public void PlayBattery() => Play(battery);

    public void PlaySlow() => Play(speedDown);

    /// <summary>Any boots' sprint taking off: the start boots, the speed bonus, the last boots.</summary>
    public void PlaySpeedUp() => Play(speedUp);

    public void PlayCherry() => Play(cherry);

    public void PlayLighter() => Play(lighter);

    public void PlayClon() => Play(clon);

    public void PlayClonDeath() => Play(clon_death);

    public void PlayLetter() => Play(letter);

    public void PlayDiamond() => Play(diamond);

    /// <summary>Every kind of seasonal pick-up sounds like a letter.</summary>
    public void PlaySpecialBonus(Bonus.BonusType type) => Play(letter);

    public void PlayWord() => Play(word);

    public void PlayWordCompleted() => Play(word_completed);

    public void PlayStart321() => Play(start321);

    public void PlayAchivment() => Play(achivment);

    public void PlayNewLevel() => Play(newLevel);

    public void PlayWings() => Play(wings);

    public void PlayBuyBoost() => Play(buyBoost);

    public void PlayBuyDeny() => Play(buyDeny);

    public void PlayBuyUpgrade() => Play(buyUpgrade);

    public void PlayBuySkin() => Play(buySkin);

    public void PlayEverydayGift() => Play(everydayGift);

    public void PlayBuyCoins() => Play(buyCoins);

    public void PlayPortal() => Play(portal);

    /// <summary>Boots crush through stones and hands: while they run, only about every other one is heard.</summary>
    public void PlayStone()
    {
        // A hit that fails the draw is dropped, not played later.
        if (HeardThroughBoots())
            Play(stone);
    }

    public void PlayHand()
    {
        // Draws separately from the stones, so a silent stone says nothing about the next hand.
        if (HeardThroughBoots())
            Play(hand);
    }

    /// <summary>
    /// With no game instance, or boots not in use, the pattern matches and the sound is heard
    /// without drawing a random number. With boots, a draw of 1 is heard and 0 is not.
    /// </summary>
    private static bool HeardThroughBoots()
        => Run.Game.instance is not { bootsUsing: true } || GameRandom.Shared.Range(0, 2) == 1;

    /// <summary>
    /// A null name is passed on unchecked.
    /// </summary>
    private void Play(string? clip) => CreateSoundObject(clip, 1f);
}
