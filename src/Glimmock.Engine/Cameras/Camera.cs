using System.Numerics;

namespace Glimmock.Engine;

/// <summary>
/// A view of the world for the host to draw. Conventions, as the game's layout numbers assume them:
/// the camera looks along +z from its transform's position (a camera at z −10 sees objects at z 0), its z
/// rotation turns the picture, and world y is up. Screen points are pixels from the bottom-left of the window;
/// viewport points are 0..1 across the camera's own <see cref="Rect"/>; in both, z is the depth in front of the
/// camera in world units. Cameras draw in <see cref="Depth"/> order, the highest on top.
/// <para>A minimised window (zero-size screen) gives zero-size pixel rects, never NaN: divisions by an empty
/// size yield 0, and the aspect keeps its last real value.</para>
/// </summary>
public sealed partial class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private float explicitAspect;
    private bool hasExplicitAspect;
    private float lastAspect = 1f;
    private List<Camera>? registry;
    private float orthographicSize = 5f;

    public bool Orthographic { get; set; } = true;

    /// <summary>Raised after <see cref="OrthographicSize"/> took a new value, so what is sized by this camera's view
    /// follows it without watching it every step.</summary>
    public event Action? OrthographicSizeChanged;

    /// <summary>Half the visible height in world units (the game's reference screen: 320 for 640 units).</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set
        {
            if (value == orthographicSize)
                return;
            orthographicSize = value;
            OrthographicSizeChanged?.Invoke();
        }
    }

    /// <summary>Vertical field of view in degrees, for perspective cameras.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Drawing order: higher is drawn later, on top.</summary>
    public float Depth { get; set; }

    /// <summary>Bit n set: objects on layer n are drawn by this camera.</summary>
    public int CullingMask { get; set; } = -1;

    public Color BackgroundColor { get; set; } = Color.Black;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Color;

    /// <summary>The part of the screen the camera draws into, 0..1 from the bottom-left.</summary>
    public Rect Rect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary><see cref="Rect"/> in screen pixels, clamped to the screen.</summary>
    public Rect PixelRect
    {
        get
        {
            var w = Math.Max(0, Screen.Width);
            var h = Math.Max(0, Screen.Height);
            var r = Rect;
            var x0 = Math.Clamp(r.XMin, 0f, 1f);
            var y0 = Math.Clamp(r.YMin, 0f, 1f);
            var x1 = Math.Clamp(r.XMax, x0, 1f);
            var y1 = Math.Clamp(r.YMax, y0, 1f);
            return Rect.MinMax(x0 * w, y0 * h, x1 * w, y1 * h);
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>Width over height: the pixel rect's unless set; setting it fixes it until <see cref="ResetAspect"/>.</summary>
    public float Aspect
    {
        get
        {
            if (hasExplicitAspect)
                return explicitAspect;
            var r = PixelRect;
            if (r.Width > 0f && r.Height > 0f)
                lastAspect = r.Width / r.Height;
            return lastAspect;
        }
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "an aspect is a positive number");
            explicitAspect = value;
            hasExplicitAspect = true;
        }
    }

    /// <summary>The live cameras in the order they came alive. Walk it by index: enumerating the interface allocates.</summary>
    public static IReadOnlyList<Camera> AllCameras => GameRuntime.Current.LiveCameras;

    public static int AllCamerasCount => GameRuntime.Current.LiveCameras.Count;

    /// <summary>The first live camera tagged <see cref="MainCameraTag"/>, or null.</summary>
    public static Camera? Main
    {
        get
        {
            var list = GameRuntime.Current.LiveCameras;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i].GameObject.CompareTag(MainCameraTag))
                    return list[i];
            }
            return null;
        }
    }

    public void ResetAspect() => hasExplicitAspect = false;

    public bool SeesLayer(int layer) => (uint)layer < 32u && (CullingMask & (1 << layer)) != 0;

    /// <summary>Fills <paramref name="into"/> with the live cameras in drawing order: depth ascending, cameras of
    /// equal depth in the order they came alive (a stable insertion sort; there are only a handful).</summary>
    public static List<Camera> AllCamerasSorted(List<Camera> into)
    {
        into.Clear();
        into.AddRange(GameRuntime.Current.LiveCameras);
        for (var i = 1; i < into.Count; i++)
        {
            var c = into[i];
            var j = i - 1;
            while (j >= 0 && into[j].Depth > c.Depth)
            {
                into[j + 1] = into[j];
                j--;
            }
            into[j + 1] = c;
        }
        return into;
    }

    internal override void OnLiveChanged(bool live)
    {
        if (live)
        {
            registry ??= GameRuntime.Current.LiveCameras;
            if (!registry.Contains(this))
                registry.Add(this);
        }
        else
            registry?.Remove(this);
    }

    internal override void OnRemoved() => registry?.Remove(this);

    private Vector3 Eye => Transform.Position;
}
