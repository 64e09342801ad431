using System.Numerics;

namespace Glimmock.Engine.Tests.Physics;

/// <summary>Builds boxes and bodies in a line each, and reads back the contact lines the recorders logged.</summary>
public abstract class PhysicsTest : EngineTest
{
    protected static GameObject Box(string name, float x, float y, float w, float h, bool trigger = false, int layer = 0, Transform? parent = null)
    {
        var go = new GameObject(name, parent) { Layer = layer };
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        go.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(w, h);
            c.IsTrigger = trigger;
        });
        return go;
    }

    protected static Rigidbody2D Body(GameObject go, RigidbodyType2D type = RigidbodyType2D.Dynamic)
        => go.AddComponent<Rigidbody2D>(b => b.BodyType = type);

    /// <summary>An object that logs the trigger contacts its behaviours hear.</summary>
    protected static GameObject Recorded(GameObject go)
    {
        go.AddComponent<ContactRecorder>();
        return go;
    }

    protected static float X(GameObject go) => go.Transform.Position.X;

    protected static float Y(GameObject go) => go.Transform.Position.Y;

    protected static void MoveTo(GameObject go, float x, float y) => go.Transform.Position = new Vector3(x, y, go.Transform.Position.Z);

    /// <summary>The contact lines logged since the last call, oldest first.</summary>
    protected static string[] Contacts()
    {
        var lines = new List<string>();
        foreach (var line in Log.Memory.Lines)
        {
            if (line.Message.StartsWith(ContactRecorder.Prefix, StringComparison.Ordinal))
                lines.Add(line.Message[ContactRecorder.Prefix.Length..]);
        }
        Log.Memory.Clear();
        return lines.ToArray();
    }
}
