using Glimmock.Engine;

namespace Glimmock.Game.Progression;

/// <summary>The level-up window: it shows the coins that closing it pays, 3 for each level gained.</summary>
public class LevelUpWindow : Behaviour
{
    public TextLabel? text;

    /// <summary>The count the text was made for, so reopening on the same count makes no text.</summary>
    private int shownCount = -1;

    protected override void OnEnable()
    {
        if (text is null || shownCount == LevelWindow.LevelUpCount)
            return;
        shownCount = LevelWindow.LevelUpCount;
        text.Text = "+" + (shownCount * 3) + " coins";
    }
}
