using Glimmock.Game.Ui;

namespace Glimmock.Game.Tests.Ui;

/// <summary>Counts the click sounds by kind instead of playing them.</summary>
public sealed class CountingSounds : SoundManager
{
    public List<string> played = new();

    public override void PlayClick() => played.Add("click");

    public override void PlayWindowCrossClick() => played.Add("cross");

    public override void PlayMarketTabClick() => played.Add("tab");

    public override void PlaySaveMeClick() => played.Add("saveme");
}
