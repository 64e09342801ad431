using System.Numerics;
using Glimmock.Game.Ui;
using RunGame = Glimmock.Game.Run.Game;

namespace Glimmock.Game.Tests.Ui.Manager;

public class BoostsWindowTests : ManagerTest
{
    /// <summary>
    /// Each kind (red boots, blue boots, shield) shows "used" when armed, which the chosen hero's own boosts are,
    /// "use" with some in stock, "buy" otherwise; a hero's own boost has no label.
    /// </summary>
    [Theory]
    // skin; red, blue, shields in stock; the buttons shown; the labels shown (red, blue, shield, free)
    [InlineData(0, 0, 0, 0, "buy buy buy", "1110")]
    [InlineData(0, 1, 0, 2, "use buy use", "1110")]
    [InlineData(1, 0, 3, 0, "buy used buy", "1010")]
    [InlineData(4, 2, 2, 0, "used used buy", "0010")]
    [InlineData(5, 0, 0, 4, "buy buy used", "1100")]
    [InlineData(7, 0, 0, 0, "used buy buy", "0110")]
    public void The_boosts_window_shows_each_kinds_state_and_the_labels_the_hero_leaves(int skin, int red, int blue, int shields, string buttons, string labels)
    {
        Stored(RunGame.PREFS_FIRST_LAUNCH, 1);
        Stored("ChoosenSkinIndex", skin);
        Stored("red_boots_count", red);
        Stored("blue_boots_count", blue);
        Stored("shields_count", shields);
        Load();

        Windows.ShowBoostsWindow();

        var shown = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var states = new[] { ("buy", Windows.boostsBuyButtons[i]), ("use", Windows.boostsUseButtons[i]), ("used", Windows.boostsUsedButtons[i]) }
                .Where(s => s.Item2.ActiveSelf).Select(s => s.Item1).ToArray();
            shown.Add(Assert.Single(states));
        }
        Assert.Equal(buttons, string.Join(' ', shown));
        Assert.Equal(labels, string.Concat(Windows.boostsLabels.Select(l => l.ActiveSelf ? '1' : '0')));
        // Three labels without the free boost, evenly across the window.
        Assert.Equal([-270f, 0f, 270f], Windows.boostsLabels.Take(3).Select(l => l.Transform.LocalPosition.X));
    }

    /// <summary>
    /// The words wait a second, grow (sin of 1.5 × time) until 0.9, then breathe between 0.8 and 1 (0.9 + 0.1 sin of
    /// 2 × time) for as long as the window shows.
    /// </summary>
    [Fact]
    public void The_tap_words_wait_a_second_grow_to_nine_tenths_then_breathe()
    {
        Load();
        Windows.ShowBoostsWindow();
        var words = Windows.tapText!;

        StepSeconds(0.98f);
        Assert.Equal(new Vector3(0, 0, 1), words.LocalScale);
        var grown = 0f;
        StepUntil(() => (grown = words.LocalScale.X) >= 0.9f, 1.5f, "the words to grow");
        Assert.InRange(grown, 0.9f, 0.93f);
        var low = 1f;
        var high = 0f;
        for (var i = 0; i < 200; i++)
        {
            StepFrames(1);
            low = MathF.Min(low, words.LocalScale.X);
            high = MathF.Max(high, words.LocalScale.X);
        }
        Assert.InRange(low, 0.8f, 0.81f);
        Assert.InRange(high, 0.99f, 1f);
    }

    [Fact]
    public void Run_closes_the_window_up_out_of_sight_and_starts_the_run()
    {
        Load();
        Windows.ShowBoostsWindow();
        StepSeconds(0.3f);

        Press(Windows.boostsWindow!.Transform.Find("run")!.GameObject);

        Assert.False(Windows.boostsWindow.ActiveSelf);
        Assert.Equal(UIManager.BoostsWindowAway, Windows.boostsWindow.GetComponent<Anchor>()!.indent);
        Assert.True(Glimmock.Game.Run.Logic.isGameStarted);
        Assert.False(Game.isPaused);
    }
}
