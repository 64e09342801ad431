using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Run;

namespace Glimmock.Game.World;

/// <summary>A picked-up coin flying to the coin counter; it is credited when it gets there.</summary>
public partial class FlyingCoin : FlyingObject
{
    /// <summary>Told when the coin arrives, before it is credited.</summary>
    public Action? OnFlyEnd;

    public override void OnTaken()
    {
        base.OnTaken();
        OnFlyEnd = null;
    }

    protected override Vector2 TargetOnScreen(Camera camera) => Fraction(camera, 0.04f, 0.95f);

    protected override void OnArrived()
    {
        try
        {
            OnFlyEnd?.Invoke();
        }
        catch (Exception e)
        {
            Log.Warning("Flying coin: " + e.Message);
        }
        Logic.MAIN?.AddCoins();
    }
}
