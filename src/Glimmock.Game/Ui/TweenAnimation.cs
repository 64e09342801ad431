using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>
/// A button's fly-to-target effect: the animated object (or a copy of it) grows a little while it flies to the
/// target, and the button's action runs when it lands.
/// </summary>
public class TweenAnimation : Behaviour
{
    public static readonly Vector3 FlyScale = new(1.2f, 1.2f, 1.2f);

    public GameObject? animatedObject;
    public GameObject? target;
    public float animationDelay;
    public float animationDuration = 0.5f;
    public Ease animationEase = Ease.InOutQuad;

    /// <summary>Setting: fly a copy and leave the original where it is.</summary>
    public bool duplicateTarget;

    /// <summary>Where the animated object rests, in its parent's space.</summary>
    public Vector3 originPosition;

    protected override void Awake()
    {
        if (animatedObject.Exists())
            originPosition = animatedObject.Transform.LocalPosition;
    }

    protected override void OnEnable() => PutBack();

    protected override void OnDisable() => PutBack();

    /// <summary>Flies the object and calls <paramref name="callback"/> when it lands (at once when there is nothing to fly).</summary>
    public void Animate(Action? callback)
    {
        if (!animatedObject.Exists() || !target.Exists())
        {
            Log.Warning($"TweenAnimation on '{Name}' has nothing to fly or nowhere to fly to");
            callback?.Invoke();
            return;
        }
        var flier = animatedObject;
        GameObject? copy = null;
        if (duplicateTarget)
        {
            if (animatedObject.SourceTemplate is not null)
                flier = copy = Templates.Instantiate(animatedObject, animatedObject.Transform.Parent);
            else
                Log.Warning($"TweenAnimation on '{Name}': '{animatedObject.Name}' is not made from a template, so the original flies");
        }
        Tween.ScaleTo(flier.Transform, FlyScale, animationDuration, animationEase, animationDelay);
        Tween.MoveTo(flier.Transform, target.Transform.Position, animationDuration, animationEase, animationDelay, () =>
        {
            if (copy is not null)
                Destroy(copy);
            callback?.Invoke();
        });
    }

    private void PutBack()
    {
        if (animatedObject.Exists())
            animatedObject.Transform.LocalPosition = originPosition;
    }
}
