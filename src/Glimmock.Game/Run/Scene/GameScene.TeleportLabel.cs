using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.World;
using Glimmock.Game.World.Scene;

namespace Glimmock.Game.Run.Scene;

public static partial class GameScene
{
    public const string TeleportSegmentTemplate = "hud/teleport_segment";

    /// <summary>The label is drawn at this size, so that it and the word's row above it both fit in the earth
    /// under the floor.</summary>
    public const float TeleportLabelScale = 0.6f;

    /// <summary>The label's own frame: its segments stand at y −334 in it, which (at the label's size) puts them
    /// just above the interface's bottom edge, below the word's row.</summary>
    public const float TeleportLabelFrameY = -HalfHeight + 20 - TeleportLabelScale * World.TeleportLabel.LabelY;

    private static void RegisterTeleportLabel()
    {
        TeleportLabelArt.Register();
        Templates.Register(TeleportSegmentTemplate, BuildTeleportSegment);
    }

    /// <summary>One segment: the grey diamond, then the grey line to the left of it, the line that fills and the
    /// diamond that lights.</summary>
    private static GameObject BuildTeleportSegment()
    {
        var root = SceneKit.Child(null, "segment", Vector3.Zero, Layers.Ui);
        SceneKit.Draw(root, TeleportLabelArt.GreyDiamond, SortOrder.HudIcon);
        var lineX = -World.TeleportLabel.SegmentStep + SegmentEnd;
        var grey = SceneKit.Sprite(root.Transform, "grey line", new Vector3(lineX, 0, 0), TeleportLabelArt.GreyLine, SortOrder.Hud, Layers.Ui);
        grey.Transform.LocalScale = new Vector3(World.TeleportLabel.FullLine, 1, 1);
        SceneKit.Sprite(root.Transform, "line", new Vector3(lineX, 0, 0), TeleportLabelArt.Line, SortOrder.Hud, Layers.Ui);
        SceneKit.Sprite(root.Transform, "diamond", Vector3.Zero, TeleportLabelArt.Diamond, SortOrder.HudText, Layers.Ui);
        return root;
    }

    /// <summary>Half a diamond and a little: where a line leaves the diamond or the node on its left.</summary>
    private const float SegmentEnd = 26;

    private static TeleportLabel BuildTeleportLabel(GameObject hud, Transform teleportHolder)
    {
        var frame = SceneKit.Child(hud.Transform.Parent, "teleport label frame", new Vector3(0, TeleportLabelFrameY, 0), Layers.Ui);
        frame.Transform.LocalScale = new Vector3(TeleportLabelScale, TeleportLabelScale, 1);
        var label = SceneKit.Child(frame.Transform, "teleport label", Vector3.Zero, Layers.Ui);
        var plate = SceneKit.Sprite(label.Transform, "plate", Vector3.Zero, TeleportLabelArt.Plates[0], SortOrder.Hud - 1, Layers.Ui);
        var start = SceneKit.Sprite(label.Transform, "start", Vector3.Zero, TeleportLabelArt.Start, SortOrder.HudIcon, Layers.Ui);
        var icon = SceneKit.Sprite(label.Transform, "teleport", Vector3.Zero, TeleportLabelArt.Icons[0], SortOrder.HudIcon, Layers.Ui);
        var digit = SceneKit.Sprite(icon.Transform, "number", new Vector3(30, -22, 0), TeleportLabelArt.Digits[0], SortOrder.HudText, Layers.Ui);
        var bar = SceneKit.Sprite(icon.Transform, "final line", new Vector3(-World.TeleportLabel.IconGap + SegmentEnd, 0, 0), TeleportLabelArt.FinalLine, SortOrder.HudIcon, Layers.Ui);
        return label.AddComponent<TeleportLabel>(l =>
        {
            l.segment = Templates.Get(TeleportSegmentTemplate);
            l.firstSegment = [start, plate];
            l.plateSprites = TeleportLabelArt.Plates;
            l.finalLine = bar.Transform;
            l.teleport = icon;
            l.teleportSprites = TeleportLabelArt.Icons;
            l.numberSpriteRenderer = digit;
            l.numberSprites = TeleportLabelArt.Digits;
            l.teleportPrefab = Templates.Get(TeleportTemplate.Name);
            l.teleportHolder = teleportHolder;
            l.gui = hud;
        });
    }
}
