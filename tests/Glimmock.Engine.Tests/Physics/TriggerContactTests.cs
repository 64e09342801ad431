/*
 * Pins down when trigger contacts begin, end and stay silent. Tests place boxes, move them by
 * transform or gravity, step frames, and compare the logged lines in exact order, so the order in
 * which the two sides are told is part of what is checked. Reading the log through Contacts also
 * empties it, so every call marks the start of the next stretch and has to follow the steps it
 * judges. HeroAndCoin supplies a shared starting scene with the pair apart, and the two enums
 * select how a theory alters it.
 */
namespace Glimmock.Engine.Tests.Physics;

public sealed class TriggerContactTests : PhysicsTest
{
    /// <summary>
    /// Each value takes away one condition for a report while the boxes still overlap. Two are
    /// applied when the scene is built, the other five by the switch in the test.
    /// </summary>
    public enum Setup
    {
        NoBodyOnEitherSide,
        BothOnTheSameBody,
        LayersMustNotTouch,
        CoinColliderDisabled,
        CoinInactive,
        HeroBodyNotSimulated,
        NeitherIsATrigger,
    }

    /// <summary>
    /// Ways for the coin's collider to leave the world during a contact. They differ in whether the
    /// coin's recorder survives: it does when the collider alone goes, and not when the whole
    /// object does.
    /// </summary>
    public enum Ending
    {
        DisableCoinCollider,
        DeactivateCoin,
        DestroyCoin,
        DestroyCoinCollider,
    }

    /// <summary>A kinematic hero with a solid box and a coin trigger 5 units to its right; both record contacts.</summary>
    private (GameObject Hero, GameObject Coin) HeroAndCoin(bool heroHasBody = true, bool coinIsTrigger = true)
    {
        var hero = Recorded(Box("Hero", 0f, 0f, 1f, 1f));
        // Kinematic keeps gravity off the hero, so it stays where MoveTo puts it. The coin gets no
        // body: one on either side is enough for a contact.
        if (heroHasBody)
            Body(hero, RigidbodyType2D.Kinematic);
        var coin = Recorded(Box("Coin", 5f, 0f, 1f, 1f, trigger: coinIsTrigger));
        StepFrames(1);
        // The gap is 4 units (0.5 to 4.5), so a line here would mean a false contact at the start.
        // The call also leaves the log empty for the caller.
        Assert.Empty(Contacts());
        return (hero, coin);
    }

    [Fact]
    public void A_contact_is_reported_once_when_it_begins_and_once_when_it_ends()
    {
        var (hero, _) = HeroAndCoin();

        // The hero now spans 4 to 5 and the coin 4.5 to 5.5, an overlap of 0.5.
        MoveTo(hero, 4.5f, 0f);
        StepFrames(1);
        Assert.Equal(["Hero enter Coin", "Coin enter Hero"], Contacts());

        // Staying inside (and moving about in there) reports nothing.
        StepFrames(3);
        MoveTo(hero, 5.2f, 0.1f);
        StepFrames(3);
        Assert.Empty(Contacts());

        MoveTo(hero, 10f, 0f);
        StepFrames(1);
        Assert.Equal(["Hero exit Coin", "Coin exit Hero"], Contacts());
        StepFrames(3);
        Assert.Empty(Contacts());

        // Coming back must report again, which shows that the ended pair was forgotten and not
        // merely muted.
        MoveTo(hero, 5f, 0f);
        StepFrames(1);
        Assert.Equal(["Hero enter Coin", "Coin enter Hero"], Contacts());
    }

    /// <summary>
    /// Here the trigger sits on the moving body and the solid box has none, the reverse of
    /// HeroAndCoin. The boxes touch while the hero's centre is between y 1 and −1, so the 60 steps
    /// must carry it down more than 4 units for the exit to be logged.
    /// </summary>
    [Fact]
    public void A_body_falling_with_its_own_trigger_reports_the_static_box_it_passes()
    {
        var hero = Recorded(Box("Hero", 0f, 3f, 1f, 1f, trigger: true));
        Body(hero);
        Recorded(Box("Sign", 0f, 0f, 4f, 1f));

        StepFrames(60);

        Assert.Equal(["Hero enter Sign", "Sign enter Hero", "Hero exit Sign", "Sign exit Hero"], Contacts());
    }

    [Theory]
    [InlineData(Setup.NoBodyOnEitherSide)]
    [InlineData(Setup.BothOnTheSameBody)]
    [InlineData(Setup.LayersMustNotTouch)]
    [InlineData(Setup.CoinColliderDisabled)]
    [InlineData(Setup.CoinInactive)]
    [InlineData(Setup.HeroBodyNotSimulated)]
    [InlineData(Setup.NeitherIsATrigger)]
    public void Overlaps_that_must_not_report_stay_silent(Setup setup)
    {
        var (hero, coin) = HeroAndCoin(heroHasBody: setup != Setup.NoBodyOnEitherSide, coinIsTrigger: setup != Setup.NeitherIsATrigger);
        switch (setup)
        {
            case Setup.BothOnTheSameBody:
                // The coin has no body of its own, so as a child its collider belongs to the
                // hero's body.
                coin.Transform.SetParent(hero.Transform);
                break;
            case Setup.LayersMustNotTouch:
                hero.Layer = 8;
                coin.Layer = 9;
                // The layers are set as (9, 8) and read back as (8, 9) because the rule has to
                // hold for a pair in either order.
                Physics2D.IgnoreLayerCollision(9, 8);
                Assert.True(Physics2D.GetIgnoreLayerCollision(8, 9));
                break;
            case Setup.CoinColliderDisabled:
                coin.GetComponent<BoxCollider2D>()!.Enabled = false;
                break;
            case Setup.CoinInactive:
                coin.SetActive(false);
                break;
            case Setup.HeroBodyNotSimulated:
                hero.GetComponent<Rigidbody2D>()!.Simulated = false;
                break;
        }

        // The coin spans 0 to 1 and overlaps the hero by 0.5, then leaves again, so a wrong enter
        // and a wrong exit would both show up. MoveTo sets the world position, so it lands there
        // even when parented to the hero.
        MoveTo(coin, 0.5f, 0f);
        StepFrames(5);
        MoveTo(coin, 5f, 0f);
        StepFrames(5);

        Assert.Empty(Contacts());
    }

    [Fact]
    public void Ignored_layers_let_a_body_fall_through_a_floor()
    {
        Box("Floor", 0f, 0f, 20f, 1f, layer: 3);
        var hero = Box("Hero", 0f, 3f, 1f, 1f, layer: 4);
        Body(hero);
        Physics2D.IgnoreLayerCollision(3, 4);

        StepFrames(60);
        // At y −1 the hero's top is level with the floor's underside at −0.5, so anything lower
        // has gone right through.
        Assert.True(Y(hero) < -1f);

        Physics2D.IgnoreLayerCollision(4, 3, ignore: false);
        Assert.False(Physics2D.GetIgnoreLayerCollision(3, 4));
        // Valid layer numbers run from 0 to 31, one for each bit of a mask, so 32 is the first one
        // refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.IgnoreLayerCollision(32, 0));
    }

    [Theory]
    [InlineData(Ending.DisableCoinCollider, true)]  // the coin's behaviours are still live and hear it end
    [InlineData(Ending.DeactivateCoin, false)]
    [InlineData(Ending.DestroyCoin, false)]
    [InlineData(Ending.DestroyCoinCollider, true)]
    public void A_collider_leaving_the_world_ends_its_contacts_once(Ending ending, bool coinHearsIt)
    {
        var (hero, coin) = HeroAndCoin();
        MoveTo(hero, 5f, 0f);
        StepFrames(1);
        // Checks that both sides heard the start, and drains those lines so that only the ending
        // is compared below.
        Assert.Equal(2, Contacts().Length);

        var collider = coin.GetComponent<BoxCollider2D>()!;
        switch (ending)
        {
            case Ending.DisableCoinCollider:
                collider.Enabled = false;
                break;
            case Ending.DeactivateCoin:
                coin.SetActive(false);
                break;
            case Ending.DestroyCoin:
                EngineObject.Destroy(coin);
                break;
            case Ending.DestroyCoinCollider:
                EngineObject.Destroy(collider);
                break;
        }
        // Destruction lands at the end of the frame, so the contact ends in the step after.
        StepFrames(2);
        // The hero hears the exit in every case. The coin's line is expected only while its
        // recorder is still live.
        Assert.Equal(coinHearsIt ? ["Hero exit Coin", "Coin exit Hero"] : ["Hero exit Coin"], Contacts());
        // Nothing in the world still holds the coin's collider.
        Assert.Equal(1, Runtime.PhysicsWorld.ColliderCount);
        Assert.Equal(0, Runtime.PhysicsWorld.ContactCount);

        // More steps show that the exit is not repeated.
        StepFrames(5);
        Assert.Empty(Contacts());
    }

    /// <summary>
    /// The overlap is the same at both steps, so comparing positions alone would report nothing.
    /// Switching the collider off must end the contact even though it is back before the next step,
    /// and the exits come before the new enters.
    /// </summary>
    [Fact]
    public void A_collider_switched_off_and_on_between_two_steps_ends_its_contact_and_begins_a_new_one()
    {
        var (hero, coin) = HeroAndCoin();
        MoveTo(hero, 5f, 0f);
        StepFrames(1);
        Contacts();

        var collider = coin.GetComponent<BoxCollider2D>()!;
        collider.Enabled = false;
        collider.Enabled = true;
        StepFrames(1);

        Assert.Equal(["Hero exit Coin", "Coin exit Hero", "Hero enter Coin", "Coin enter Hero"], Contacts());
    }

    [Fact]
    public void Two_pick_ups_collected_in_one_step_both_report_while_a_hero_switched_off_by_the_first_hears_no_more()
    {
        // The hero spans −2 to 2 and covers both pick-ups, so both contacts begin in the same
        // step.
        var hero = Recorded(Box("Hero", 0f, 0f, 4f, 1f));
        Body(hero, RigidbodyType2D.Kinematic);
        var left = Recorded(Box("Left", -1f, 0f, 1f, 1f, trigger: true));
        left.AddComponent<DeactivateOnEnter>();
        var right = Recorded(Box("Right", 1f, 0f, 1f, 1f, trigger: true));
        right.AddComponent<DeactivateOnEnter>();

        StepFrames(1);
        Assert.Equal(["Hero enter Left", "Left enter Hero", "Hero enter Right", "Right enter Hero"], Contacts());
        StepFrames(1);
        Assert.Equal(["Hero exit Left", "Hero exit Right"], Contacts());

        // Now the hero goes dark on its first contact: the second one never begins.
        left.SetActive(true);
        right.SetActive(true);
        // The pick-ups stay on this time, so Left is still there to hear the contact end after the
        // hero goes dark.
        left.GetComponent<DeactivateOnEnter>()!.Enabled = false;
        right.GetComponent<DeactivateOnEnter>()!.Enabled = false;
        hero.AddComponent<DeactivateOnEnter>();
        StepFrames(1);
        Assert.Equal(["Hero enter Left", "Left enter Hero"], Contacts());
        StepFrames(3);
        // The inactive hero hears nothing, and Right has no exit because its contact did not
        // begin.
        Assert.Equal(["Left exit Hero"], Contacts());
    }
}
