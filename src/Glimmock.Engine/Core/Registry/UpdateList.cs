namespace Glimmock.Engine;

/// <summary>
/// The behaviours that take one per-frame call, in the order they came alive (the order the calls run in).
/// A behaviour that leaves leaves a hole, so a pass in progress is never reshuffled; the holes are closed at the
/// end of the frame. Each behaviour keeps its index in the slot of this list's phase.
/// </summary>
internal sealed class UpdateList
{
    private readonly List<Behaviour?> members = new();
    private bool hasHoles;

    public UpdateList(UpdatePhase phase) => Phase = phase;

    public UpdatePhase Phase { get; }

    public void Add(Behaviour b)
    {
        SlotOf(b) = members.Count;
        members.Add(b);
    }

    public void Remove(Behaviour b)
    {
        ref var slot = ref SlotOf(b);
        if (slot < 0)
            return;
        members[slot] = null;
        slot = -1;
        hasHoles = true;
    }

    /// <summary>Calls every member that has started and is live. Behaviours that come alive during the pass join
    /// from the next pass on, after their Start.</summary>
    public void Run(GameRuntime runtime)
    {
        var count = members.Count;
        for (var i = 0; i < count; i++)
        {
            var b = members[i];
            if (b is null || !b.Started || !b.Live)
                continue;
            try
            {
                switch (Phase)
                {
                    case UpdatePhase.Fixed:
                        b.CallFixedUpdate();
                        break;
                    case UpdatePhase.Update:
                        b.CallUpdate();
                        break;
                    default:
                        b.CallLateUpdate();
                        break;
                }
            }
            catch (Exception e)
            {
                runtime.ReportException(e, b, Phase.ToString());
            }
        }
    }

    /// <summary>Closes the holes, keeping the order.</summary>
    public void Compact()
    {
        if (!hasHoles)
            return;
        var w = 0;
        for (var r = 0; r < members.Count; r++)
        {
            var b = members[r];
            if (b is null)
                continue;
            members[w] = b;
            SlotOf(b) = w;
            w++;
        }
        members.RemoveRange(w, members.Count - w);
        hasHoles = false;
    }

    private ref int SlotOf(Behaviour b)
    {
        switch (Phase)
        {
            case UpdatePhase.Fixed:
                return ref b.FixedSlot;
            case UpdatePhase.Update:
                return ref b.UpdateSlot;
            default:
                return ref b.LateSlot;
        }
    }
}
