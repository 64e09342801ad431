using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Run.Scene;

/// <summary>
/// Turns a click or a touch into a tap on the interface object under it, nearest first. It stands in for the
/// touch dispatcher of the buttons feature, which replaces it in the scene.
/// </summary>
public class InterimTapInput : Behaviour
{
    public Camera? guiCamera;

    protected override void Update()
    {
        if (guiCamera is null)
            return;
        if (Input.GetMouseButtonDown(0))
            TapAt(Input.MousePosition);
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began)
                TapAt(touch.Position);
        }
    }

    private void TapAt(Vector2 screen)
    {
        var ray = guiCamera!.ScreenPointToRay(new Vector3(screen, 0));
        if (!Physics.Raycast(ray, out var hit, float.PositiveInfinity, 1 << guiCamera.GameObject.Layer))
            return;
        hit.Collider?.GetComponent<InterimButton>()?.OnTap();
    }
}
