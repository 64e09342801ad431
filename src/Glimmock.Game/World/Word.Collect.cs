using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Ui;

namespace Glimmock.Game.World;

public partial class Word
{
    /// <summary>From one tile's bounce to the next one's, and from the first tile's to the word's sound.</summary>
    public const float BounceStep = 0.1f, BounceSoundDelay = 0.55f;

    /// <summary>
    /// The row's bounce, stepped by the frame rather than by routines, so a pick-up that lights nothing costs
    /// nothing either: when it began, the next tile to tell, and whether the sound is still to come.
    /// </summary>
    private double bounceStart;
    private int bounceNext = int.MaxValue;
    private bool bounceSoundDue;

    /// <summary>Tiles told to bounce whose animation has not taken it up yet.</summary>
    private int bouncesPending;

    /// <summary>
    /// A letter pick-up reached the hero: the leftmost missing tile with that letter lights and is stored, and
    /// the last one finishes the word. Whether or not a tile lit, the whole row bounces, tile after tile.
    /// </summary>
    public void CollectedLetter(char c)
    {
        c = char.ToLowerInvariant(c);
        for (var k = 0; k < found.Length; k++)
        {
            if (found[k] || word[k] != c)
                continue;
            found[k] = true;
            ShowTile(k);
            SPlayerPrefs.SetInt(FoundKey(k), 1, false);
            missingLetters--;
            SPlayerPrefs.SetInt(WORD_REQUIRED_LETTERS, missingLetters, true);
            if (missingLetters == 0)
                Completed();
            SPlayerPrefs.Save();
            break;
        }
        bounceStart = Time.GameTimeAsDouble;
        bounceNext = 0;
        bounceSoundDue = true;
        StepBounce();
    }

    /// <summary>Tells each tile whose turn has come to bounce; the first one's turn brings the sound after it.</summary>
    private void StepBounce()
    {
        var since = Time.GameTimeAsDouble - bounceStart + 1e-6;
        while (bounceNext < animators.Length && since >= bounceNext * BounceStep)
        {
            if (animators[bounceNext] is { } animator && animator.Exists())
            {
                animator.SetBool(Go, true);
                bouncesPending++;
            }
            bounceNext++;
        }
        if (bounceSoundDue && since >= BounceSoundDelay)
        {
            bounceSoundDue = false;
            SoundManager.main?.PlayWord();
        }
    }

    /// <summary>
    /// A bounce is asked for with the tile's "Go"; each tile's is put back once its animation has left the resting
    /// state, so a row longer than one bounce never has a late tile's bounce wiped or repeated.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (bouncesPending == 0)
            return;
        bouncesPending = 0;
        foreach (var animator in animators)
        {
            if (!animator.Exists() || !animator!.GetBool(Go))
                continue;
            if (animator.IsInState(Resting))
                bouncesPending++;
            else
                animator.SetBool(Go, false);
        }
    }
}
