using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Ui.Kit;
using Glimmock.Game.Ui.Windows;

namespace Glimmock.Game.Tests.Ui.Manager;

public class WindowLayoutTests : ManagerTest
{
    /// <summary>
    /// Every window of the scene, as built: each of its words lies inside its panel, no title runs into the close
    /// cross, and every button's words fit on the button. (Text is measured with the headless font metrics, a
    /// close stand-in for the window's font.)
    /// </summary>
    [Fact]
    public void Every_windows_words_fit_its_panel_its_buttons_and_keep_clear_of_its_close_cross()
    {
        Load();
        var problems = new List<string>();
        var windows = GameObject.FindObjectsOfType<UIWindow>(includeInactive: true);
        Assert.True(windows.Count > 20, $"only {windows.Count} windows");

        foreach (var w in windows)
        {
            var panel = Box(w.Transform.Find("panel")!.GetComponent<SpriteRenderer>()!);
            foreach (var label in w.GameObject.GetComponentsInChildren<TextLabel>(includeInactive: true))
            {
                var box = Box(label);
                if (!Inside(box, panel, 8))
                    problems.Add($"{w.Name}: '{label.Text}' {box} leaves the panel {panel}");
            }
            if (w.Transform.Find("close") is { } close && w.Transform.Find("title")?.GetComponent<TextLabel>() is { } title)
            {
                var cross = BoxAround(close.Position, new Vector2(KitArt.ButtonHeight(ButtonStyle.Icon)));
                if (Box(title).Overlaps(cross))
                    problems.Add($"{w.Name}: the title '{title.Text}' runs into the close cross");
            }
        }
        foreach (var button in GameObject.FindObjectsOfType<KitButton>(includeInactive: true))
        {
            if (button.label is null || button.hit is not BoxCollider body)
                continue;
            var face = BoxAround(button.Transform.Position, new Vector2(body.Size.X, body.Size.Y));
            if (!Inside(Box(button.label), face, 6))
                problems.Add($"button {button.Name}: '{button.label.Text}' does not fit on it");
        }

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    private static Rect Box(TextLabel label)
    {
        var b = label.RenderedBounds;
        var s = label.Transform.LossyScale;
        var p = label.Transform.Position;
        return Rect.MinMax(p.X + b.Min.X * s.X, p.Y + b.Min.Y * s.Y, p.X + b.Max.X * s.X, p.Y + b.Max.Y * s.Y);
    }

    private static Rect Box(SpriteRenderer sprite)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Assert.True(sprite.GetWorldCorners(corners));
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in corners)
            (x0, y0, x1, y1) = (MathF.Min(x0, c.X), MathF.Min(y0, c.Y), MathF.Max(x1, c.X), MathF.Max(y1, c.Y));
        return Rect.MinMax(x0, y0, x1, y1);
    }

    private static Rect BoxAround(Vector3 centre, Vector2 size) => Rect.MinMax(centre.X - size.X / 2, centre.Y - size.Y / 2, centre.X + size.X / 2, centre.Y + size.Y / 2);

    private static bool Inside(Rect box, Rect outer, float margin)
        => box.XMin >= outer.XMin + margin && box.XMax <= outer.XMax - margin && box.YMin >= outer.YMin + margin && box.YMax <= outer.YMax - margin;
}
