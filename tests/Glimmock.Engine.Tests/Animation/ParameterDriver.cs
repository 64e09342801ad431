namespace Glimmock.Engine.Tests.Animation;

/// <summary>Sets animator parameters every frame, as the run rules do with the hero's speed.</summary>
public sealed class ParameterDriver : Behaviour
{
    public Animator? Target { get; set; }

    /// <summary>Which states the animator was seen in, so a test knows its transitions really ran.</summary>
    public bool SawJump { get; private set; }

    public bool SawBlink { get; private set; }

    protected override void Update()
    {
        Target!.SetFloat("speed", Target.NormalizedTime);
        Target.SetBool("blink", Time.FrameCount % 29 == 0);
        if (Time.FrameCount % 13 == 0)
            Target.SetTrigger("jump");
        SawJump |= Target.IsInState("Jump");
        SawBlink |= Target.IsInState("Blink");
    }
}
