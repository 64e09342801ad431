using System.Numerics;

namespace Glimmock.Engine.Tests.Physics;

public sealed class SolidContactTests : PhysicsTest
{
    [Theory]
    [InlineData(9.81f, 1f)]
    [InlineData(2000f, 100f)] // the game's scale: hero about 100 units, gravity 2000
    public void A_body_falls_onto_the_floor_rests_and_rests_on_the_ceiling_once_gravity_flips(float g, float unit)
    {
        Physics2D.Gravity = new Vector2(0f, -g);
        Box("Floor", 0f, 0f, 20f * unit, unit);       // top at 0.5
        Box("Ceiling", 0f, 6f * unit, 20f * unit, unit); // bottom at 5.5
        var hero = Box("Hero", 0f, 3f * unit, unit, unit);
        var body = Body(hero);

        StepFrames(100);
        Assert.Equal(1f * unit, Y(hero), 1e-4f * unit);
        Assert.Equal(0f, body.Velocity.Y);
        var rest = Y(hero);
        for (var i = 0; i < 50; i++)
        {
            // Resting is resolved inside the step, so the position seen by Update never dips.
            StepFrames(1);
            Assert.Equal(rest, Y(hero), 1e-5f * unit);
        }

        Physics2D.Gravity = new Vector2(0f, g);
        StepFrames(100);
        Assert.Equal(5f * unit, Y(hero), 1e-4f * unit);
        Assert.Equal(0f, body.Velocity.Y);
        rest = Y(hero);
        StepFrames(50);
        Assert.Equal(rest, Y(hero), 1e-5f * unit);
    }

    [Fact]
    public void A_fast_fall_does_not_pass_through_a_thin_floor()
    {
        // 400 units a step: four times the hero's height, so without substeps it would jump the floor.
        Physics2D.Gravity = new Vector2(0f, -2000f);
        Box("Floor", 0f, 0f, 4000f, 2f);
        var hero = Box("Hero", 0f, 1000f, 100f, 100f);
        Body(hero).Velocity = new Vector2(0f, -20000f);

        StepFrames(100);

        Assert.Equal(51f, Y(hero), 1e-2f);
    }

    [Fact]
    public void A_hero_resting_on_scrolling_ground_slides_over_the_seams_without_catching()
    {
        Physics2D.Gravity = new Vector2(0f, -2000f);
        var ground = new GameObject("Ground");
        ground.AddComponent<Scroller>(s => s.Speed = new Vector2(-550f, 0f));
        // The seam starts at 700.5 and moves 11 units a step: at step 91 it lies half a unit inside the hero's
        // right edge (-300), at step 100 half a unit inside its left edge (-400). Both overlaps are shallower
        // than the 0.8 units gravity sinks the hero each step: leaving by the shallowest side would shove it.
        for (var i = 0; i < 3; i++)
            Box($"Segment{i}", -323.5f + i * 2048f, -50f, 2048f, 100f, parent: ground.Transform);
        var hero = Box("Hero", -350f, 50f, 100f, 100f);
        var body = Body(hero);

        for (var i = 0; i < 120; i++)
        {
            StepFrames(1);
            Assert.Equal(-350f, X(hero));
            Assert.Equal(50f, Y(hero), 1e-3f);
        }
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void A_body_running_into_a_wall_stops_against_it_and_stays_on_the_floor()
    {
        Box("Floor", 0f, 0f, 20f, 1f);
        Box("Wall", 3.5f, 2f, 1f, 3f); // left face at 3
        var hero = Box("Hero", 0f, 1f, 1f, 1f);
        var body = Body(hero);
        body.Velocity = new Vector2(5f, 0f);

        StepFrames(60);

        Assert.Equal(2.5f, X(hero), 1e-4f);
        Assert.Equal(1f, Y(hero), 1e-4f);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Theory]
    [InlineData(RigidbodyType2D.Kinematic, -2f)] // moves by its velocity, through the floor, no gravity
    [InlineData(RigidbodyType2D.Static, 3f)]     // stays where it is
    public void Only_dynamic_bodies_feel_gravity_and_floors(RigidbodyType2D type, float expectedY)
    {
        Box("Floor", 0f, 0f, 20f, 1f);
        var hero = Box("Hero", 0f, 3f, 1f, 1f);
        var body = Body(hero, type);
        body.Velocity = new Vector2(0f, -5f);

        StepFrames(50);

        Assert.Equal(expectedY, Y(hero), 1e-3f);
    }

    [Fact]
    public void A_body_that_is_not_simulated_neither_moves_nor_stops_others()
    {
        var floor = Box("Floor", 0f, 0f, 20f, 1f);
        Body(floor, RigidbodyType2D.Static).Simulated = false;
        var hero = Box("Hero", 0f, 3f, 1f, 1f);
        Body(hero);
        var parked = Box("Parked", 5f, 3f, 1f, 1f);
        Body(parked).Simulated = false;

        StepFrames(50);

        Assert.True(Y(hero) < -1f, "the floor's body is off, so the hero falls through");
        Assert.Equal(3f, Y(parked));
    }
}
