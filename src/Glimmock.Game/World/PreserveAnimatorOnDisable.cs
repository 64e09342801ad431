using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>
/// Keeps an animation's parameter values across a deactivation of its object, which otherwise sends the
/// animation back to its defaults: the director sets a parameter on content it is about to switch off.
/// </summary>
public class PreserveAnimatorOnDisable : Behaviour, IFieldReset
{
    public enum ParamType
    {
        Float,
        Int,
        Bool,
        Trigger,
    }

    /// <summary>One saved parameter; a value type, so saving allocates nothing.</summary>
    public struct AnimParam
    {
        public ParamType type;
        public string paramName;
        public float floatData;
        public int intData;
        public bool boolData;
    }

    public Animator? _anim;
    public readonly List<AnimParam> parms = new();

    public Animator? Anim => _anim ??= GetComponent<Animator>();

    public void OnAnimDisable()
    {
        var anim = Anim;
        if (anim is null)
            return;
        for (var i = 0; i < anim.ParameterCount; i++)
        {
            var p = anim.GetParameter(i);
            var saved = new AnimParam { paramName = p.Name };
            switch (p.Type)
            {
                case AnimatorParameterType.Float:
                    saved.type = ParamType.Float;
                    saved.floatData = anim.GetFloat(p.Name);
                    break;
                case AnimatorParameterType.Int:
                    saved.type = ParamType.Int;
                    saved.intData = anim.GetInteger(p.Name);
                    break;
                case AnimatorParameterType.Bool:
                    saved.type = ParamType.Bool;
                    saved.boolData = anim.GetBool(p.Name);
                    break;
                default:
                    saved.type = ParamType.Trigger;
                    saved.boolData = anim.GetBool(p.Name);
                    break;
            }
            parms.Add(saved);
        }
    }

    protected override void OnEnable()
    {
        var anim = Anim;
        if (anim is null)
            return;
        for (var i = 0; i < parms.Count; i++)
        {
            var p = parms[i];
            switch (p.type)
            {
                case ParamType.Float:
                    anim.SetFloat(p.paramName, p.floatData);
                    break;
                case ParamType.Int:
                    anim.SetInteger(p.paramName, p.intData);
                    break;
                default:
                    // A trigger comes back as a plain set flag.
                    anim.SetBool(p.paramName, p.boolData);
                    break;
            }
        }
        parms.Clear();
    }

    /// <summary>
    /// A copy taken from the pool starts from the template's parameter values. A copy that went back before it was
    /// ever switched on kept what the director set on it (switching off an object that is already off resets
    /// nothing), so a stone once placed on the floor would otherwise come back "Back" on the ceiling.
    /// </summary>
    public void OnTaken()
    {
        parms.Clear();
        var anim = Anim;
        if (anim is null)
            return;
        for (var i = 0; i < anim.ParameterCount; i++)
        {
            var p = anim.GetParameter(i);
            switch (p.Type)
            {
                case AnimatorParameterType.Float:
                    anim.SetFloat(p.Name, p.DefaultFloat);
                    break;
                case AnimatorParameterType.Int:
                    anim.SetInteger(p.Name, p.DefaultInt);
                    break;
                case AnimatorParameterType.Bool:
                    anim.SetBool(p.Name, p.DefaultBool);
                    break;
                default:
                    anim.ResetTrigger(p.Name);
                    break;
            }
        }
    }
}
