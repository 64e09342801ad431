using Glimmock.Engine;
using Glimmock.Game.Run;
using Glimmock.Game.Ui;

namespace Glimmock.Game.World;

/// <summary>A hand that grabs out of the ground once the hero is close enough; sooner when the run is fast.</summary>
public class HandObstacle : FieldBehaviour
{
    public Animator? anim;
    public float goDist;
    public bool ended;

    protected override void OnFirstActive()
    {
        ended = false;
        goDist = (Logic.MAIN?._currentSpeed ?? 0) > 100 ? 700 : 600;
    }

    protected override void Update()
    {
        if (ended || Transform.Position.X >= goDist)
            return;
        anim?.SetBool("Go", true);
        SoundManager.main?.PlayHand();
        ended = true;
    }
}
