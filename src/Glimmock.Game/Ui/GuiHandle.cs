using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>
/// The scene's one input dispatcher: it turns the frame's pointer records (touches, or with no touch the three
/// mouse buttons as fingers 0, −1 and −2; a button that goes down and up in one frame is a press then a release)
/// into press, release, tap and drag calls on the receivers of the object under the finger. A finger keeps the
/// object it pressed until it lifts; an object held by one finger ignores the others.
/// </summary>
public partial class GuiHandle : Behaviour
{
    /// <summary>The finger of the call being handled, so a receiver can ask which finger and where.</summary>
    public static TouchInfo? currentTouchData;

    /// <summary>The interface camera's adapter, once some dispatcher has found it.</summary>
    private static FlexibleCamera? sharedFlexibleCamera;

    /// <summary>Setting: movement on either axis, in screen pixels, at which a press becomes a drag.</summary>
    public float tapTreshold = 30f;

    /// <summary>Setting: handle only the first touch reported in a frame.</summary>
    public bool singleTouchMode;

    /// <summary>Setting: the camera whose hits count; by default the interface camera's.</summary>
    public Camera? guiCamera;

    public FlexibleCamera? flexibleCamera;

    /// <summary>Objects some finger is holding now.</summary>
    public readonly HashSet<GameObject> pressedObjects = new();

    /// <summary>Finger id to its record.</summary>
    public readonly Dictionary<int, TouchInfo> store = new();

    // The same records in the order they were made, walked by index when the app pauses.
    private readonly List<TouchInfo> records = new();

    static GuiHandle() => ProcessState.Track(static () =>
    {
        currentTouchData = null;
        sharedFlexibleCamera = null;
    });

    protected override void Awake()
    {
        FindFlexibleCamera();
        if (guiCamera is null && flexibleCamera is not null)
            guiCamera = flexibleCamera.GetComponent<Camera>();
    }

    protected override void Update()
    {
        // The frame's pointers, in the order they were reported: fingers, or with no finger the mouse buttons.
        var input = Input.State;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            TouchEvent(t.FingerId, t.Position, t.Phase == TouchPhase.Began, t.Phase is TouchPhase.Ended or TouchPhase.Canceled);
            // Single-touch mode keeps to the first finger; every mouse button still counts.
            if (singleTouchMode && t.Kind == PointerKind.Finger)
                break;
        }
    }

    /// <summary>A pause lifts every finger that holds something, so no button stays pressed across it.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            return;
        for (var i = 0; i < records.Count; i++)
        {
            var r = records[i];
            if (r._pressed)
                TouchEvent(r._id, r._position, false, true);
        }
    }

    /// <summary>Screen pixels to interface units through the interface camera's adapter (unchanged without one).</summary>
    public Vector2 ToAppCoord(Vector2 point)
    {
        var adapter = FindFlexibleCamera();
        return adapter is null ? point : adapter.ToAppCoord(point);
    }

    /// <summary>One finger's event: <paramref name="pressed"/> it went down this frame, <paramref name="unpressed"/>
    /// it lifted; neither, it moved or rests. Both: the press is handled first.</summary>
    public void TouchEvent(int id, Vector2 position, bool pressed, bool unpressed)
    {
        if (!store.TryGetValue(id, out var info))
        {
            info = new TouchInfo(id);
            store.Add(id, info);
            records.Add(info);
        }
        currentTouchData = info;

        if (pressed || unpressed)
        {
            info._position = position;
            var hit = FindHitObject(position);
            if (pressed && hit is not null && !pressedObjects.Contains(hit))
            {
                info._capturedObject = hit;
                info._pressed = true;
                info.dragDelta = Vector2.Zero;
                PressDispatch(hit);
            }
            if (unpressed)
            {
                info._pressed = false;
                var captured = info._capturedObject;
                if (captured is not null)
                    ReleaseDispatch(captured, !info.isDrag);
                // Lifting over an object another finger holds lets go of it too, without a tap.
                if (hit is not null && hit != captured)
                    ReleaseDispatch(hit, false);
                info._capturedObject = null;
                info.isDrag = false;
            }
            return;
        }

        var step = position - info._position;
        info._position = position;
        info.dragDelta += step;
        if (step.X == 0f && step.Y == 0f)
            return;
        var target = info._capturedObject;
        if (!info.isDrag && target.Exists())
            info.isDrag = MathF.Abs(info.dragDelta.X) >= tapTreshold || MathF.Abs(info.dragDelta.Y) >= tapTreshold;
        if (info.isDrag)
        {
            // The first call carries the whole way since the press, later ones a frame's movement each.
            if (target.Exists())
                DragDispatch(target, info.dragDelta);
            info.dragDelta = Vector2.Zero;
        }
    }

    private FlexibleCamera? FindFlexibleCamera()
    {
        if (flexibleCamera.Exists())
            return flexibleCamera;
        if (!sharedFlexibleCamera.Exists())
            sharedFlexibleCamera = FlexibleCamera.UICamera;
        flexibleCamera = sharedFlexibleCamera;
        return flexibleCamera;
    }
}
