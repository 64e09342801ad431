namespace Glimmock.Server.Storage;

/// <summary>
/// How many records hold each score, kept at three levels so a rank is a sum of a few hundred counts instead of a
/// count of every record above it:
/// <code>
///   level 2: score / 65536   (at most 153 slots for scores up to 10 000 000)
///   level 1: score / 256     (the 256 slots inside one level-2 slot)
///   level 0: score           (the 256 scores inside one level-1 slot)
/// </code>
/// Records above score s = level-2 slots above s's, level-1 slots above s's inside its level-2 slot, and scores
/// above s inside its level-1 slot. A write changes the counts of its old and new score in the same transaction.
/// </summary>
internal static class ScoreCounts
{
    public const int Shift = 8;

    public static int Slot(int score, int level) => score >> (Shift * level);

    /// <summary>The count changes of a record moving from <paramref name="from"/> to <paramref name="to"/> (either
    /// may be missing), in (level, slot) order so that concurrent writers take their row locks in the same order.</summary>
    public static List<(int Level, int Slot, int Delta)> Changes(int? from, int? to)
    {
        var changes = new List<(int Level, int Slot, int Delta)>(6);
        for (var level = 0; level <= 2; level++)
        {
            var oldSlot = from is { } f ? Slot(f, level) : -1;
            var newSlot = to is { } t ? Slot(t, level) : -1;
            if (oldSlot == newSlot)
                continue;
            if (oldSlot >= 0)
                changes.Add((level, oldSlot, -1));
            if (newSlot >= 0)
                changes.Add((level, newSlot, 1));
        }
        changes.Sort(static (a, b) => a.Level != b.Level ? a.Level.CompareTo(b.Level) : a.Slot.CompareTo(b.Slot));
        return changes;
    }
}
