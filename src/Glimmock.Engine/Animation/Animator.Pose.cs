/*
 * Turns the playing states into property values on scene objects. Update calls Bind when needed,
 * before Step; it resolves the layout's paths and sizes the slot arrays. WritePose then samples
 * the current state, blends in the next one during a cross-fade, and Apply copies the result out.
 * One slot number means the same target and property in all the pose and mask arrays, and the
 * masks keep properties that neither state animates untouched.
 */
namespace Glimmock.Engine;

// Binding animated paths to objects, sampling states into pose slots and writing them out.
public sealed partial class Animator
{
    private bool bound;
    private bool poseDirty = true;
    private GameObject?[] targets = Array.Empty<GameObject?>();
    /// <summary>
    /// An entry is null when the target was not found or has no alpha slot.
    /// </summary>
    private List<IAlphaTarget>?[] alphaTargets = Array.Empty<List<IAlphaTarget>?>();
    private float[] pose = Array.Empty<float>();
    private bool[] written = Array.Empty<bool>();
    private float[] blendPose = Array.Empty<float>();
    private bool[] blendWritten = Array.Empty<bool>();

    /// <summary>
    /// The old arrays stay until the next Bind. If an event handler swaps the controller in
    /// mid-step, WritePose sees bound as false and does not use them with the new layout.
    /// </summary>
    private void Unbind()
    {
        bound = false;
        poseDirty = true;
    }

    /// <summary>Finds the object behind every animated path once; a path that leads nowhere is warned about and skipped.</summary>
    private void Bind()
    {
        var layout = controller!.Layout;
        targets = new GameObject?[layout.TargetCount];
        alphaTargets = new List<IAlphaTarget>?[layout.TargetCount];
        for (var t = 0; t < targets.Length; t++)
        {
            var path = layout.PathOf(t);
            var found = path.Length == 0 ? Transform : Transform.Find(path);
            if (found is null)
            {
                Log.Warning($"Animator on '{GameObject.Name}': nothing at '{path}' to animate (controller '{controller.Name}')");
                continue;
            }
            targets[t] = found.GameObject;
            if (layout.Slot(t, AnimatedProperty.Alpha) >= 0)
            {
                // Collected once per bind, so an alpha component added later is not driven until
                // Rebind.
                var list = new List<IAlphaTarget>();
                found.GameObject.GetComponents(list);
                if (list.Count == 0)
                    Log.Warning($"Animator on '{GameObject.Name}': '{found.GameObject.Name}' has an alpha track but nothing that takes an alpha (controller '{controller.Name}')");
                alphaTargets[t] = list;
            }
        }
        var slots = layout.SlotCount;
        pose = new float[slots];
        written = new bool[slots];
        blendPose = new float[slots];
        blendWritten = new bool[slots];
        bound = true;
        poseDirty = true;
    }

    /// <summary>Writes the pose when playback moved or jumped since the last write; a frozen animator writes
    /// nothing, so code may move a frozen object freely.</summary>
    private void WritePose()
    {
        if (!poseDirty || !bound)
            return;
        // Cleared before the work starts, so a change that marks the pose dirty while Apply runs
        // is kept for the next write.
        poseDirty = false;
        var states = controller!.StateArray;
        // Without this, slots of a state already left would still count as animated. The values
        // need no clearing, since they are read only where the mask is set.
        Array.Clear(written);
        Sample(states[current.State], current, pose, written);
        if (inTransition)
        {
            Array.Clear(blendWritten);
            Sample(states[next.State], next, blendPose, blendWritten);
            // At 0.1 s into a 0.4 s fade the weight is 0.25, so a value going from 10 to 20 gives
            // 12.5.
            var w = blendDuration > 0f ? Math.Clamp(blendElapsed / blendDuration, 0f, 1f) : 1f;
            var layout = controller.Layout;
            for (var s = 0; s < pose.Length; s++)
            {
                // The current state's value, if it has one, stays at full strength here.
                if (!blendWritten[s])
                    continue;
                // There is nothing to blend from, so the next state's value applies in full from
                // the start of the fade.
                if (!written[s])
                    pose[s] = blendPose[s];
                else if (layout.PropertyOf(s) == AnimatedProperty.Active)
                    pose[s] = w >= 0.5f ? blendPose[s] : pose[s];
                else
                    pose[s] += (blendPose[s] - pose[s]) * w;
                written[s] = true;
            }
        }
        Apply();
    }

    private static void Sample(AnimatorState state, in AnimatorPlayhead p, float[] into, bool[] mask)
    {
        var clip = state.Clip;
        if (clip is null)
            return;
        // Playback time runs on past the end of a clip that does not loop, so exit times can still
        // be measured. Clamping holds the end pose: 1.3 s in a 0.8 s clip samples 0.8 s.
        var time = clip.Loops ? p.Time : Math.Min(p.Time, clip.Length);
        var tracks = clip.TrackArray;
        var slots = state.TrackSlots;
        for (var i = 0; i < tracks.Length; i++)
        {
            // TrackSlots runs parallel to the clip's tracks.
            into[slots[i]] = tracks[i].Evaluate(time);
            mask[slots[i]] = true;
        }
    }

    private void Apply()
    {
        var layout = controller!.Layout;
        for (var t = 0; t < targets.Length; t++)
        {
            var go = targets[t];
            // Objects can be destroyed after binding; the remaining targets are still written.
            if (go is null || go.IsDestroyed)
                continue;
            var tr = go.Transform;
            int x = layout.Slot(t, AnimatedProperty.PositionX), y = layout.Slot(t, AnimatedProperty.PositionY), z = layout.Slot(t, AnimatedProperty.PositionZ);
            if (Has(x) || Has(y) || Has(z))
                tr.LocalPosition = Merge(tr.LocalPosition, x, y, z);
            x = layout.Slot(t, AnimatedProperty.ScaleX);
            y = layout.Slot(t, AnimatedProperty.ScaleY);
            z = layout.Slot(t, AnimatedProperty.ScaleZ);
            if (Has(x) || Has(y) || Has(z))
                tr.LocalScale = Merge(tr.LocalScale, x, y, z);
            var s = layout.Slot(t, AnimatedProperty.RotationZ);
            if (Has(s))
                tr.LocalRotation = pose[s];
            s = layout.Slot(t, AnimatedProperty.Alpha);
            if (Has(s) && alphaTargets[t] is { } alphas)
            {
                for (var i = 0; i < alphas.Count; i++)
                    alphas[i].Alpha = pose[s];
            }
            s = layout.Slot(t, AnimatedProperty.Active);
            // Comes last, so the object's other values are in place before it is switched on or
            // off.
            if (Has(s))
                go.SetActive(pose[s] >= 0.5f);
        }
    }

    /// <summary>
    /// The sign test must come first: a property without a slot has a negative number.
    /// </summary>
    private bool Has(int slot) => slot >= 0 && written[slot];

    /// <summary>
    /// Starts from the object's present vector and replaces the animated axes; nothing is added to
    /// it.
    /// </summary>
    private System.Numerics.Vector3 Merge(System.Numerics.Vector3 v, int x, int y, int z)
    {
        if (Has(x))
            v.X = pose[x];
        if (Has(y))
            v.Y = pose[y];
        if (Has(z))
            v.Z = pose[z];
        return v;
    }
}
