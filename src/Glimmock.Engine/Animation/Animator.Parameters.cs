/*
 * Stores the controller's parameter values and answers whether a transition may fire on them. The
 * public getters and setters turn a name into an array index through Find; an unusable name gives
 * -1, so a set is dropped and a get returns 0 or false. The Controller setter allocates the arrays
 * and then resets them to the defaults, in that order. During Step, TryTransitions calls
 * ConditionsHold and Begin calls ConsumeTriggers; both use the index held by the parameter itself
 * and skip the name lookup.
 */
namespace Glimmock.Engine;

// Parameter values live in arrays indexed like the controller's parameters; a name is looked up on each call
// (a string-keyed dictionary: no allocation). Bools and triggers share the bool array, and either may be set
// or read through the other's calls, so a keeper of parameter values can treat a trigger as a bool.
public sealed partial class Animator
{
    private float[] floats = Array.Empty<float>();
    private int[] ints = Array.Empty<int>();
    private bool[] bools = Array.Empty<bool>();
    /// <summary>
    /// Created at the first warning and keyed by name alone: a name reported as missing is not
    /// reported again, even if it later fails for its type.
    /// </summary>
    private HashSet<string>? warnedParameters;
    private HashSet<string>? warnedStates;

    public int ParameterCount => controller?.ParameterArray.Length ?? 0;

    public AnimatorControllerParameter GetParameter(int index)
        => controller is null ? throw new InvalidOperationException("the animator has no controller") : controller.ParameterArray[index];

    public bool HasParameter(string name) => controller is not null && controller.ParameterIndexOf(name) >= 0;

    public void SetFloat(string name, float value)
    {
        var i = Find(name, AnimatorParameterType.Float);
        if (i >= 0)
            floats[i] = value;
    }

    public float GetFloat(string name)
    {
        var i = Find(name, AnimatorParameterType.Float);
        return i >= 0 ? floats[i] : 0f;
    }

    public void SetInteger(string name, int value)
    {
        var i = Find(name, AnimatorParameterType.Int);
        if (i >= 0)
            ints[i] = value;
    }

    public int GetInteger(string name)
    {
        var i = Find(name, AnimatorParameterType.Int);
        return i >= 0 ? ints[i] : 0;
    }

    public void SetBool(string name, bool value)
    {
        var i = Find(name, AnimatorParameterType.Bool);
        if (i >= 0)
            bools[i] = value;
    }

    /// <summary>For a trigger: whether it is set and not yet used.</summary>
    public bool GetBool(string name)
    {
        var i = Find(name, AnimatorParameterType.Bool);
        return i >= 0 && bools[i];
    }

    /// <summary>Sets the trigger until a transition that tests it fires (or <see cref="ResetTrigger"/>).</summary>
    public void SetTrigger(string name)
    {
        var i = Find(name, AnimatorParameterType.Trigger);
        if (i >= 0)
            bools[i] = true;
    }

    public void ResetTrigger(string name)
    {
        var i = Find(name, AnimatorParameterType.Trigger);
        if (i >= 0)
            bools[i] = false;
    }

    /// <summary>
    /// Returns the parameter's index, or -1 after a one-time warning when there is no controller,
    /// no such name or an unfitting type.
    /// </summary>
    private int Find(string name, AnimatorParameterType wanted)
    {
        var i = controller?.ParameterIndexOf(name) ?? -1;
        if (i < 0)
        {
            WarnOnce(ref warnedParameters, name, "has no parameter");
            return -1;
        }
        var type = controller!.ParameterArray[i].Type;
        // Numbers are not converted: SetFloat on an Int parameter is refused, while SetBool on a
        // Trigger passes.
        var fits = type == wanted || IsBoolLike(type) && IsBoolLike(wanted);
        if (!fits)
        {
            WarnOnce(ref warnedParameters, name, wanted == AnimatorParameterType.Float ? "has no float parameter" : wanted == AnimatorParameterType.Int ? "has no int parameter" : "has no bool or trigger parameter");
            return -1;
        }
        return i;
    }

    private static bool IsBoolLike(AnimatorParameterType t) => t is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;

    /// <summary>
    /// Each array gets the full parameter count, so one index is valid in all three whatever the
    /// parameter's type. Values are zero until ResetParameters runs.
    /// </summary>
    private void AllocateParameters()
    {
        var n = controller?.ParameterArray.Length ?? 0;
        floats = new float[n];
        ints = new int[n];
        bools = new bool[n];
    }

    /// <summary>
    /// Needs arrays already sized for this controller. Triggers go back to their defaults too, so a
    /// pending one does not survive a reset.
    /// </summary>
    private void ResetParameters()
    {
        if (controller is null)
            return;
        var ps = controller.ParameterArray;
        for (var i = 0; i < ps.Length; i++)
        {
            floats[i] = ps[i].DefaultFloat;
            ints[i] = ps[i].DefaultInt;
            bools[i] = ps[i].DefaultBool;
        }
    }

    /// <summary>
    /// Conditions are joined by "and". An empty list holds, which lets a transition fire on its
    /// exit time alone.
    /// </summary>
    private bool ConditionsHold(AnimatorTransition t)
    {
        var conditions = t.ConditionArray;
        for (var c = 0; c < conditions.Length; c++)
        {
            var cond = conditions[c];
            var i = cond.Parameter.Index;
            var isFloat = cond.Parameter.Type == AnimatorParameterType.Float;
            // Greater and Less compare an int with the unrounded threshold, so 3 is greater than
            // 2.5. Equality rounds the threshold first: 2.6 matches 3, and 2.5 matches 2 because
            // halves round to even.
            var holds = cond.Mode switch
            {
                AnimatorConditionMode.If => bools[i],
                AnimatorConditionMode.IfNot => !bools[i],
                AnimatorConditionMode.Greater => isFloat ? floats[i] > cond.Threshold : ints[i] > cond.Threshold,
                AnimatorConditionMode.Less => isFloat ? floats[i] < cond.Threshold : ints[i] < cond.Threshold,
                AnimatorConditionMode.Equals => ints[i] == (int)MathF.Round(cond.Threshold),
                _ => ints[i] != (int)MathF.Round(cond.Threshold),
            };
            if (!holds)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Called once a transition has been chosen, so triggers tested by transitions that did not
    /// fire stay set. Plain bools are left alone.
    /// </summary>
    private void ConsumeTriggers(AnimatorTransition t)
    {
        var conditions = t.ConditionArray;
        for (var c = 0; c < conditions.Length; c++)
        {
            if (conditions[c].Parameter.Type == AnimatorParameterType.Trigger)
                bools[conditions[c].Parameter.Index] = false;
        }
    }
}
