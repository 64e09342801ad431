using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>
/// A picked-up thing flying in a straight line to its counter on the screen, shrinking a little and fading out
/// over the last stretch. The kinds differ in where they fly, how fast and what they do on arrival.
/// </summary>
public abstract class FlyingObject : FieldBehaviour
{
    public Vector3 startPosition;
    public Vector3 endPosition;

    /// <summary>Setting: start invisible and fly faster.</summary>
    public bool startTransp;

    protected SpriteRenderer? sprite;
    private Vector3 baseScale = Vector3.One;
    private float totalDistance;
    private bool flying;

    protected virtual float Speed => startTransp ? 1000 : 700;

    protected virtual float StartScale => startTransp ? 0.5f : 1;

    protected virtual float EndScale => 0.6f;

    /// <summary>The camera it is seen through, whose screen point it flies to.</summary>
    protected virtual Camera? FlightCamera => Camera.Main;

    /// <summary>The screen point it flies to, in pixels.</summary>
    protected abstract Vector2 TargetOnScreen(Camera camera);

    protected override void Awake()
    {
        sprite = GetComponentInChildren<SpriteRenderer>(true);
        baseScale = Transform.LocalScale;
    }

    protected override void OnFirstActive()
    {
        startPosition = Transform.Position;
        var camera = FlightCamera;
        var target = camera is null ? startPosition : camera.ScreenToWorldPoint(new Vector3(TargetOnScreen(camera), 0));
        endPosition = new Vector3(target.X, target.Y, startPosition.Z);
        totalDistance = Vector3.Distance(startPosition, endPosition);
        flying = true;
        Transform.LocalScale = baseScale * StartScale;
        if (sprite is not null)
            sprite.Alpha = startTransp ? 0 : 1;
        OnFlyStart();
    }

    protected virtual void OnFlyStart()
    {
    }

    protected override void Update()
    {
        if (!flying)
            return;
        var position = Transform.Position;
        var toEnd = endPosition - position;
        var left = toEnd.Length();
        if (left > 0.00001f)
        {
            var step = MathF.Min(Speed * Time.DeltaTime, left);
            position += toEnd / left * step;
            Transform.Position = position;
            left -= step;
        }
        var p = totalDistance > 0 ? 1 - left / totalDistance : 1;
        Transform.LocalScale = baseScale * (StartScale + (EndScale - StartScale) * Math.Clamp(p, 0, 1));
        if (startTransp && p < 0.25f && sprite is not null)
            sprite.Alpha = 4 * p;
        if (p <= 0.7f)
            return;
        var alpha = (1 - p - 0.05f) * 4;
        if (sprite is not null)
            sprite.Alpha = MathF.Max(0, alpha);
        if (alpha <= 0)
        {
            flying = false;
            OnArrived();
            FieldObject.Release(GameObject);
        }
    }

    protected virtual void OnArrived()
    {
    }

    /// <summary>A point of the camera's view given as fractions of its width and height (the view may be a band of the window).</summary>
    protected static Vector2 Fraction(Camera camera, float x, float y)
    {
        var view = camera.PixelRect;
        return new(view.X + camera.PixelWidth * x, view.Y + camera.PixelHeight * y);
    }
}
