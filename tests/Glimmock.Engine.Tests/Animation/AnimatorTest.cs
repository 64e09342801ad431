namespace Glimmock.Engine.Tests.Animation;

/// <summary>Builds animated objects for the animator tests.</summary>
public abstract class AnimatorTest : EngineTest
{
    /// <summary>An object named "hero" with an animator playing <paramref name="controller"/>, and a probe for events.</summary>
    protected static Animator Animate(AnimatorController controller, Transform? parent = null)
    {
        var go = new GameObject("hero", parent);
        go.AddComponent<MessageProbe>();
        return go.AddComponent<Animator>(a => a.Controller = controller);
    }

    protected static GameObject Child(GameObject parent, string name) => new(name, parent.Transform);

    /// <summary>A clip that animates nothing, to give a state its length.</summary>
    protected static AnimationClip Hold(string name, float length = 1f, bool loop = false)
        => new AnimationClipBuilder(name, length).Looping(loop).Build();

    protected static List<string> Received(Animator animator) => animator.GetComponent<MessageProbe>()!.Received;

    protected static int Warnings(string containing)
    {
        var n = 0;
        foreach (var line in Log.Memory.Lines)
        {
            if (line.Level == LogLevel.Warning && line.Message.Contains(containing, StringComparison.Ordinal))
                n++;
        }
        return n;
    }
}
