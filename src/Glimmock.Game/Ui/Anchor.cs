using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>Pins its object to an edge or the centre of the visible area, plus an offset, whatever the screen's
/// shape: on every change of its adapter, whenever it is enabled, and every frame if asked to.</summary>
public class Anchor : ScreenFitter
{
    public enum EdgeHor
    {
        None = 0,
        Left = 1,
        Center = 2,
        Right = 3,
    }

    public enum EdgeVert
    {
        None = 0,
        Top = 1,
        Center = 2,
        Bottom = 3,
    }

    /// <summary>Setting: whose visible area; the interface camera's by default.</summary>
    public FlexibleCamera? flexibleCamera;

    public EdgeHor hor = EdgeHor.None;
    public EdgeVert vert = EdgeVert.None;

    /// <summary>Setting: offset from the edge, interface units.</summary>
    public Vector2 indent;

    /// <summary>Setting: place the object in interface units even under a scaled parent.</summary>
    public bool ignoreScale = true;

    public bool updateEveryFrame;

    protected override void Awake()
    {
        flexibleCamera ??= FlexibleCamera.UICamera;
        Follow(flexibleCamera);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The interface camera may have been built after this anchor.
        if (flexibleCamera is null)
            SetFlexibleCamera(FlexibleCamera.UICamera);
        else
            UpdatePosition();
    }

    protected override void Update()
    {
        if (updateEveryFrame)
            UpdatePosition();
    }

    public void SetIndent(Vector2 offset)
    {
        indent = offset;
        UpdatePosition();
    }

    public void SetFlexibleCamera(FlexibleCamera? camera)
    {
        flexibleCamera = camera;
        Follow(camera);
        UpdatePosition();
    }

    public void UpdatePosition()
    {
        var cam = flexibleCamera;
        if (!cam.Exists())
            return;
        var halfW = cam.width / 2f;
        var halfH = cam.height / 2f;
        var t = Transform;
        var local = t.LocalPosition;
        var parent = t.Parent;
        var scale = parent is not null && ignoreScale ? parent.LossyScale : Vector3.One;
        var divide = scale.X != 0f && scale.Y != 0f;
        // An axis left free keeps its place as it is: offsetting or rescaling it again at every update would drift.
        var x = local.X;
        if (hor != EdgeHor.None)
        {
            x = (hor switch { EdgeHor.Left => -halfW, EdgeHor.Right => halfW, _ => 0f }) + indent.X;
            if (divide)
                x /= scale.X;
        }
        var y = local.Y;
        if (vert != EdgeVert.None)
        {
            y = (vert switch { EdgeVert.Top => halfH, EdgeVert.Bottom => -halfH, _ => 0f }) + indent.Y;
            if (divide)
                y /= scale.Y;
        }
        t.LocalPosition = new Vector3(x, y, local.Z);
    }

    protected override void Fit() => UpdatePosition();
}
