using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Tests.Ui;

/// <summary>
/// A headless interface: a 1280 × 720 screen, an interface camera 640 units high at the origin with its adapter,
/// and the dispatcher. Helpers press fingers and mouse buttons for one frame at a time and put buttons in the world.
/// </summary>
public abstract class UiTest : GameTest
{
    protected UiTest()
    {
        Runtime.ScreenWidth = 1280;
        Runtime.ScreenHeight = 720;
        var camGo = new GameObject("Interface Camera");
        camGo.Transform.LocalPosition = new Vector3(0, 0, -10);
        UiCamera = camGo.AddComponent<Camera>(c => c.Depth = 1);
        UiAdapter = camGo.AddComponent<FlexibleCamera>(f =>
        {
            f.fixedBy = FlexibleCamera.FixedBy.Height;
            f.fixedHeight = 640;
            f.isUICamera = true;
        });
        Gui = new GameObject("gui").AddComponent<GuiHandle>(g => g.guiCamera = UiCamera);
    }

    protected Camera UiCamera { get; }

    protected FlexibleCamera UiAdapter { get; }

    protected GuiHandle Gui { get; }

    /// <summary>Calls the receivers saw, in order, as "A.press", "A.release", "A.tap", "A.drag".</summary>
    protected List<string> Calls { get; } = new();

    /// <summary>A button of <paramref name="size"/> interface units at <paramref name="at"/> that records its calls.</summary>
    protected GameObject Button(string name, Vector2 at, float size = 100f)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(size, size));
        go.AddComponent<CallRecorder>(r => r.calls = Calls);
        return go;
    }

    /// <summary>Where a world point shows on the screen through the interface camera.</summary>
    protected Vector2 ScreenOf(Vector2 world)
    {
        var p = UiCamera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(p.X, p.Y);
    }

    protected Vector2 ScreenOf(GameObject go) => ScreenOf(new Vector2(go.Transform.Position.X, go.Transform.Position.Y));

    /// <summary>One frame with these touches.</summary>
    protected void Fingers(params Touch[] touches) => Driver.Fingers(touches);

    /// <summary>One frame in which a mouse button goes down (and, with <paramref name="release"/>, up again) at a point.</summary>
    protected void MouseClick(Vector2 at, int button = 0, bool release = true) => Driver.Click(at, button, release);

    /// <summary>A frame of nothing new: held buttons stay held, no touches.</summary>
    protected void Idle(int frames = 1) => Driver.Step(frames);

    protected void Tap(GameObject go) => MouseClick(ScreenOf(go));

    /// <summary>Writes what a button was told.</summary>
    protected sealed class CallRecorder : Behaviour, ITapOrPressReceiver, IDragReceiver
    {
        public List<string> calls = new();

        public int? lastFinger;

        public Vector2 lastDrag;

        public Vector2 lastFlexibleDrag;

        public void OnPress(bool pressed)
        {
            lastFinger = GuiHandle.currentTouchData?.id;
            calls.Add(Name + (pressed ? ".press" : ".release"));
        }

        public void OnTap() => calls.Add(Name + ".tap");

        public void OnDrag(Vector2 delta)
        {
            lastDrag = delta;
            calls.Add(Name + ".drag");
        }

        public void OnFlexibleDrag(Vector2 delta) => lastFlexibleDrag = delta;
    }
}
