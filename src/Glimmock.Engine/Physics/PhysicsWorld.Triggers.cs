namespace Glimmock.Engine;

/// <summary>
/// Trigger contacts. A pair counts when the boxes overlap, at least one is a trigger, at least one belongs to a
/// body, they belong to different bodies and their layers may touch. Contacts are keyed by the two collider
/// ids; a pair missing from a step has ended, which is also how a disabled, deactivated or destroyed collider
/// ends its contacts (the calls come at the next step, never from inside the game's own SetActive or Destroy).
/// </summary>
internal sealed partial class PhysicsWorld
{
    private readonly Dictionary<long, int> contactIndex = new();
    private readonly List<TriggerContact> contacts = new();
    private readonly List<TriggerEvent> events = new();
    private int stamp;

    public int ContactCount => contacts.Count;

    private void UpdateTriggers()
    {
        stamp++;
        events.Clear();
        for (var i = 0; i < stepBodied.Count; i++)
        {
            var a = stepBodied[i];
            for (var j = 0; j < stepColliders.Count; j++)
            {
                var b = stepColliders[j];
                // Same body (or the collider itself); two bodies' pairs are visited from the lower id only.
                if (b.StepBody == a.StepBody || (b.StepBody is not null && b.Id < a.Id))
                    continue;
                if (!a.IsTrigger && !b.IsTrigger)
                    continue;
                if (!a.StepBox.Overlaps(b.StepBox) || !Physics2D.LayersTouch(a.LayerIndex, b.LayerIndex))
                    continue;
                Touch(a, b);
            }
        }
        DropUntouched();
        Dispatch(enter: false);
        Dispatch(enter: true);
        events.Clear();
    }

    private void Touch(Collider2D a, Collider2D b)
    {
        if (b.Id < a.Id)
            (a, b) = (b, a);
        var key = ((long)a.Id << 32) | (uint)b.Id;
        if (contactIndex.TryGetValue(key, out var index))
        {
            var c = contacts[index];
            if (c.EpochA != a.Epoch || c.EpochB != b.Epoch)
            {
                // Switched off and on again since the last step: that contact ended and a new one began.
                events.Add(Event(c, enter: false));
                c.EpochA = a.Epoch;
                c.EpochB = b.Epoch;
                events.Add(Event(c, enter: true));
            }
            c.Stamp = stamp;
            contacts[index] = c;
            return;
        }
        var contact = new TriggerContact { A = a, B = b, Key = key, EpochA = a.Epoch, EpochB = b.Epoch, Stamp = stamp };
        contactIndex.Add(key, contacts.Count);
        contacts.Add(contact);
        events.Add(Event(contact, enter: true));
    }

    private static TriggerEvent Event(in TriggerContact c, bool enter)
        => new() { A = c.A, B = c.B, Key = c.Key, EpochA = c.EpochA, EpochB = c.EpochB, Enter = enter };

    /// <summary>Ends the contacts this step did not see, keeping the others in the order they began.</summary>
    private void DropUntouched()
    {
        var w = 0;
        for (var r = 0; r < contacts.Count; r++)
        {
            var c = contacts[r];
            if (c.Stamp != stamp)
            {
                events.Add(Event(c, enter: false));
                contactIndex.Remove(c.Key);
                continue;
            }
            if (w != r)
            {
                contacts[w] = c;
                contactIndex[c.Key] = w;
            }
            w++;
        }
        contacts.RemoveRange(w, contacts.Count - w);
    }

    private void RemoveContactAt(int index)
    {
        contactIndex.Remove(contacts[index].Key);
        contacts.RemoveAt(index);
        for (var i = index; i < contacts.Count; i++)
            contactIndex[contacts[i].Key] = i;
    }

    /// <summary>Ends first, then beginnings. A beginning whose collider a callback before it switched off is
    /// dropped unreported, so nobody hears of a contact that never got to exist.</summary>
    private void Dispatch(bool enter)
    {
        var count = events.Count;
        for (var i = 0; i < count; i++)
        {
            var e = events[i];
            if (e.Enter != enter)
                continue;
            if (enter && !StillInWorld(e))
            {
                if (contactIndex.TryGetValue(e.Key, out var index) && contacts[index].EpochA == e.EpochA && contacts[index].EpochB == e.EpochB)
                    RemoveContactAt(index);
                continue;
            }
            Notify(e.A.GameObject, e.B, enter);
            Notify(e.B.GameObject, e.A, enter);
        }
    }

    private static bool StillInWorld(in TriggerEvent e)
        => e.A.WorldSlot >= 0 && e.A.Epoch == e.EpochA && e.B.WorldSlot >= 0 && e.B.Epoch == e.EpochB;

    private void Notify(GameObject go, Collider2D other, bool enter)
    {
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour { Live: true } b)
                continue;
            try
            {
                if (enter)
                    b.OnTriggerEnter2D(other);
                else
                    b.OnTriggerExit2D(other);
            }
            catch (Exception ex)
            {
                runtime.ReportException(ex, b, enter ? nameof(Behaviour.OnTriggerEnter2D) : nameof(Behaviour.OnTriggerExit2D));
            }
        }
    }
}
