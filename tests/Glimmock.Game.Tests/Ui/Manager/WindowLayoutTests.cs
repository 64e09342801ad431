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
            var panel = Boxes.Of(w.Transform.Find("panel")!.GetComponent<SpriteRenderer>()!);
            foreach (var label in w.GameObject.GetComponentsInChildren<TextLabel>(includeInactive: true))
            {
                var box = Boxes.Of(label);
                if (!Boxes.Inside(box, panel, 8))
                    problems.Add($"{w.Name}: '{label.Text}' {box} leaves the panel {panel}");
            }
            if (w.Transform.Find("close") is { } close && w.Transform.Find("title")?.GetComponent<TextLabel>() is { } title)
            {
                var cross = Boxes.Around(close.Position, new Vector2(KitArt.ButtonHeight(ButtonStyle.Icon)));
                if (Boxes.Of(title).Overlaps(cross))
                    problems.Add($"{w.Name}: the title '{title.Text}' runs into the close cross");
            }
        }
        foreach (var button in GameObject.FindObjectsOfType<KitButton>(includeInactive: true))
        {
            if (button.label is null || button.hit is not BoxCollider body)
                continue;
            var face = Boxes.Around(button.Transform.Position, new Vector2(body.Size.X, body.Size.Y));
            if (!Boxes.Inside(Boxes.Of(button.label), face, 6))
                problems.Add($"button {button.Name}: '{button.label.Text}' does not fit on it");
        }

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }
}
