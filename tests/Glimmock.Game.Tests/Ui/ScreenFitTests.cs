/*
 * Tests the components that scale or place an object to fit the screen. Each test sets a screen
 * size, adds a component with its settings and compares the object's scale or position with a
 * value worked out by hand. The adapter keeps a height of 640 units and drops the fraction of its
 * width: 1280 × 640 / 720 gives 1137, and a screen narrowed to 640 pixels gives 568. Some fits are
 * checked right after the component is added, others after a stepped frame, so the steps are part
 * of what is tested.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Tests.Ui;

/// <summary>The scalers on the interface adapter's 1137 × 640 units of a 1280 × 720 screen.</summary>
public class ScreenFitTests : UiTest
{
    /// <summary>
    /// X gives 1137 / 100 = 11.37 and Y gives 640 / 50 = 12.8, each used for both axes. Auto comes
    /// out at the larger of the two, and Stretch takes each axis by itself.
    /// </summary>
    [Theory]
    // sprite 100 × 50 units
    [InlineData(Stretch.ByCoord.X, 11.37f, 11.37f)]
    [InlineData(Stretch.ByCoord.Y, 12.8f, 12.8f)]
    [InlineData(Stretch.ByCoord.Auto, 12.8f, 12.8f)]
    [InlineData(Stretch.ByCoord.Stretch, 11.37f, 12.8f)]
    public void Stretch_scales_the_sprite_to_the_view(Stretch.ByCoord by, float sx, float sy)
    {
        var go = new GameObject("back");
        go.AddComponent<SpriteRenderer>(s => s.Size = new Vector2(100, 50));
        go.AddComponent<Stretch>(s => s.byCoord = by);
        StepFrames(1);

        // Stretch leaves a z scale of 0, unlike the other scalers here, which end with the z they
        // started with.
        AssertScale(go, sx, sy, 0f);
    }

    [Fact]
    public void Stretch_follows_the_window_and_a_sprite_without_size_is_left_alone()
    {
        var go = new GameObject("back");
        go.AddComponent<SpriteRenderer>(s => s.Size = new Vector2(100, 50));
        go.AddComponent<Stretch>(s => s.byCoord = Stretch.ByCoord.X);
        var empty = new GameObject("empty");
        // A zero size would mean dividing by zero, so the object has to keep its scale of 1 on all
        // axes, z included.
        empty.AddComponent<SpriteRenderer>(s => s.Size = Vector2.Zero);
        empty.AddComponent<Stretch>(s => s.byCoord = Stretch.ByCoord.Stretch);
        StepFrames(1);

        // Only the width changes: the view becomes 568 × 640, and 568 / 100 = 5.68.
        Runtime.ScreenWidth = 640;
        StepFrames(1);

        AssertScale(go, 5.68f, 5.68f, 0f);
        AssertScale(empty, 1f, 1f, 1f);
    }

    /// <summary>
    /// The larger ratio wins, so no edge is left bare: 1137 / 1000 = 1.137 beats 0.64, and 640 /
    /// 500 = 1.28 beats 1137 / 2000.
    /// </summary>
    [Theory]
    // base size; the scale that covers 1137 × 640
    [InlineData(1000f, 1000f, 1.137f)]
    [InlineData(2000f, 500f, 1.28f)]
    public void StretchByCamera_covers_the_view(float baseWidth, float baseHeight, float s)
    {
        var go = new GameObject("sky");
        go.AddComponent<StretchByCamera>(c =>
        {
            c.baseWidth = baseWidth;
            c.baseHeight = baseHeight;
        });
        StepFrames(1);

        AssertScale(go, s, s, 1f);
    }

    [Fact]
    public void DefinedCameraSize_fits_inside_the_view_and_follows_it()
    {
        var go = new GameObject("board");
        go.AddComponent<DefinedCameraSize>();
        // The smaller ratio wins, so a 1024 × 768 area stays whole: 640 / 768 = 0.833 against 1137
        // / 1024 = 1.11. At a width of 568 the other side limits it, with 568 / 1024 = 0.555. No
        // frame is stepped before this first check, so adding the component must fit it at once.
        AssertScale(go, 640f / 768, 640f / 768, 1f);

        Runtime.ScreenWidth = 640;
        StepFrames(1);
        AssertScale(go, 568f / 1024, 568f / 1024, 1f);
    }

    [Fact]
    public void PersonalRatioFixer_follows_its_rule_and_a_change_of_rule()
    {
        // A fixed width of 1000 makes the rules tell apart: by width 1137 / 1000 = 1.137, by
        // height 1. Auto then gives 1.137 again.
        UiAdapter.fixedWidth = 1000;
        var go = new GameObject("panel");
        var fixer = go.AddComponent<PersonalRatioFixer>(p => p.fixedBy = FlexibleCamera.FixedBy.Width);
        StepFrames(1);
        AssertScale(go, 1.137f, 1.137f, 1f);

        fixer.fixedBy = FlexibleCamera.FixedBy.Height;
        StepFrames(1);
        AssertScale(go, 1f, 1f, 1f);

        fixer.fixedBy = FlexibleCamera.FixedBy.Auto;
        StepFrames(1);
        AssertScale(go, 1.137f, 1.137f, 1f);
    }

    [Fact]
    public void FlexibleScaler_maps_interface_units_into_a_world_camera()
    {
        var world = new GameObject("world camera").AddComponent<Camera>(c => c.OrthographicSize = 5);
        var go = new GameObject("hud in the world");
        // The settings are in place before the first fit, as the check right after this call
        // relies on them.
        go.AddComponent<FlexibleScaler>(f =>
        {
            f.mainCamera = world;
            f.desiredCamera = UiAdapter;
        });
        // min(10 / 720 × 1280 / 1137, 10 / 640)
        AssertScale(go, 10f / 640, 10f / 640, 1f);

        // The orthographic size is half the height of the view, so 10 shows 20 world units, spread
        // over 640 interface units.
        world.OrthographicSize = 10;
        StepFrames(1);
        AssertScale(go, 20f / 640, 20f / 640, 1f);
    }

    /// <summary>
    /// 0.75375 equals 1.34 × 720 / 1280. A 1024 × 768 screen, at 1.333, is not narrowed, and a
    /// screen of no size leaves the scale at 1.
    /// </summary>
    [Theory]
    // screen; the x and y scale after creation
    [InlineData(1280, 720, 0.75375f)]
    [InlineData(1024, 768, 1f)]
    [InlineData(0, 0, 1f)]
    public void RatioScaler_narrows_objects_on_wide_screens(int sw, int sh, float s)
    {
        Runtime.ScreenWidth = sw;
        Runtime.ScreenHeight = sh;
        var go = new GameObject("logo");
        // The odd z of 7 shows that only x and y are written.
        go.Transform.LocalScale = new Vector3(1, 1, 7);
        go.AddComponent<RatioScaler>();

        AssertScale(go, s, s, 7f);
    }

    /// <summary>
    /// The view of 568 × 640 gives 568 / 100 for the stretch, the larger of 0.568 and 0.64 for the
    /// camera cover, and 568 / 2 = 284 for the right edge.
    /// </summary>
    [Theory]
    // the fitter; its scale x (or, for the anchor, its x) on a 640 × 720 screen, where the adapter shows 568 × 640
    [InlineData("stretch", 5.68f)]
    [InlineData("stretch by camera", 0.64f)]
    [InlineData("defined size", 568f / 1024)]
    [InlineData("ratio fixer", 0.5f)]
    [InlineData("anchor", 284f)]
    public void A_fitter_enabled_again_after_the_window_changed_fits_the_new_window(string kind, float expected)
    {
        var go = Fitter(kind);
        StepFrames(2);

        // The screen changes while the object is inactive and frames go by, so the change itself
        // is missed. No frame follows the second SetActive, so enabling alone must bring the new
        // fit.
        go.SetActive(false);
        Runtime.ScreenWidth = 640;
        StepFrames(2);
        go.SetActive(true);

        Assert.Equal(expected, kind == "anchor" ? go.Transform.LocalPosition.X : go.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_window_is_fitted_before_the_first_fixed_step_whichever_hears_of_it_first(bool adapterFirst)
    {
        var stretch = Fitter("stretch");
        var anchor = Fitter("anchor");
        StepFrames(1);
        if (!adapterFirst)
        {
            // Enabled again, the adapter hears of the screen after the stretch: reading it brings it up to date.
            UiAdapter.Enabled = false;
            UiAdapter.Enabled = true;
        }
        var seen = new List<(float Scale, float X)>();
        // The probe reads both values during the fixed step. A fit made later in the same frame
        // would still show the old 11.37 and 568.5 there.
        new GameObject("probe").AddComponent<FixedStepProbe>(p => p.step = () => seen.Add((stretch.Transform.LocalScale.X, anchor.Transform.LocalPosition.X)));
        StepFrames(1);

        Runtime.ScreenWidth = 640;
        StepFrames(1);

        Assert.Equal(11.37f, seen[0].Scale, 3);
        Assert.Equal(568.5f, seen[0].X);
        Assert.Equal(5.68f, seen[^1].Scale, 3);
        Assert.Equal(284f, seen[^1].X);
    }

    /// <summary>
    /// Builds an object with one fitter and the settings the expected values are worked out from.
    /// An unknown kind falls to the default and becomes an anchor on the right edge.
    /// </summary>
    private static GameObject Fitter(string kind)
    {
        var go = new GameObject(kind);
        switch (kind)
        {
            case "stretch":
                go.AddComponent<SpriteRenderer>(s => s.Size = new Vector2(100, 50));
                go.AddComponent<Stretch>(s => s.byCoord = Stretch.ByCoord.X);
                break;
            case "stretch by camera":
                go.AddComponent<StretchByCamera>(c => c.baseWidth = c.baseHeight = 1000);
                break;
            case "defined size":
                go.AddComponent<DefinedCameraSize>();
                break;
            case "ratio fixer":
                go.AddComponent<PersonalRatioFixer>(p => p.fixedBy = FlexibleCamera.FixedBy.Width);
                break;
            default:
                go.AddComponent<Anchor>(a => a.hor = Anchor.EdgeHor.Right);
                break;
        }
        return go;
    }

    /// <summary>
    /// Compares to three decimals, which absorbs the rounding of the float divisions; z is passed
    /// separately because the scalers differ in it.
    /// </summary>
    private static void AssertScale(GameObject go, float x, float y, float z)
    {
        var s = go.Transform.LocalScale;
        Assert.Equal(x, s.X, 3);
        Assert.Equal(y, s.Y, 3);
        Assert.Equal(z, s.Z, 3);
    }

    private sealed class FixedStepProbe : Behaviour
    {
        public Action? step;

        protected override void FixedUpdate() => step?.Invoke();
    }
}
