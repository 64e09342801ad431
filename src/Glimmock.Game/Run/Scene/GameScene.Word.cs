using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.Ui;
using Glimmock.Game.World;

namespace Glimmock.Game.Run.Scene;

public static partial class GameScene
{
    /// <summary>How high the middle of the word's tiles sits above the window's bottom edge: in the earth under the
    /// floor, clear of the corridor at every zoom, above the teleport label.</summary>
    private const float WordRowY = 82;

    /// <summary>The row is drawn at this size: with the teleport label below it, both fit under the floor.</summary>
    private const float WordRowScale = 0.62f;

    /// <summary>The row of the word's tiles, centred along the bottom edge of the HUD.</summary>
    private static Word WordRow(GameObject hud, FlexibleCamera adapter, Camera camera)
    {
        var row = SceneKit.Child(hud.Transform, Word.ObjectName, Vector3.Zero, Layers.Ui);
        row.Transform.LocalScale = new Vector3(WordRowScale, WordRowScale, 1);
        row.AddComponent<Anchor>(a =>
        {
            a.flexibleCamera = adapter;
            a.hor = Anchor.EdgeHor.Center;
            a.vert = Anchor.EdgeVert.Bottom;
            a.indent = new Vector2(0, WordRowY);
        });
        return row.AddComponent<Word>(w =>
        {
            w.letter = Templates.Get(WordTiles.Template);
            w.activeLetterSprite = WordTiles.Found;
            w.passiveLetterSprite = WordTiles.Missing;
            w.uiCamera = camera;
        });
    }
}
