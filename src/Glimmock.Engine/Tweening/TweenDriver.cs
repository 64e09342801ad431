namespace Glimmock.Engine;

/// <summary>
/// Steps the tweens of one runtime once per frame. It lives on an object of its own, made the first time a tween
/// starts and kept across scene loads, so tweens need no hook in the frame loop.
/// </summary>
internal sealed class TweenDriver : Behaviour
{
    public const string ObjectName = "(tweens)";

    private static TweenDriver? current;

    private readonly List<Tween> tweens = new();
    private GameRuntime? owner;
    private bool hasFinished;

    /// <summary>The driver of the current runtime, if one was made.</summary>
    public static TweenDriver? Existing
        => current.Exists() && !current.IsDestroyPending && current.owner == GameRuntime.Current ? current : null;

    public static TweenDriver Instance
    {
        get
        {
            var existing = Existing;
            if (existing is not null)
                return existing;
            var go = new GameObject(ObjectName);
            DontDestroyOnLoad(go);
            current = go.AddComponent<TweenDriver>();
            current.owner = GameRuntime.Current;
            return current;
        }
    }

    public int ActiveCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < tweens.Count; i++)
            {
                if (tweens[i].IsActive)
                    n++;
            }
            return n;
        }
    }

    public void Add(Tween tween) => tweens.Add(tween);

    public int Kill(Transform target, bool complete)
    {
        var n = 0;
        // By index and up to the count at the call: a completion callback may start new tweens on the same object.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (!t.IsActive || t.Target != target)
                continue;
            t.Kill(complete);
            n++;
        }
        hasFinished |= n > 0;
        return n;
    }

    public bool IsTweening(Transform target)
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            if (tweens[i].IsActive && tweens[i].Target == target)
                return true;
        }
        return false;
    }

    protected override void LateUpdate()
    {
        var frame = Time.FrameCount;
        var dt = Time.DeltaTime;
        // Tweens started by a callback during this pass wait for the next frame, like any tween made this frame.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (t.IsActive && t.CreatedFrame != frame)
                t.Step(dt);
            hasFinished |= !t.IsActive;
        }
        if (hasFinished)
            Compact();
    }

    protected override void OnDestroy()
    {
        for (var i = 0; i < tweens.Count; i++)
            tweens[i].Kill();
        tweens.Clear();
        if (current == this)
            current = null;
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < tweens.Count; r++)
        {
            var t = tweens[r];
            if (t.IsActive)
                tweens[w++] = t;
        }
        tweens.RemoveRange(w, tweens.Count - w);
        hasFinished = false;
    }
}
