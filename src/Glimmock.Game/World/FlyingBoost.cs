using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Run;
using Glimmock.Game.Ui;

namespace Glimmock.Game.World;

/// <summary>
/// A boost armed for the run flying from the boosts window to its HUD slot; by its name: "Start" boots, "End"
/// boots or the "Shield". It flies over the interface, where the window and the HUD are, so the game camera's
/// last rise after the window does not carry it off its course. The shield is on only once its icon lands, so an
/// icon destroyed on the way grants nothing.
/// </summary>
public class FlyingBoost : FlyingObject
{
    protected override float Speed => 300;

    // The icon keeps its size all the way.
    protected override float StartScale => 1;

    protected override float EndScale => 1;

    protected override Camera? FlightCamera => FlexibleCamera.UICamera?.GetComponent<Camera>();

    protected override Vector2 TargetOnScreen(Camera camera)
        => Fraction(camera, 0.22f, GameObject.BaseName.Contains("Shield", StringComparison.Ordinal) ? 0.8f : 1.1f);

    protected override void OnFlyStart()
    {
        var flags = BonusesUI.instance?.showBonuse;
        if (flags is null)
            return;
        var name = GameObject.BaseName;
        if (name.Contains("Start", StringComparison.Ordinal))
            flags[0] = false;
        else if (name.Contains("End", StringComparison.Ordinal))
            flags[1] = false;
    }

    protected override void OnArrived()
    {
        var name = GameObject.BaseName;
        var flags = BonusesUI.instance?.showBonuse;
        if (name.Contains("Start", StringComparison.Ordinal))
        {
            if (flags is not null)
                flags[0] = true;
        }
        else if (name.Contains("End", StringComparison.Ordinal))
        {
            if (flags is not null)
                flags[1] = true;
        }
        else if (name.Contains("Shield", StringComparison.Ordinal))
            Logic.hasDefence = true;
    }
}
