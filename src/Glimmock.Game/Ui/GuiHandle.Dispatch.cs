using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>Finding the object under a finger and calling its receivers.</summary>
public partial class GuiHandle
{
    private readonly List<Camera> sortedCameras = new();

    // Receiver lists per nesting level: a receiver may cause another dispatch (a pause from inside a tap).
    private readonly List<ReceiverLists> scratchLists = new();
    private int dispatchDepth;

    /// <summary>
    /// The object under the screen point, or null. The topmost camera that sees any collider there decides: when
    /// it is the interface camera its object is the answer; any other camera's hit blocks the interface below it.
    /// </summary>
    public GameObject? FindHitObject(Vector2 screenPosition)
    {
        Camera.AllCamerasSorted(sortedCameras);
        for (var i = sortedCameras.Count - 1; i >= 0; i--)
        {
            var cam = sortedCameras[i];
            var hit = HitThrough(cam, screenPosition);
            if (hit is not null)
            {
                sortedCameras.Clear();
                return cam == guiCamera ? hit : null;
            }
        }
        sortedCameras.Clear();
        return null;
    }

    /// <summary>The nearer of the first 3D box along the camera's ray and the 2D collider under it; a tie goes to the box.</summary>
    private static GameObject? HitThrough(Camera cam, Vector2 screenPosition)
    {
        var ray = cam.ScreenPointToRay(new Vector3(screenPosition, 0f));
        GameObject? box = null;
        if (Physics.Raycast(ray, out var hit3) && hit3.Collider is not null)
            box = hit3.Collider.GameObject;

        var origin = new Vector2(ray.Origin.X, ray.Origin.Y);
        var along = new Vector2(ray.Direction.X, ray.Direction.Y);
        // An orthographic ray has no sideways part: what it meets in the plane is what lies under the point.
        var flat = along.LengthSquared() < 1e-12f
            ? Physics2D.OverlapPoint(origin)
            : Physics2D.Raycast(origin, along).Collider;
        var flatObject = flat?.GameObject;

        if (box is null)
            return flatObject;
        if (flatObject is null)
            return box;
        var toFlat = Vector3.Distance(ray.Origin, flatObject.Transform.Position);
        var toBox = Vector3.Distance(ray.Origin, box.Transform.Position);
        return toFlat < toBox ? flatObject : box;
    }

    private void PressDispatch(GameObject target)
    {
        var scratch = Rent();
        try
        {
            var list = scratch.Press;
            target.GetComponents(list);
            for (var i = 0; i < list.Count; i++)
                list[i].OnPress(true);
        }
        finally
        {
            Return(scratch);
        }
        pressedObjects.Add(target);
    }

    private void ReleaseDispatch(GameObject target, bool tap)
    {
        if (!pressedObjects.Remove(target))
            return;
        if (target.IsDestroyed)
            return;
        var scratch = Rent();
        try
        {
            var list = scratch.Press;
            target.GetComponents(list);
            for (var i = 0; i < list.Count; i++)
            {
                list[i].OnPress(false);
                if (tap)
                    list[i].OnTap();
            }
        }
        finally
        {
            Return(scratch);
        }
    }

    private void DragDispatch(GameObject target, Vector2 delta)
    {
        var scratch = Rent();
        try
        {
            var list = scratch.Drag;
            target.GetComponents(list);
            if (list.Count == 0)
                return;
            var flexible = ToAppCoord(delta);
            for (var i = 0; i < list.Count; i++)
            {
                list[i].OnDrag(delta);
                list[i].OnFlexibleDrag(flexible);
            }
        }
        finally
        {
            Return(scratch);
        }
    }

    private ReceiverLists Rent()
    {
        if (scratchLists.Count <= dispatchDepth)
            scratchLists.Add(new ReceiverLists());
        return scratchLists[dispatchDepth++];
    }

    private void Return(ReceiverLists lists)
    {
        lists.Press.Clear();
        lists.Drag.Clear();
        dispatchDepth--;
    }

    private sealed class ReceiverLists
    {
        public readonly List<ITapOrPressReceiver> Press = new();
        public readonly List<IDragReceiver> Drag = new();
    }
}
