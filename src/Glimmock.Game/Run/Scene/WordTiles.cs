/*
 * Registers what the word row needs to make a tile: the sprites, one animator controller and a
 * template. Register has to run before a tile is asked for by the Template key. The controller is
 * built once and captured by the template's factory, so the tiles share it while each gets its own
 * objects from BuildTile. The bools named in Word then choose which motion a tile plays.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.World;

namespace Glimmock.Game.Run.Scene;

/// <summary>
/// The tiles of the word row: the template "hud/word tile" (a holder, its first child the tile's picture with the
/// animator and the <see cref="LetterAnimation"/>, that child's first child the character) and the tiles' motions:
/// a bounce when a letter is picked up, a pop when the word is done, a fade when it makes way for the next one.
/// </summary>
public static partial class WordTiles
{
    public const string Template = "hud/word tile";

    public const float TileWidth = 70;
    public const float TileHeight = 78;
    public const float LetterSize = 46;

    /// <summary>
    /// Taken from Word, so the hide clip's length follows that constant.
    /// </summary>
    private const float HideSeconds = Word.TileHideSeconds;

    public static void Register()
    {
        RegisterArt();
        var controller = BuildController();
        Templates.Register(Template, () => BuildTile(controller));
    }

    /// <summary>
    /// The animator sits on the face, not the root, so the motions leave the root's own position
    /// free for placing the tile.
    /// </summary>
    private static GameObject BuildTile(AnimatorController controller)
    {
        var root = SceneKit.Child(null, "tile", Vector3.Zero, Layers.Ui);
        var face = SceneKit.Sprite(root.Transform, "face", Vector2.Zero, Missing, SortOrder.HudIcon, Layers.Ui);
        var character = SceneKit.Label(face.Transform, "character", new Vector3(0, 2, 0), "", LetterSize, Color.FromHex("#8a93b8"), TextAlignment.Center, SortOrder.HudText, Layers.Ui);
        character.Bold = true;
        face.GameObject.AddComponent<Animator>(a => a.Controller = controller);
        face.GameObject.AddComponent<LetterAnimation>(l =>
        {
            l.spriteRenderer = face;
            l.text = character;
            l.color = face.Color;
        });
        return root;
    }

    /// <summary>
    /// Bounce returns to Resting by itself; end leaves only for hide, and nothing leaves hide.
    /// Word.Go is a bool, so one still true after a bounce meets Resting's condition again.
    /// </summary>
    private static AnimatorController BuildController()
    {
        const KeyInterpolation ease = KeyInterpolation.EaseInOut;
        // Ends at scale 1 and no offset, so the return to Resting shows no jump.
        var bounce = new AnimationClipBuilder("bounce", 0.36f)
            .Scale("", 0, 1).Scale("", 0.12f, 1.28f, ease).Scale("", 0.26f, 0.94f, ease).Scale("", 0.36f, 1, ease)
            .Position("", 0, 0, 0).Position("", 0.12f, 0, 14, ease).Position("", 0.36f, 0, 0, ease)
            .Build();
        // Stops at scale 1.12, which is where hide starts, so a finished word shrinks away
        // smoothly.
        var end = new AnimationClipBuilder("end", 0.4f)
            .Scale("", 0, 1).Scale("", 0.16f, 1.4f, ease).Scale("", 0.4f, 1.12f, ease)
            .Rotation("", 0, 0).Rotation("", 0.1f, -8, ease).Rotation("", 0.24f, 6, ease).Rotation("", 0.4f, 0, ease)
            .Build();
        // The event fires on the last key, when alpha has reached 0, so OnHidden runs once the
        // tile can't be seen.
        var hide = new AnimationClipBuilder("hide", HideSeconds)
            .Scale("", 0, 1.12f).Scale("", HideSeconds, 0.3f, ease)
            .Position("", 0, 0, 0).Position("", HideSeconds, 0, -40, ease)
            .Alpha("", 0, 1).Alpha("", HideSeconds, 0)
            .Event(HideSeconds, nameof(LetterAnimation.OnHidden))
            .Build();
        return new AnimatorControllerBuilder("word tile")
            .Bool(Word.Go).Bool(Word.End).Bool(Word.EndHide)
            .State(Word.Resting).Default()
            .State("bounce", bounce)
            .State("end", end)
            .State("hide", hide)
            .Transition(Word.Resting, "bounce").When(Word.Go, true)
            .Transition("bounce", "end").When(Word.End, true)
            .Transition("bounce", Word.Resting).ExitTime(1)
            .Transition(Word.Resting, "end").When(Word.End, true)
            .Transition(Word.Resting, "hide").When(Word.EndHide, true)
            .Transition("bounce", "hide").When(Word.EndHide, true)
            .Transition("end", "hide").When(Word.EndHide, true)
            .Build();
    }
}
