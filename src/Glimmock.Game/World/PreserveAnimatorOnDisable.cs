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
            var type = TypeOf(p.Type);
            parms.Add(new AnimParam
            {
                type = type,
                paramName = p.Name,
                floatData = type == ParamType.Float ? anim.GetFloat(p.Name) : 0,
                intData = type == ParamType.Int ? anim.GetInteger(p.Name) : 0,
                // A trigger is kept as whether it is set.
                boolData = type is ParamType.Bool or ParamType.Trigger && anim.GetBool(p.Name),
            });
        }
    }

    protected override void OnEnable()
    {
        var anim = Anim;
        if (anim is null)
            return;
        for (var i = 0; i < parms.Count; i++)
            Apply(anim, parms[i]);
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
            Apply(anim, new AnimParam { type = TypeOf(p.Type), paramName = p.Name, floatData = p.DefaultFloat, intData = p.DefaultInt, boolData = p.DefaultBool });
        }
    }

    private static ParamType TypeOf(AnimatorParameterType type) => type switch
    {
        AnimatorParameterType.Float => ParamType.Float,
        AnimatorParameterType.Int => ParamType.Int,
        AnimatorParameterType.Bool => ParamType.Bool,
        _ => ParamType.Trigger,
    };

    private static void Apply(Animator anim, in AnimParam p)
    {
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
}
