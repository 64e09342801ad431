/*
 * Checks what pick-ups do from the moment they come onto the field until they pay: bobbing, being
 * taken, the flight of coins and boost icons, and the return to the pool. A test starts a run or
 * loads the scene, puts an object in place, sets it active, steps frames of 0.02 s and then reads
 * the balance, the flags or the object's inPool state. Rules, Logic, ShopManager.main and the
 * static fields of CollectableSkin are shared state, so a test sets the values it depends on after
 * the scene is up and before the object wakes.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Progression;
using Glimmock.Game.Run;
using Glimmock.Game.Run.Scene;
using Glimmock.Game.World;
using Glimmock.Game.World.Scene;

namespace Glimmock.Game.Tests.World;

public class BonusTests : WorldTest
{
    /// <summary>
    /// Counts only what the scene search still finds, so zero means that the last object of that
    /// kind has landed and gone.
    /// </summary>
    private static int Flying<T>() where T : Behaviour => GameObject.FindObjectsOfType<T>().Count;

    [Fact]
    public void With_skin_2_a_coin_sends_two_coins_flying_a_fifth_of_a_second_apart_and_each_pays_on_arrival()
    {
        StartRun();
        ShopManager.main!.choosenSkin = 2;
        var money = Rules._money;

        var coin = AtHero(BonusTemplates.Coin);
        StepFrames(1);
        Assert.Equal(1, Flying<FlyingCoin>());
        Assert.False(coin.GetComponent<FieldObject>()!.inPool);
        // A fifth of a second is ten frames of 0.02 s. The first coin left on frame 1, so frame 10
        // still shows one and frame 11 brings the second.
        StepFrames(9);
        Assert.Equal(1, Flying<FlyingCoin>());
        StepFrames(1);
        Assert.Equal(2, Flying<FlyingCoin>());
        // The picked coin leaves the field after the last wait.
        StepFrames(11);
        Assert.True(coin.GetComponent<FieldObject>()!.inPool);

        // The balance is compared only once no coin is in the air, because a payment still under
        // way would be missing from it.
        StepUntil(() => Flying<FlyingCoin>() == 0, 3, "the coins to arrive");
        Assert.Equal(money + 2 * Rules.bonus_coin, Rules._money);
    }

    /// <summary>
    /// The run's zoom scales the corridor from 1.2 down to 0.8; a bonus bobs 15 world units either side of where
    /// it came on, at 50 world units a second, whatever the zoom and on either side.
    /// </summary>
    [Theory]
    // run speed (the zoom follows it: 1.2 at 0, 1 at 250, 0.8 at 500), side (1 the ceiling, 0 the floor)
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(250, 0)]
    [InlineData(500, 0)]
    [InlineData(500, 1)]
    public void A_bonus_bobs_the_same_world_height_at_the_same_world_speed_at_any_zoom(float speed, int side)
    {
        // No run is started: the coin is placed directly, so its kind is set by hand and the
        // speed, which decides the zoom, is set before it comes on.
        Load();
        Rules._currentSpeed = speed;
        var coin = FieldObject.Spawn(Director.p_b_coin!, null);
        Director.lastKind = PlayDirector.PlacedKind.Coin;
        Director.Place(coin, 1000, ref side, -1, false, Containers(FarSegment));
        coin.SetActive(true);

        var low = float.MaxValue;
        var high = float.MinValue;
        var fastest = 0f;
        var last = coin.Transform.Position.Y;
        // At 50 units a second a full bob of 60 units (30 up, 30 down) takes 1.2 s, or 60 frames,
        // so 150 frames pass both turning points whichever way it starts.
        for (var i = 0; i < 150; i++)
        {
            StepFrames(1);
            // The world height already includes the corridor's scale; a local height would change
            // with the zoom.
            var y = coin.Transform.Position.Y;
            (low, high, fastest) = (MathF.Min(low, y), MathF.Max(high, y), MathF.Max(fastest, MathF.Abs(y - last)));
            last = y;
        }

        // moveRange reaches to one side only, hence the doubling: 15 gives 30 from lowest to
        // highest. The largest step is compared because a frame with a turn in it covers less; 50
        // units a second make 1 unit a frame.
        var bonus = coin.GetComponent<Bonus>()!;
        Assert.Equal(2 * bonus.moveRange, high - low, 0.05f);
        Assert.Equal(bonus.speed * 0.02f, fastest, 0.01f);
    }

    [Fact]
    public void A_pick_up_tells_the_rules_and_leaves_the_field_at_once()
    {
        StartRun();
        Rules.batteryLevel = 30;
        var battery = AtHero(BonusTemplates.Battery);
        // One frame has to do for both effects, unlike the coin taken with skin 2, which stays out
        // while its second flying coin is due. The expected count of 1 relies on the run starting
        // with no batteries.
        StepFrames(1);
        Assert.Equal(1, Rules.batteryCount);
        Assert.True(battery.GetComponent<FieldObject>()!.inPool);
    }

    [Fact]
    public void A_bonus_bobs_within_fifteen_world_units_of_where_it_came_on()
    {
        StartRun();
        var bonus = FieldObject.Spawn(Director.p_b_def!, Containers(FarSegment).bottom!.Transform);
        // The position is set before the bonus wakes, since the bob is measured around the place
        // where it came on.
        bonus.Transform.LocalPosition = new Vector3(500, -75, 0);
        bonus.SetActive(true);
        var start = bonus.Transform.Position.Y;
        var ys = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            StepFrames(1);
            ys.Add(bonus.Transform.Position.Y);
        }
        Assert.Equal(start - 15, ys.Min(), 1);
        Assert.Equal(start + 15, ys.Max(), 1);
        // The local X is compared, which leaves out any travel of the segment that carries the
        // bonus.
        Assert.Equal(500, bonus.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_shield_icon_turns_the_shield_on_only_when_it_lands()
    {
        StartRun();
        // Cleared first, so that a shield found later can only come from the icon.
        Logic.hasDefence = false;
        // The icons fly over the interface.
        var from = GameScene.UiOrigin + new Vector3(0, 200, 0);
        var icon = FieldObject.SpawnAt(Templates.Get(BonusTemplates.FlyingBoostTemplates[2])!, from, 0);
        StepFrames(10);
        Assert.False(Logic.hasDefence);
        StepUntil(() => icon.GetComponent<FieldObject>()!.inPool, 5, "the icon to land");
        Assert.True(Logic.hasDefence);

        // One that is gone before it lands grants nothing.
        Logic.hasDefence = false;
        var lost = FieldObject.SpawnAt(Templates.Get(BonusTemplates.FlyingBoostTemplates[2])!, from, 0);
        StepFrames(10);
        FieldObject.Release(lost);
        // 200 frames are 4 s, time for a landing that outlived the release to show itself.
        StepFrames(200);
        Assert.False(Logic.hasDefence);
    }

    [Fact]
    public void The_fifth_seasonal_item_of_a_kind_pays_five_coins_and_starts_the_kind_over()
    {
        StartRun();
        var key = ShopManager.GetSpecialBonusName(Bonus.BonusType.SPECIAL_BONUS_3);
        // Four are in store, so the single AddSpecialBonus below makes the fifth.
        Stored(key, 4);
        ShopManager.main!.AddSpecialBonus(Bonus.BonusType.SPECIAL_BONUS_3);
        var target = new GameObject("coin counter");
        target.Transform.Position = new Vector3(-500, 500, 0);
        var text = new GameObject("count").AddComponent<TextLabel>();
        var panel = new GameObject("collectable");
        // The panel is inactive while it is built, and the static type and kind are filled in
        // before it wakes, because the text and the stored count are checked straight after
        // activation with no frame between.
        panel.SetActive(false);
        panel.AddComponent<CollectableSkin>(c =>
        {
            c.specialText = text;
            c.flyingCoinPrefab = Templates.Get(BonusTemplates.RewardCoinTemplate);
            c.coinFlyTarget = target.Transform;
        });
        var money = Rules._money;
        CollectableSkin.type = 2;
        CollectableSkin.specialBonusType = Bonus.BonusType.SPECIAL_BONUS_3;

        panel.SetActive(true);

        Assert.Equal("5/5", text.Text);
        // The default of -1 tells a count stored as 0 from a key that is missing.
        Assert.Equal(0, SPlayerPrefs.GetInt(key, -1));
        // The count starts over at once but the money does not: the five coins are still on their
        // way and are paid within the next 1.2 s.
        Assert.Equal(money, Rules._money);
        StepSeconds(1.2f);
        Assert.Equal(money + 5, Rules._money);
    }

    [Fact]
    public void A_reward_coin_follows_its_curve_from_start_to_target()
    {
        var p0 = new Vector3(0, 0, 0);
        var p3 = new Vector3(100, 0, 0);
        // At 0 and 1 the two middle points have no weight, so the ends must be met exactly.
        Assert.Equal(p0, FlyingCoin.Bezier(p0, new Vector3(0, -300, 0), new Vector3(100, -500, 0), p3, 0));
        Assert.Equal(p3, FlyingCoin.Bezier(p0, new Vector3(0, -300, 0), new Vector3(100, -500, 0), p3, 1));
        // Half way it has been pulled down by both offsets: 3/8 of each.
        Assert.Equal(new Vector3(50, -300, 0), FlyingCoin.Bezier(p0, new Vector3(0, -300, 0), new Vector3(100, -500, 0), p3, 0.5f));
    }

    [Fact]
    public void A_tutorial_coin_missed_behind_the_hero_lets_the_director_place_another()
    {
        StartRun();
        // One coin is counted as out. It is then put far behind and far above, so the count falls
        // because the coin was missed and not because it was picked up.
        ObstaclesController.main!.coinsCount = 1;
        var coin = FieldObject.Spawn(Director.p_b_coin!, null);
        coin.Transform.SetParent(null);
        coin.Transform.Position = new Vector3(-1500, 2000, 0);
        coin.SetActive(true);
        StepFrames(1);
        Assert.Equal(0, ObstaclesController.main.coinsCount);
    }
}
