using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>
/// Marks the button that Enter presses on its screen (and Space or a controller's A where they flip nothing): the
/// menu's play, the boosts window's run, a window's main button. Of those shown, the one shown last is pressed,
/// since it lies in front of the others.
/// </summary>
public class DefaultButton : Behaviour
{
    /// <summary>Setting: the button spends coins (the save-me offer's); only Enter presses it, never a flip key,
    /// which a player may still be hitting as the offer comes up.</summary>
    public bool spends;

    private static readonly List<DefaultButton> shown = new();

    protected override void OnEnable()
    {
        shown.Remove(this);
        shown.Add(this);
    }

    protected override void OnDisable() => shown.Remove(this);

    /// <summary>Taps the front-most default button that a finger could tap now, one that nothing covers (an open
    /// panel over the menu keeps its play from Enter); false when there is none.</summary>
    public static bool PressFront(GuiHandle gui, Key key, bool byFlipKey)
    {
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (byFlipKey && shown[i].spends)
                continue;
            // The press may hide buttons, and so change the list.
            var button = shown[i].GameObject;
            if (Uncovered(gui, button) && gui.TapWithoutPointer(button))
            {
                Log.Info($"Key {key}: pressed {button.Name}");
                return true;
            }
        }
        return false;
    }

    private static bool Uncovered(GuiHandle gui, GameObject button)
    {
        if (gui.guiCamera is not { } cam)
            return true;
        var at = cam.WorldToScreenPoint(button.Transform.Position);
        for (var hit = gui.FindHitObject(new System.Numerics.Vector2(at.X, at.Y))?.Transform; hit is not null; hit = hit.Parent)
        {
            if (hit.GameObject == button)
                return true;
        }
        return false;
    }

    internal static void ResetStatics() => shown.Clear();
}
