using Glimmock.Game.World;
using RunGame = Glimmock.Game.Run.Game;

namespace Glimmock.Game.Tests.Ui.Sound;

/// <summary>Actions of the run and the sounds they make, heard on the sound manager's pooled players.</summary>
public class ActionSoundTests : SoundTest
{
    [Theory]
    // the action, a clip, whether that action plays it
    [InlineData("flip onto the ceiling", "flip_1", true)]
    [InlineData("flip onto the ceiling", "flip_2", false)]
    [InlineData("flip back down", "flip_2", true)]
    [InlineData("flip back down", "flip_1", false)]
    [InlineData("speed bonus", "speedUp", true)]
    [InlineData("start in a later location", "portal", true)]
    [InlineData("start in the forest", "portal", false)]
    public void An_action_plays_its_own_clip(string action, string clip, bool heard)
    {
        VeteranProfile();
        switch (action)
        {
            case "flip onto the ceiling":
                StartRun();
                Tap();
                break;
            case "flip back down":
                StartRun();
                Tap();
                StepSeconds(1);
                // On the ceiling (the game calls the hero's upside-down side DOWN).
                AssertHeroSide(RunGame.CharacterPosition.DOWN);
                Tap();
                break;
            case "speed bonus":
                StartRun();
                Rules.onBonusCollide(Bonus.BonusType.SPEED, null);
                StepFrames(1);
                break;
            case "start in a later location":
            case "start in the forest":
                Stored(RunGame.PREFS_LAST_PlAYED_LVL_INDEX, action == "start in the forest" ? 0 : 2);
                Load();
                PressPlay();
                StepFrames(2);
                break;
        }

        Assert.Equal(heard ? 1 : 0, Playing(clip));
    }
}
