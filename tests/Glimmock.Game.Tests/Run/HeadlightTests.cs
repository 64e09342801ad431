/*
 * Checks the hero's headlight and what is drawn along with it: the dark mask, the blink of
 * invulnerability, the shield bubble, the throw after death and the setup of each skin. LoneLight
 * gives a light without a run, so a test can set levels itself; the run tests set
 * Rules.batteryLevel and give the light a moment to follow. A skin has to be chosen before the run
 * starts. Many expected values are counted in frames of 0.02 s and depend on that step.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Run;
using Glimmock.Game.Progression;
using Glimmock.Game.Run.Hero;
using Glimmock.Game.Tests.World.Art;
using Glimmock.Game.World.Art;
using Glimmock.Game.World;
using RunGame = Glimmock.Game.Run.Game;

namespace Glimmock.Game.Tests.Runs;

public class HeadlightTests : RunTest
{
    /// <summary>A hero of its own in a loaded scene with no run going, so nobody else asks for light levels.</summary>
    private CharacterLightController LoneLight(out GameObject hero)
    {
        Load();
        hero = Templates.Instantiate(HeroTemplates.NameOf(0));
        // A change of level takes 0.1 s, so after 0.2 s the new light has settled, at level 10.
        StepSeconds(0.2f);
        return hero.GetComponent<CharacterLightController>()!;
    }

    [Fact]
    public void The_level_already_shown_starts_nothing()
    {
        var light = LoneLight(out _);
        Assert.Equal(10, light.currentBatteryLevel);

        light.setLightLevel(10);

        Assert.False(light.IsChanging);
    }

    [Fact]
    public void A_new_level_during_a_change_starts_over_from_what_is_shown()
    {
        var light = LoneLight(out _);

        // 10 → 60 over 0.1 s: after 0.04 s it shows 30. Then 0 is asked for: 0.02 s later it shows 30 − 20 % of 30.
        light.setLightLevel(60);
        StepFrames(2);
        Assert.Equal(30, light.ShownLevel, 0.01f);
        light.setLightLevel(0);
        StepFrames(1);
        Assert.Equal(24, light.ShownLevel, 0.01f);
        // With the frame above this makes 0.12 s, past the 0.1 s that the second change takes, so
        // it has ended.
        StepFrames(5);
        Assert.Equal(0, light.currentBatteryLevel);
        Assert.False(light.IsChanging);
    }

    [Fact]
    public void An_empty_battery_dims_the_light_but_never_leaves_the_hero_fully_dark()
    {
        StartRun();
        Rules.batteryLevel = 0;
        StepSeconds(0.2f);

        var light = Light;
        Assert.Equal(0, light.currentBatteryLevel);
        foreach (var sprite in light.lights)
            Assert.Equal(0.3f, sprite.Alpha, 0.001f);
        Assert.Equal(light.minMaskAlfa, light.maskRenderer!.Alpha, 0.001f);
        Assert.True(light.lightMask!.ActiveSelf);

        // The hero's own sprites stay lit: it is the world around that goes dark.
        Assert.All(Hero.sprites, s => Assert.Equal(1f, s.Alpha));
    }

    [Theory]
    [InlineData(LocationsController.LocationType.FOREST, 1f)]
    [InlineData(LocationsController.LocationType.CITY, 0.85f)]
    [InlineData(LocationsController.LocationType.CAVE, 0.85f)]
    [InlineData(LocationsController.LocationType.CEMETERY, 1f)]
    public void The_city_and_the_cave_are_a_little_lighter_at_the_same_level(LocationsController.LocationType location, float factor)
    {
        StartRun();
        // The location is set before the level, so the change down to 0 already runs with the new
        // location's factor.
        LocationsController.instance!.SetLocation(location);
        Rules.batteryLevel = 0;
        StepSeconds(0.2f);

        Assert.Equal(Light.minMaskAlfa * factor, Light.maskRenderer!.Alpha, 0.001f);
    }

    [Fact]
    public void A_dead_hero_is_fully_lit_and_its_mask_is_gone()
    {
        StartRun();
        // The battery is emptied first, so that the level of 100 after the hit can only come from
        // the death.
        Rules.batteryLevel = 0;
        StepSeconds(0.2f);

        Hit();
        StepSeconds(0.2f);

        Assert.False(Light.lightMask!.ActiveSelf);
        Assert.Equal(100, Light.currentBatteryLevel);
    }

    [Theory]
    // the side the hero dies on, whether the throw starts with a hop
    [InlineData(RunGame.CharacterPosition.UP, true)]
    [InlineData(RunGame.CharacterPosition.DOWN, false)]
    public void A_thrown_hero_hops_only_from_the_floor_and_falls_off_the_screen(RunGame.CharacterPosition side, bool hop)
    {
        StartRun();
        // A run starts on the UP side, which is the floor. To die on the ceiling the hero flips
        // first, and 0.6 s is more than a flip takes.
        if (side == RunGame.CharacterPosition.DOWN)
        {
            Tap();
            StepSeconds(0.6f);
        }
        AssertHeroSide(side);
        Hit();
        // Held here because the object is destroyed once it has fallen, and the last line asks
        // whether it is gone.
        var hero = HeroObject;
        var body = hero.GetComponent<Rigidbody2D>()!;

        Hero.ThrowCharacter();

        Assert.Equal(-Logic.GRAVITY, Physics2D.Gravity.Y);
        Assert.Equal(hop ? 500f : 0f, body.Velocity.Y);
        // Without colliders nothing can catch the hero, so it falls through the floor and off the
        // screen.
        Assert.Null(hero.GetComponentInChildren<Collider2D>());
        StepUntil(() => !hero.Exists(), 3, "the thrown hero to be gone");
    }

    [Fact]
    public void Furer_blinks_its_hands_harder_than_its_body()
    {
        Stored("ChoosenSkinIndex", 2);
        StartRun();
        Rules.MakeInvulnerable(10);

        // Fading out at 2 a second from 1: the body reaches 0.5 after 0.25 s, the hands 1 − 1.8 × 0.5.
        StepFrames(13);
        var body = Hero.sprites.First(s => s.GameObject.Name == "skin");
        var hand = Hero.sprites.First(s => s.GameObject.Name == "Hand front");
        Assert.Equal(0.5f, body.Alpha, 0.001f);
        Assert.Equal(0.1f, hand.Alpha, 0.001f);
    }

    [Fact]
    public void The_blink_fades_back_in_once_the_invulnerability_is_over()
    {
        StartRun();
        Rules.MakeInvulnerable(0.2f);
        StepSeconds(0.2f);
        Assert.True(Hero.sprites[0].Alpha < 1);

        // The invulnerability ran out in the middle of a fade. The sprites must still return to
        // exactly 1 and not stay where the blink stopped.
        StepSeconds(0.5f);

        Assert.All(Hero.sprites, s => Assert.Equal(1f, s.Alpha));
    }

    [Fact]
    public void A_battery_pick_up_refills_in_small_steps_and_holds_the_drain_meanwhile()
    {
        StartRun();
        Rules.batteryLevel = 20;

        Light.FadeUpOnBonus(50);

        Assert.True(Light.lightUpdate);
        // The first step of 1.2 is taken inside the call itself, before any frame runs.
        Assert.Equal(21.2f, Rules.batteryLevel, 0.001f);
        // One step of 1.2 per delayed call (at most one per frame here); the drain waits.
        StepFrames(5);
        Assert.Equal(21.2f + 5 * 1.2f, Rules.batteryLevel, 0.001f);
        StepUntil(() => !Light.lightUpdate, 2, "the refill to finish");
        // The last step starts below 50, so the refill may pass its target by up to 1.2.
        Assert.InRange(Rules.batteryLevel, 50f, 51.2f);
    }

    [Fact]
    public void The_shield_clone_shows_while_the_shield_is_up_and_blinks_away_when_it_is_spent()
    {
        StartRun();
        var clone = HeroObject.Transform.Find("pose/clone")!.GetComponent<Shadow>()!;
        var figure = clone.sprites[0];
        Assert.Equal(0, figure.Alpha);

        Logic.hasDefence = true;
        StepFrames(1);
        Assert.Equal(1, figure.Alpha);

        // 8 steps of 0.05 s: 0.3 on even counts, invisible on odd ones, invisible at the end.
        Hit();
        StepFrames(1);
        Assert.Equal(0.3f, figure.Alpha, 0.001f);
        // Four frames make 0.08 s, inside the second step (0.05 to 0.1 s), whose count is odd: the
        // clone is invisible.
        StepFrames(3);
        Assert.Equal(0, figure.Alpha);
        // Brings the total to 0.48 s, past the 8 × 0.05 = 0.4 s of the blinking, so this checks
        // the final state.
        StepSeconds(0.4f);
        Assert.Equal(0, figure.Alpha);
    }

    [Theory]
    [MemberData(nameof(HeroPieces.Skins), MemberType = typeof(HeroPieces))]
    public void The_shield_is_a_bubble_of_shield_light_round_the_whole_hero_that_the_hero_shows_through(int skin)
    {
        Load();
        // Chosen between loading and starting, since the run brings in the hero of the skin chosen
        // by then.
        ShopManager.main!.choosenSkin = skin;
        RunFromTheMenu();
        Logic.hasDefence = true;
        StepFrames(2);
        var bubble = HeroObject.GetComponentInChildren<Shadow>()!.sprites.Single();
        Assert.Equal(1, bubble.Alpha);

        Assert.True(PaintedArea.WorldBox(bubble, out var bMin, out var bMax));
        var centre = (bMin + bMax) / 2;
        // The bubble is taken as a circle, with half its painted width as the radius. Every solid
        // point of the hero is measured against it.
        var radius = (bMax.X - bMin.X) / 2;
        // Body, hands, boots and the skin's own headwear and hair; only Speedy's scarf may stream out behind.
        foreach (var piece in HeroPieces.Of(HeroObject).Where(p => p.Name != "Scarf"))
        {
            foreach (var p in PaintedArea.SolidPoints(piece))
                Assert.True(Vector2.Distance(p, centre) < radius, $"skin {skin}: {piece.Name} reaches {p}, outside the bubble round {centre} of {radius}");
        }
        // Clear in the middle, so the hero shows through; its rim is shield blue.
        Assert.True(PaintedArea.AlphaAt(bubble, centre) < 0.2f);
        // The middle of the rim, measured in the drawing's own units: the run's zoom (a sprint's included) scales it.
        var zoom = bubble.Transform.LossyScale.X;
        // Goes in from the right edge by 0.5 plus half the rim, scaled to world units. A rim 4
        // wide at a zoom of 2 would give (0.5 + 2) × 2 = 5 units.
        var rim = PaintedArea.ColorAt(bubble, centre + new Vector2(radius - (0.5f + HeroDrawings.ShieldRim / 2) * zoom, 0));
        Assert.True(rim.A > 0.6f);
        Assert.Equal(ArtPalette.Shield.R, rim.R, 0.06f);
        Assert.Equal(ArtPalette.Shield.G, rim.G, 0.06f);
        Assert.Equal(ArtPalette.Shield.B, rim.B, 0.06f);
    }

    [Fact]
    public void Every_hero_has_its_named_hands_with_animators_and_runs_in_to_its_column()
    {
        Load();
        for (var skin = 0; skin < 8; skin++)
        {
            var hero = Templates.Instantiate(HeroTemplates.NameOf(skin), Game.characterHolder);
            // Placed far to the left, so that it has to run in before it can stand at −350 below.
            hero.Transform.Position = new Vector3(-1000, 0, 0);
            StepFrames(1);
            var character = hero.GetComponent<Character>()!;
            Assert.Single(character.allAnimatorsHands, a => a.GameObject.Name == Character.BackHandName);
            Assert.Single(character.allAnimatorsHands, a => a.GameObject.Name == Character.FrontHandName);
            Assert.NotEmpty(character.allAnimatorsBody);
            Assert.Contains(character.animator!, Game.animationController!.animators);
            Assert.NotNull(hero.GetComponent<CharTmp>());
            Assert.Equal(0, character.speedDefence!.Alpha);

            character.chengeRunAnimationSpeed(2);
            // A run speed of 2 plays the body at four times that and the hands at twice, so the
            // two sets of animators must not be mixed up.
            Assert.All(character.allAnimatorsBody, a => Assert.Equal(8, a.Speed));
            Assert.All(character.allAnimatorsHands, a => Assert.Equal(4, a.Speed));

            StepSeconds(1.5f);
            Assert.Equal(-350, hero.Transform.Position.X, 0.5f);
            Assert.True(hero.GetComponent<MoveTo>()!.release);
            EngineObject.Destroy(hero);
            // Lets the destroyed hero go before the next skin is created, so that the loop has one
            // hero at a time.
            StepFrames(1);
        }
    }
}
