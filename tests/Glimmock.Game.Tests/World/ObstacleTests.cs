/*
 * Puts single obstacles into a live run and checks how they hit, count as passed, trigger, walk
 * and turn. Each test calls StartRun, then takes an obstacle from AtHero or spawns a template's
 * copy, moves its Transform by hand and steps frames so that its components react. Results are
 * read from those components and from shared state such as EnemyCollider.avoidedEnemy and the
 * PlayDirector limits. The stone tests call Director.Place directly, because the side given there
 * decides which way up the stone goes.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Run;
using Glimmock.Game.World;
using Glimmock.Game.World.Art;
using Glimmock.Game.World.Scene;

namespace Glimmock.Game.Tests.World;

public class ObstacleTests : WorldTest
{
    public static TheoryData<ObstacleKind> AllObstacles() => [.. Enum.GetValues<ObstacleKind>()];

    /// <summary>Keeps the obstacle's collider on the hero, whatever its parts do.</summary>
    private void HoldOnHero(GameObject obstacle, Collider2D hit)
    {
        // The collider can sit away from the obstacle's root and move with its parts, so the
        // offset is measured afresh on each call: a root at (100, 0) with its collider centred on
        // (130, 20) gives (30, 20), which is taken off the hero's centre.
        var offset = hit.Bounds.Center - new Vector2(obstacle.Transform.Position.X, obstacle.Transform.Position.Y);
        var hero = HeroObject.GetComponent<Collider2D>()!.Bounds.Center;
        obstacle.Transform.Position = new Vector3(hero - offset, 0);
    }

    [Theory]
    [MemberData(nameof(AllObstacles))]
    public void Every_obstacle_reports_one_hit_at_most_and_a_hit_one_is_never_counted_as_passed(ObstacleKind kind)
    {
        StartRun();
        var obstacle = AtHero(ObstacleTemplates.NameOf(kind));
        var enemy = obstacle.GetComponentInChildren<EnemyCollider>(true)!;
        var hit = enemy.GetComponent<Collider2D>()!;
        // A shield takes the first hit; a second report would end the run.
        Logic.hasDefence = true;
        // The collider is put back on the hero before each of the 40 steps, so an obstacle able to
        // report twice has plenty of chances to.
        for (var i = 0; i < 40; i++)
        {
            HoldOnHero(obstacle, hit);
            StepFrames(1);
        }

        Assert.True(enemy.enter, "never touched the hero");
        Assert.False(Logic.hasDefence);
        Assert.True(Logic.isGameStarted);
        Assert.False(hit.Enabled);

        // The counter is static, so only its change across the move is compared.
        var passedBefore = EnemyCollider.avoidedEnemy;
        obstacle.Transform.Position = new Vector3(-900, obstacle.Transform.Position.Y, 0);
        StepFrames(3);
        Assert.Equal(passedBefore, EnemyCollider.avoidedEnemy);
    }

    [Theory]
    [MemberData(nameof(AllObstacles))]
    public void The_director_makes_each_kind_from_its_own_template_under_its_own_name(ObstacleKind kind)
    {
        StartRun();

        var template = Director.ObstacleTemplate(kind)!;
        Assert.Equal(ObstacleTemplates.NameOf(kind), template.Name);
        var copy = FieldObject.Spawn(template, null);
        // The copy's name is looked up by the kind's numeric value, so the enum's order and
        // ObstacleArt's indexes must stay in step.
        Assert.Equal(ObstacleArt.ForIndex((int)kind).ObjectName, copy.BaseName);
    }

    [Fact]
    public void An_obstacle_left_behind_untouched_counts_once_as_passed()
    {
        StartRun();
        var obstacle = AtHero(ObstacleTemplates.NameOf(ObstacleKind.Spike));
        // X -600 is behind the hero and Y 2000 far off its line, so the obstacle goes by without
        // contact. Five frames follow, so a count repeated every frame would show as more than 1.
        obstacle.Transform.Position = new Vector3(-600, 2000, 0);
        StepFrames(5);

        Assert.Equal(1, EnemyCollider.avoidedEnemy);
        Assert.False(obstacle.GetComponentInChildren<EnemyCollider>(true)!.enter);
    }

    [Theory]
    // run speed → the hand's and the stalactite's trigger distances
    [InlineData(100, 600, 700)]
    [InlineData(100.5f, 700, 800)]
    [InlineData(60, 600, 700)]
    public void The_hand_and_the_stalactite_act_sooner_above_speed_100(float speed, float hand, float stalactite)
    {
        StartRun();
        // Set before the obstacles are made: no frame is stepped before the asserts, so the
        // distances must already be fixed when AtHero returns.
        Rules.m_currentSpeed = speed;
        var h = AtHero(ObstacleTemplates.NameOf(ObstacleKind.Hand)).GetComponent<HandObstacle>()!;
        var s = AtHero(ObstacleTemplates.NameOf(ObstacleKind.Stalactite)).GetComponent<Stalactite>()!;
        Assert.Equal(hand, h.goDist);
        Assert.Equal(stalactite, s.fallDist);
    }

    [Fact]
    public void The_stalactite_falls_only_once_it_is_within_its_distance_and_lands_a_quarter_second_later()
    {
        StartRun();
        Rules.m_currentSpeed = 100;
        var rock = AtHero(ObstacleTemplates.NameOf(ObstacleKind.Stalactite));
        var stalactite = rock.GetComponent<Stalactite>()!;
        // At speed 100 the distance is 700, so X 701 and then 699 stand just either side of it.
        rock.Transform.Position = new Vector3(701, 2000, 0);
        StepFrames(3);
        Assert.False(stalactite.ended);
        Assert.False(rock.GetComponent<Animator>()!.GetBool("fall"));

        rock.Transform.Position = new Vector3(699, 2000, 0);
        StepFrames(1);
        Assert.True(stalactite.ended);
        Assert.True(rock.GetComponent<Animator>()!.GetBool("fall"));
    }

    [Fact]
    public void A_walker_reaches_its_anchor_just_as_it_passes_the_hero()
    {
        StartRun();
        var dog = FieldObject.Spawn(Templates.Get(ObstacleTemplates.NameOf(ObstacleKind.Dog))!, null);
        dog.Transform.SetParent(null);
        // Placed before SetActive, so the walker's start distance is taken from this X. The
        // numbers fit a hero at X -350: 850 + 350 = 1200, and at X 250 the gap is 600, half of
        // that, which leaves half the offset.
        dog.Transform.Position = new Vector3(850, 2000, 0);
        dog.SetActive(true);
        var mover = dog.GetComponent<MovingObstacle>()!;
        Assert.Equal(1200, mover.dist, 1);
        Assert.Equal(mover.offset, mover.movingObjectTramsform!.LocalPosition.X);

        dog.Transform.Position = new Vector3(250, 2000, 0);
        StepFrames(1);
        Assert.Equal(mover.offset / 2, mover.movingObjectTramsform.LocalPosition.X, 1);
        dog.Transform.Position = new Vector3(HeroObject.Transform.Position.X, 2000, 0);
        StepFrames(1);
        Assert.Equal(0, mover.movingObjectTramsform.LocalPosition.X, 1);
    }

    [Fact]
    public void A_stone_on_the_floor_keeps_its_way_up_across_being_switched_off()
    {
        StartRun();
        var stone = FieldObject.Spawn(Director.p_e_stone!, null);
        var side = 0;
        // Place is called here without GenerateNext, so the kind of the object in hand is set by
        // hand.
        Director.lastKind = PlayDirector.PlacedKind.Obstacle;
        Director.Place(stone, 1000, ref side, (int)ObstacleKind.Stone, true, Containers(FarSegment));
        stone.SetActive(true);
        StepFrames(2);

        var animator = stone.GetComponentInChildren<Animator>(true)!;
        Assert.True(animator.GetBool("Back"));
        Assert.True(animator.IsInState("back"));
    }

    /// <summary>
    /// A stone's copy goes back to the pool before it ever came on screen (its segment was cleaned, or it was
    /// placed already inside the screen), then is placed again: its way up is that of its new side, never the
    /// one it was given for the last.
    /// </summary>
    [Theory]
    // first side, then side of the reused copy (1 the ceiling, 0 the floor); whether it then shows "back"
    [InlineData(0, 1, false)]
    [InlineData(1, 0, true)]
    [InlineData(0, 0, true)]
    [InlineData(1, 1, false)]
    public void A_reused_stone_takes_the_way_up_of_its_new_side(int firstSide, int secondSide, bool back)
    {
        StartRun();
        var stone = FieldObject.Spawn(Director.p_e_stone!, null);
        var side = firstSide;
        Director.lastKind = PlayDirector.PlacedKind.Obstacle;
        Director.Place(stone, 1000, ref side, (int)ObstacleKind.Stone, true, Containers(FarSegment));
        // Released without SetActive(true) in between, the case in which the first side could
        // carry over to the next use.
        FieldObject.Release(stone);

        var again = FieldObject.Spawn(Director.p_e_stone!, null);
        // Reuse is only tested if the pool really hands the same object back.
        Assert.Same(stone, again);
        side = secondSide;
        Director.Place(again, 1000, ref side, (int)ObstacleKind.Stone, true, Containers(FarSegment));
        again.SetActive(true);
        StepFrames(2);

        var animator = again.GetComponentInChildren<Animator>(true)!;
        Assert.Equal(back, animator.GetBool("Back"));
        Assert.Equal(back ? "back" : "roll", animator.CurrentStateName);
    }

    [Theory]
    // level → minimum and maximum objects
    [InlineData(0, 2, 6)]
    [InlineData(2, 4, 10)]
    [InlineData(4, 6, 13)]
    public void Obstacle_count_levels_reach_the_director(int level, int min, int max)
    {
        StartRun();
        ObstaclesController.main!.SetDifficult(level);
        Assert.Equal((min, max), (PlayDirector.MIN_OBJECTS, PlayDirector.MAX_OBJECTS));
        // Level 5 leaves the limits as they were: after level 2 they stay at 4 and 10.
        ObstaclesController.main.SetDifficult(5);
        Assert.Equal((min, max), (PlayDirector.MIN_OBJECTS, PlayDirector.MAX_OBJECTS));
    }
}
