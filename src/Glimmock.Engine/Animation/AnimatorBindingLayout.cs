namespace Glimmock.Engine;

/// <summary>
/// Every (object path, property) that some state of a controller animates gets one pose slot, worked out once per
/// controller. An animator then resolves each path to an object once and samples into flat arrays by slot, which is
/// what lets two states blend and keeps a frame free of lookups.
/// </summary>
internal sealed class AnimatorBindingLayout
{
    public const int PropertyCount = (int)AnimatedProperty.Active + 1;

    private readonly List<string> paths = new();
    private readonly List<int[]> slotsByTarget = new();
    private readonly List<AnimatedProperty> slotProperty = new();
    private readonly List<int> slotTarget = new();

    public AnimatorBindingLayout(IReadOnlyList<AnimatorState> states)
    {
        foreach (var state in states)
        {
            var tracks = state.Clip?.TrackArray ?? Array.Empty<AnimationTrack>();
            var slots = new int[tracks.Length];
            for (var i = 0; i < tracks.Length; i++)
                slots[i] = SlotFor(tracks[i].Path, tracks[i].Property);
            state.TrackSlots = slots;
        }
    }

    public int TargetCount => paths.Count;

    public int SlotCount => slotProperty.Count;

    public string PathOf(int target) => paths[target];

    /// <summary>The slot of <paramref name="property"/> on <paramref name="target"/>, or −1 when no state animates it.</summary>
    public int Slot(int target, AnimatedProperty property) => slotsByTarget[target][(int)property];

    public AnimatedProperty PropertyOf(int slot) => slotProperty[slot];

    public int TargetOf(int slot) => slotTarget[slot];

    private int SlotFor(string path, AnimatedProperty property)
    {
        var target = paths.IndexOf(path);
        if (target < 0)
        {
            target = paths.Count;
            paths.Add(path);
            var none = new int[PropertyCount];
            Array.Fill(none, -1);
            slotsByTarget.Add(none);
        }
        ref var slot = ref slotsByTarget[target][(int)property];
        if (slot < 0)
        {
            slot = slotProperty.Count;
            slotProperty.Add(property);
            slotTarget.Add(target);
        }
        return slot;
    }
}
