using Glimmock.Engine;
using Glimmock.Game.Run;

namespace Glimmock.Game.Tests.Runs;

/// <summary>What the player sees in the first frames of a run: frame by frame, not just once things have settled.</summary>
public class RunFirstFrameTests : RunTest
{
    public enum NewRun
    {
        FromTheMenu,
        Restart,
        RestartOnTheTrialSkin,
    }

    /// <summary>
    /// From the frame the new hero is made, every frame the fade does not black out: the HUD (or the boosts window
    /// before it) is up once the menu has gone, the hero is lit for its full battery (not the mask's bare, nearly black picture) and the shield's
    /// clone, with no shield up, is invisible.
    /// </summary>
    [Theory]
    [InlineData(NewRun.FromTheMenu)]
    [InlineData(NewRun.Restart)]
    [InlineData(NewRun.RestartOnTheTrialSkin)]
    public void Every_frame_of_a_new_run_shows_the_hud_a_lit_hero_and_no_shield_figure(NewRun how)
    {
        GameObject? oldHero = null;
        if (how == NewRun.FromTheMenu)
        {
            Load();
            PressPlay();
        }
        else
        {
            StartRun();
            oldHero = HeroObject;
            if (how == NewRun.RestartOnTheTrialSkin)
                Game.UnlockTrialCharacter();
            Game.RestartAllButton("runEndMenu");
        }

        var seen = 0;
        for (var frame = 0; frame < 100; frame++)
        {
            if (frame > 0)
                StepFrames(1);
            var fade = Game.restartFade!;
            if (fade.GameObject.ActiveInHierarchy && fade.Alpha >= 1)
                continue;
            if (!Game.menu!.ActiveSelf)
                Assert.True(Game.guiController!.gui!.ActiveSelf || Game.boostsWindow!.ActiveSelf, $"frame {frame}: the menu is gone and neither the HUD nor the boosts window is up");
            var hero = Game.character;
            if (!hero.Exists() || hero == oldHero)
                continue;
            seen++;
            var light = hero.GetComponent<CharacterLightController>()!;
            if (light.maskRenderer!.GameObject.ActiveInHierarchy)
                Assert.True(MathF.Abs(light.maxMaskAlfa - light.maskRenderer.Alpha) < 0.001f, $"frame {frame}: the darkness is at {light.maskRenderer.Alpha}");
            foreach (var clone in hero.Transform.Find("pose/clone")!.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
                Assert.True(clone.Alpha == 0, $"frame {frame}: the shield's clone shows at {clone.Alpha}");
        }
        Assert.True(seen > 50, "the new hero was seen in " + seen + " frames");
    }
}
