/*
 * Keeps the tree of objects and turns local placement into world placement on demand. Local
 * setters store the value and mark the subtree dirty; world getters call Refresh, which brings the
 * ancestors up to date before combining this node with its parent. World setters work backwards,
 * converting to a local value through the parent. SetParent moves a node between a scene's root
 * list and a parent's child list.
 */
using System.Numerics;

namespace Glimmock.Engine;

/// <summary>
/// Position, z rotation (degrees, counter-clockwise) and scale relative to the parent. The world matrix is
/// cached and recomputed only after something above it moved; a dirty node implies dirty descendants.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> children = new();
    private Transform? parent;
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;

    private bool worldDirty = true;
    private Matrix3x2 worldMatrix;
    private float worldZ;
    private float worldRotation;
    private Vector3 lossyScale = Vector3.One;

    public Transform? Parent => parent;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>Makes room for <paramref name="capacity"/> children, so a holder that fills and empties all the time never grows its list.</summary>
    public void EnsureChildCapacity(int capacity) => children.EnsureCapacity(capacity);

    /// <summary>The children in order; do not change the list while walking it.</summary>
    public IReadOnlyList<Transform> Children => children;

    internal List<Transform> ChildList => children;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null)
                t = t.parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation about z in degrees.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(worldMatrix.M31, worldMatrix.M32, worldZ);
        }
        set
        {
            if (parent is null)
            {
                LocalPosition = value;
                return;
            }
            parent.Refresh();
            // Undoes the parent's matrix to find the local point: with an unscaled parent at (10,
            // 0) turned by 90 degrees, the world point (10, 5) becomes local (5, 0). Z is not in
            // the matrix, so it is a plain subtraction.
            Matrix3x2.Invert(parent.worldMatrix, out var inv);
            var xy = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(xy.X, xy.Y, value.Z - parent.worldZ);
        }
    }

    public float Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        // Angles add down the tree without wrapping: under a parent at 30 degrees, a world
        // rotation of 90 is stored as 60.
        set => LocalRotation = parent is null ? value : value - parent.Rotation;
    }

    /// <summary>The scale of the object in the world, ignoring rotation and skew.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return lossyScale;
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            Refresh();
            return worldMatrix;
        }
    }

    /// <summary>
    /// Z takes no part in scale or rotation: with this object at world z 5, local z 2 gives 7.
    /// </summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        var xy = Vector2.Transform(new Vector2(local.X, local.Y), worldMatrix);
        return new Vector3(xy.X, xy.Y, worldZ + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        Matrix3x2.Invert(worldMatrix, out var inv);
        var xy = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return new Vector3(xy.X, xy.Y, world.Z - worldZ);
    }

    /// <summary>
    /// The delta is in the parent's axes, so this object's own rotation does not turn it.
    /// </summary>
    public void Translate(Vector3 delta) => LocalPosition = localPosition + delta;

    /// <summary>Moves this object under <paramref name="newParent"/> (null: the scene root). By default the local
    /// values are kept, which is what code building a scene wants; <paramref name="keepWorld"/> keeps the world place.</summary>
    public void SetParent(Transform? newParent, bool keepWorld = false)
    {
        if (newParent == parent)
            return;
        // Walks up from the new parent before any link changes, so a refused move leaves the tree
        // as it was; passing the object itself is refused too.
        for (var p = newParent; p is not null; p = p.parent)
        {
            if (p == this)
                throw new InvalidOperationException("an object cannot become its own descendant");
        }
        Vector3 worldPos = default;
        float worldRot = 0;
        Vector3 worldScale = default;
        if (keepWorld)
        {
            // World values must be read while the old parent is still linked.
            worldPos = Position;
            worldRot = Rotation;
            worldScale = LossyScale;
        }
        var go = GameObject;
        if (parent is null)
            go.Scene?.RemoveRoot(go);
        else
            parent.children.Remove(this);
        parent = newParent;
        // AddRoot also sets the object's scene; an object without one joins the current runtime's.
        if (newParent is null)
            (go.Scene ?? GameRuntime.Current.Scene).AddRoot(go);
        else
        {
            newParent.children.Add(this);
            go.Scene = newParent.GameObject.Scene;
        }
        if (keepWorld)
        {
            // Divides out the new parent's scale: a world scale of 6 under a parent of 2 gives
            // local 3. An axis where the parent's scale is 0 gets 0.
            var ps = newParent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            MarkDirty();
            Rotation = worldRot;
            Position = worldPos;
        }
        // The local values may be unchanged, but the parent they combine with is not, so the
        // cached world values are stale.
        MarkDirty();
        go.RefreshActiveInHierarchy();
    }

    public int GetSiblingIndex() => parent is null ? (GameObject.Scene?.IndexOfRoot(GameObject) ?? 0) : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
            return;
        // Removing first shortens the list, so with three children the clamp allows 0 to 2, and
        // int.MaxValue lands at 2, the end.
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A child by name, or by a path of names separated by '/'. It walks the path in place, without
    /// splitting it, so a lookup every frame allocates nothing.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            // The first child with the name is taken, with no way back: if two children are called
            // A and only the second holds B, the path A/B finds nothing.
            foreach (var c in t.children)
            {
                if (part.SequenceEqual(c.GameObject.Name))
                {
                    next = c;
                    break;
                }
            }
            if (next is null)
                return null;
            t = next;
            if (slash < 0)
                return t;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>
    /// An object counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
        {
            if (t == other)
                return true;
        }
        return false;
    }

    internal void DetachFromParentForDestroy()
    {
        if (parent is not null)
        {
            parent.children.Remove(this);
            parent = null;
        }
    }

    private void MarkDirty()
    {
        // The subtree below a dirty node is dirty already, so the walk can stop here; several
        // moves between two reads mark it only once.
        if (worldDirty)
            return;
        worldDirty = true;
        foreach (var c in children)
            c.MarkDirty();
    }

    private void Refresh()
    {
        if (!worldDirty)
            return;
        // System.Numerics transforms row vectors, so the leftmost factor applies first: scale,
        // then rotation, then translation, and further down the local matrix before the parent's.
        var local = Matrix3x2.CreateScale(localScale.X, localScale.Y)
            * Matrix3x2.CreateRotation(localRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
        if (parent is null)
        {
            worldMatrix = local;
            worldZ = localPosition.Z;
            worldRotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            // Cleaning the parent first keeps the rule that no clean node sits under a dirty one,
            // which MarkDirty relies on.
            parent.Refresh();
            worldMatrix = local * parent.worldMatrix;
            worldZ = parent.worldZ + localPosition.Z;
            worldRotation = parent.worldRotation + localRotation;
            lossyScale = new Vector3(parent.lossyScale.X * localScale.X, parent.lossyScale.Y * localScale.Y, parent.lossyScale.Z * localScale.Z);
        }
        worldDirty = false;
    }

    private static float Div(float a, float b) => b == 0 ? 0 : a / b;
}
