using Glimmock.Engine;
using Glimmock.Game.Run;
using Glimmock.Game.Ui;

namespace Glimmock.Game.World;

/// <summary>A rock that lets go of its surface once the hero is close enough and crashes down a quarter second later.</summary>
public class Stalactite : FieldBehaviour
{
    public Animator? anim;
    public float fallDist;
    public bool ended;

    protected override void OnFirstActive()
    {
        anim = GetComponent<Animator>();
        ended = false;
        fallDist = (Logic.MAIN?._currentSpeed ?? 0) > 100 ? 800 : 700;
    }

    protected override void Update()
    {
        if (ended || Transform.Position.X >= fallDist)
            return;
        anim?.SetBool("fall", true);
        Invoke(nameof(Landed), 0.25f);
        ended = true;
    }

    private void Landed() => SoundManager.main?.PlayStone();
}
