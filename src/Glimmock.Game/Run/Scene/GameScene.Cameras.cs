using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Run.Scene;

public static partial class GameScene
{
    /// <summary>The game camera's height in the menu: half a view below the corridor, looking at the menu's earth.</summary>
    public const float MenuCameraY = RunCameraY - HalfHeight;

    /// <summary>Where the menu's lantern hangs from the earth, and where its glass is below that: above the idle
    /// hero's hat, a little behind it, and inside even the narrowest window.</summary>
    private static readonly Vector2 LanternAt = new(-400, 70);

    private const float LanternGlass = -123;

    /// <summary>The deep earth's top edge tucks this far under the floor strip's bottom.</summary>
    private const float EarthTuck = 20;

    private sealed record CameraParts(Transform Rig, Animator Animator, FlexibleCamera Game);

    /// <summary>
    /// Both cameras under one rig, whose animator pans them on the first launch; the rig stands at the origin, so a
    /// camera's local place is its world place. The game camera starts at the menu's height and
    /// the start sequence lifts it to the run's; it is fitted by height, so the corridor fills the same share of
    /// any window.
    /// </summary>
    private static CameraParts BuildCameras()
    {
        var rig = SceneKit.Child(null, "cameras");
        var animator = rig.AddComponent<Animator>(a => a.Controller = MenuAnimations.Cameras());
        var go = SceneKit.Child(rig.Transform, MenuAnimations.GameCameraPath, new Vector3(0, MenuCameraY, -10));
        go.Tag = Camera.MainCameraTag;
        go.AddComponent<Camera>(c =>
        {
            c.OrthographicSize = HalfHeight;
            c.Depth = 0;
            c.CullingMask = ~(1 << Layers.Ui);
            c.BackgroundColor = Color.FromHex("#0b1026");
        });
        var adapter = go.AddComponent<FlexibleCamera>(f =>
        {
            f.fixedBy = FlexibleCamera.FixedBy.Height;
            f.fixedHeight = (int)(HalfHeight * 2);
            f.narrowestAspect = NarrowestAspect;
        });
        return new CameraParts(rig.Transform, animator, adapter);
    }

    /// <summary>
    /// Under the floor, where the menu's camera looks: the deep earth below the floor strip, three segments wide so
    /// the widest window sees no edge, and the lantern with its glow. The earth hangs in the corridor, so it stays
    /// joined to the strip whatever the corridor's zoom. Returns the light, which goes out as a run starts.
    /// </summary>
    private static GameObject BuildMenuEarth(Transform world)
    {
        var den = SceneKit.Child(world, "menu earth", new Vector3(0, FloorTop - World.Art.Scenery.StripSurface + EarthTuck, 12));
        for (var i = -1; i <= 1; i++)
            SceneKit.Sprite(den.Transform, "earth " + (i + 1), new Vector3(i * MenuArt.EarthWidth, 0, 0), MenuArt.Earth, SortOrder.MenuEarth);

        var light = SceneKit.Child(world, "menu light", new Vector3(LanternAt.X, LanternAt.Y, 0));
        SceneKit.Sprite(light.Transform, "lantern", Vector3.Zero, MenuArt.Lantern, SortOrder.MenuLantern);
        SceneKit.Sprite(light.Transform, MenuAnimations.GlowPath, new Vector3(0, LanternGlass, 0), MenuArt.Glow, SortOrder.MenuLight);
        SceneKit.Sprite(light.Transform, MenuAnimations.FlamePath, new Vector3(0, LanternGlass, 0), MenuArt.Flame, SortOrder.MenuLight + 1);
        // Still until a start plays it.
        light.AddComponent<Animator>(a =>
        {
            a.Controller = MenuAnimations.Light();
            a.Enabled = false;
        });
        return light;
    }
}
