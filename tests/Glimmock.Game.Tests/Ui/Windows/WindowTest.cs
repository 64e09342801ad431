using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Ui;
using Glimmock.Game.Ui.Windows;

namespace Glimmock.Game.Tests.Ui.Windows;

/// <summary>
/// An interface with a window manager and, on request, the shared back fade; windows are built closed
/// (inactive), as scenes build them, and opened by activating them. One frame has passed, so a window opened
/// between frames steps with the 0.02 s frame time.
/// </summary>
public abstract class WindowTest : UiTest
{
    protected WindowTest()
    {
        Manager = new GameObject("manager").AddComponent<UIManager>();
        StepFrames(1);
    }

    protected UIManager Manager { get; }

    /// <summary>The shared darkening sprite, black and clear, as a scene places it before its windows.</summary>
    protected SpriteRenderer MakeBackFade()
    {
        var go = new GameObject(UIWindow.BackFadeName);
        go.Transform.LocalPosition = new Vector3(0, 0, 50);
        return go.AddComponent<SpriteRenderer>(s => s.Color = Color.Black.WithAlpha(0));
    }

    protected static UIWindow ScalingWindow(string name, float z = 0, Action<UIWindow>? configure = null)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(20, 30, z);
        go.SetActive(false);
        return go.AddComponent<UIWindow>(w => configure?.Invoke(w));
    }

    /// <summary>A fading window: its panel first, a "back" sprite behind it, a text.</summary>
    protected static UIWindow FadingWindow(string name, float alpha = 1f)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        new GameObject("panel", go.Transform).AddComponent<SpriteRenderer>();
        new GameObject(UIWindow.BackSpriteName, go.Transform).AddComponent<SpriteRenderer>();
        new GameObject("text", go.Transform).AddComponent<TextLabel>(t => t.Color = Color.Red);
        return go.AddComponent<UIWindow>(w =>
        {
            w.fadeWindow = true;
            w.alpha = alpha;
        });
    }

    protected static SpriteRenderer Sprite(UIWindow w, string name)
        => w.Transform.Find(name)!.GameObject.GetComponent<SpriteRenderer>()!;

    protected static float ScaleX(UIWindow w) => w.Transform.LocalScale.X;

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-5f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    protected static void Close(UIWindow w) => w.Deactive(false, UIWindow.KeepBackFadeDepth);
}
