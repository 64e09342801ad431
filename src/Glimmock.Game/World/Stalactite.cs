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

    /// <summary>Game time the falling rock lands, or −1.</summary>
    private float landsAt = -1;

    protected override void OnFirstActive()
    {
        anim = GetComponent<Animator>();
        ended = false;
        landsAt = -1;
        fallDist = (Logic.MAIN?._currentSpeed ?? 0) > 100 ? 800 : 700;
    }

    protected override void Update()
    {
        if (ended)
        {
            // Timed here rather than by a delayed call: nothing to set up on the field.
            if (landsAt >= 0 && Time.GameTime >= landsAt - 1e-6f)
            {
                landsAt = -1;
                SoundManager.main?.PlayStone();
            }
            return;
        }
        if (Transform.Position.X >= fallDist)
            return;
        anim?.SetBool("fall", true);
        landsAt = Time.GameTime + 0.25f;
        ended = true;
    }
}
