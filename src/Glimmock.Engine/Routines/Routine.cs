using System.Collections;

namespace Glimmock.Engine;

/// <summary>A routine running across frames on behalf of its owner. Yield it from another routine to wait for it.</summary>
public sealed class Routine
{
    internal readonly List<IEnumerator> Stack = new(2);
    internal WaitKind Kind;
    internal double WakeTime;
    internal int WaitFrame;
    internal long WaitTicket;
    internal Func<bool>? Condition;
    internal bool ConditionWhile;
    internal Routine? AwaitedRoutine;

    internal Routine(Behaviour owner, IEnumerator root)
    {
        Owner = owner;
        Root = root;
        Stack.Add(root);
    }

    public Behaviour Owner { get; }

    internal IEnumerator Root { get; }

    /// <summary>Finished or stopped.</summary>
    public bool IsDone { get; internal set; }

    internal enum WaitKind
    {
        None,
        NextFrame,
        GameTime,
        RealTime,
        EndOfFrame,
        FixedStep,
        Condition,
        Routine,
    }
}
