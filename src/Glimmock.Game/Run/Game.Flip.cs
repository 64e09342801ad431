using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Progression;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Run;

public partial class Game
{
    /// <summary>The full-screen tap catcher: every tap counts for the achievement; a live, unpaused run flips.</summary>
    public void onTap()
    {
        Achievements_Master.Instance?.CallEventIncrementAchievement(Achievements.Ravadozuz, 1);
        if (isPaused || UIManager.instance?.pauseWindow is { ActiveSelf: true } || !Logic.isGameStarted)
            return;
        switchCharacter();
    }

    /// <summary>Reverses gravity and mirrors the hero; gravity then carries it across.</summary>
    public void switchCharacter()
    {
        // The rise onto the ceiling has its own whoosh; the fall back down the other.
        SoundManager.main?.PlayFlip(position == CharacterPosition.UP ? 1 : 2);
        if (position == CharacterPosition.DOWN)
        {
            position = CharacterPosition.UP;
            Physics2D.Gravity = new Vector2(0, -Logic.GRAVITY);
        }
        else
        {
            position = CharacterPosition.DOWN;
            Physics2D.Gravity = new Vector2(0, Logic.GRAVITY);
        }
        if (character.Exists())
        {
            var t = character.Transform;
            var up = position == CharacterPosition.UP;
            t.LocalPosition = new Vector3(t.LocalPosition.X, up ? UpFlipHeight : DownFlipHeight, HeroDepth);
            var s = t.LocalScale;
            t.LocalScale = new Vector3(s.X, up ? 1 : -1, s.Z);
        }
        if (Achivments.main is not null)
            Achivments.main.taps++;
    }
}
