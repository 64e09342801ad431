/*
 * Plays the word row in a real run and checks that what the tiles show and what the protected
 * store keeps agree. A test may first write a start index with the inherited two-argument Stored,
 * which has to happen before StartRun because the row picks its word there. Letters then go in
 * through CollectedLetter, frames are stepped, and Shown, Stored and RequiredInStore are compared
 * with the expected tiles. Finishing a word starts a timed sequence (coins, fading, next word), so
 * tests that go on to another word wait for it through WaitForTheNextWord.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Run.Scene;
using Glimmock.Game.Tests.Ui.Sound;
using Glimmock.Game.World;
using Glimmock.Game.World.Scene;

namespace Glimmock.Game.Tests.World;

public class WordTests : SoundTest
{
    /// <summary>
    /// The order matters: LAST_WORD_INDEX counts into it from 0, so a stored 2 starts a run on
    /// "fearless" and a stored 3 on "quorvel".
    /// </summary>
    private static readonly string[] Words = ["glimmock", "nightmare", "fearless", "quorvel", "darkness"];

    /// <summary>
    /// Looked up afresh at each use, and throws when the scene has no row, so a test stops with a
    /// clear message rather than on a null.
    /// </summary>
    private Word Row => GameObject.Find(Word.ObjectName)?.GetComponent<Word>() ?? throw new InvalidOperationException("no word row");

    /// <summary>Which tiles are lit, as the row shows them ('1' lit, '0' dim).</summary>
    private string Shown()
    {
        var row = Row;
        return string.Concat(row.dailyWord.Select(t => t.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!.SpriteName == WordTiles.Found ? '1' : '0'));
    }

    /// <summary>Which tiles are lit, as the protected store keeps them.</summary>
    private string Stored(int length) => string.Concat(Enumerable.Range(0, length).Select(k => SPlayerPrefs.GetInt(Word.FoundKey(k), 0) == 1 ? '1' : '0'));

    /// <summary>
    /// A missing key reads as -1, which can't be mistaken for the 0 of a finished word.
    /// </summary>
    private static int RequiredInStore => SPlayerPrefs.GetInt(Word.WORD_REQUIRED_LETTERS, -1);

    private Animator TileAnimator(int k) => Row.dailyWord[k].Transform.GetChild(0).GameObject.GetComponent<Animator>()!;

    /// <summary>Every letter of the word picked up, left to right, as pick-ups would bring them.</summary>
    private void SpellWord()
    {
        // No frame is stepped between letters, so the whole word is complete before any of the
        // row's timed work moves on.
        var row = Row;
        foreach (var c in row.word)
            row.CollectedLetter(c);
    }

    /// <summary>
    /// Polls until the row's ending flag drops, and fails past the limit of 6. Call it after the
    /// last letter, since it returns at once for a row that isn't ending.
    /// </summary>
    private void WaitForTheNextWord() => StepUntil(() => !Row.ending, 6, "the finished word to make way");

    /// <summary>
    /// In f-e-a-r-l-e-s-s the e's are tiles 1 and 5 and the s's 6 and 7. So "ee" gives 01000100, a
    /// third e finds no dim tile, and "eesx" lights 1, 5 and 6 while x matches nothing.
    /// </summary>
    [Theory]
    [InlineData("e", "01000000")]
    [InlineData("ee", "01000100")]
    [InlineData("eee", "01000100")]
    [InlineData("ss", "00000011")]
    [InlineData("eesx", "01000110")]
    public void Fearless_needs_one_pick_up_per_tile_each_lighting_the_leftmost_dim_tile_with_its_letter(string picks, string lit)
    {
        Stored(Word.LAST_WORD_INDEX, 2);
        StartRun();
        Assert.Equal("fearless", Row.word);

        foreach (var c in picks)
            Row.CollectedLetter(c);

        Assert.Equal(lit, Shown());
        Assert.Equal(lit, Stored(8));
        // The store's counter has to equal the number of dim tiles: "eesx" lights three of eight,
        // leaving 5.
        Assert.Equal(lit.Count(c => c == '0'), RequiredInStore);
    }

    [Fact]
    public void A_letter_no_longer_missing_lights_nothing_but_the_whole_row_still_bounces_once_tile_after_tile()
    {
        StartRun();
        Assert.Equal("glimmock", Row.word);
        Row.CollectedLetter('g');
        // Lets the first pick-up's bounce run out. A tile still moving would be counted below as
        // starting on frame 1, and the flush count is taken only after this wait.
        StepSeconds(2);
        var flushes = Store.FlushCount;

        Row.CollectedLetter('G');

        Assert.Equal("10000000", Shown());
        Assert.Equal(7, RequiredInStore);
        // A letter that lights nothing must not cause a flush of the store either.
        Assert.Equal(flushes, Store.FlushCount);
        // When each tile's bounce begins, and how often; and when the word's sound is heard.
        var bounceStarts = new List<float>[8];
        for (var k = 0; k < 8; k++)
            bounceStarts[k] = [];
        var wasBouncing = new bool[8];
        float? soundAt = null;
        // 75 frames of 0.02 s make 1.5 s, well past the start of the last tile's bounce at about
        // 0.7 s.
        for (var frame = 1; frame <= 75; frame++)
        {
            StepFrames(1);
            for (var k = 0; k < 8; k++)
            {
                var bouncing = !TileAnimator(k).IsInState(Word.Resting);
                // Only the change from resting to bouncing counts as a start, so one long bounce
                // is recorded once and a second one would add another entry.
                if (bouncing && !wasBouncing[k])
                    bounceStarts[k].Add(frame * 0.02f);
                wasBouncing[k] = bouncing;
            }
            if (soundAt is null && Playing(Sounds.word!) > 0)
                soundAt = frame * 0.02f;
        }

        for (var k = 0; k < 8; k++)
        {
            // Single fails both on a tile that never bounced and on one that bounced twice, then
            // hands back the one start time.
            var start = Assert.Single(bounceStarts[k]);
            // Tile k starts k tenths of a second in, with room for a couple of frames: tile 3 may
            // start between 0.295 and 0.345 s, which is frame 15, 16 or 17.
            Assert.InRange(start, k * 0.1f - 0.005f, k * 0.1f + 0.045f);
            Assert.True(TileAnimator(k).IsInState(Word.Resting));
            Assert.False(TileAnimator(k).GetBool(Word.Go));
        }
        Assert.NotNull(soundAt);
        Assert.InRange(soundAt.Value, 0.54f, 0.6f);
    }

    [Fact]
    public void The_five_words_come_in_their_order_once_then_at_random_among_all_five()
    {
        StartRun();
        var words = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            // Read before spelling, because the row holds a different word once the wait is over.
            words.Add(Row.word);
            SpellWord();
            WaitForTheNextWord();
            // The index moves on by one per finished word: 1 after "glimmock", 5 after "darkness",
            // which ends the fixed order.
            Assert.Equal(i + 1, SPlayerPrefs.GetInt(Word.LAST_WORD_INDEX, -1));
            // The finished row faded and is gone: only the new word's tiles are left, all dim.
            Assert.Equal(Row.word.Length, Row.Transform.Children.Count(c => c.Name == "tile"));
            Assert.DoesNotContain('1', Shown());
        }
        Assert.Equal(Words, words);

        var later = new List<string>();
        for (var i = 0; i < 12; i++)
        {
            later.Add(Row.word);
            // A new word starts with its full length missing, whichever word was drawn.
            Assert.Equal(Row.word.Length, RequiredInStore);
            SpellWord();
            WaitForTheNextWord();
            // The index stays past the list's end.
            Assert.Equal(5, SPlayerPrefs.GetInt(Word.LAST_WORD_INDEX, -1));
        }
        Assert.All(later, w => Assert.Contains(w, Words));
        // A loose bound, since the draw is random. With even, independent draws, 12 picks would
        // hold fewer than three different words only about once in 6000 runs.
        Assert.True(later.Distinct().Count() >= 3, string.Join(" ", later));
    }

    [Fact]
    public void A_game_closed_between_the_last_letter_and_the_word_ending_moves_on_to_the_next_word_at_its_next_start()
    {
        StartRun();
        var money = SaveManager.GetMoneyCount();
        SpellWord();
        // The coins are on their way, none has landed.
        StepSeconds(1);

        // The store is read before the scene is registered and started again, so these values come
        // from the closed game and not from the new one's start-up.
        RestartProcess();
        // What the closed game left: the finished word, every tile found, nothing missing, the list not moved on,
        // and the word's 30 coins owed.
        Assert.Equal("glimmock", SPlayerPrefs.GetString(Word.DAILY_WORD, ""));
        Assert.Equal("11111111", Stored(8));
        Assert.Equal(0, RequiredInStore);
        // Reads a missing key as 0, since an index never written also means the list hasn't moved
        // on. The check after the restart uses -1, so there the 1 must really be stored.
        Assert.Equal(0, SPlayerPrefs.GetInt(Word.LAST_WORD_INDEX, 0));
        Assert.Equal(30, SPlayerPrefs.GetInt(Word.WORD_COINS_OWED, 0));
        Assert.Equal(money, SaveManager.GetMoneyCount());

        GameScene.Register();
        StartRun();
        StepSeconds(3);

        // The 30 owed coins are paid in the new run, to the saved total and the running one alike,
        // and the debt is cleared so that they can't be paid twice.
        Assert.Equal(money + 30, SaveManager.GetMoneyCount());
        Assert.Equal(money + 30, Rules._money);
        Assert.Equal(0, SPlayerPrefs.GetInt(Word.WORD_COINS_OWED, 0));

        Assert.Equal("nightmare", Row.word);
        Assert.Equal("nightmare", SPlayerPrefs.GetString(Word.DAILY_WORD, ""));
        Assert.Equal(1, SPlayerPrefs.GetInt(Word.LAST_WORD_INDEX, -1));
        // "nightmare" has nine letters, one more than the old word, so this covers the eight flags
        // left at 1 as well as the ninth slot.
        Assert.Equal("000000000", Stored(9));
        Assert.Equal(9, RequiredInStore);
        // One row only, the new word's: the finished one is not drawn under it.
        Assert.Equal(9, Row.Transform.Children.Count(c => c.Name == "tile"));
        Assert.Equal("000000000", Shown());
        var lines = Log.Memory.Lines.Select(l => l.Message).ToList();
        Assert.True(lines.IndexOf("old glimmock") < lines.IndexOf("new nightmare"), string.Join(" | ", lines.Where(l => l.StartsWith("old") || l.StartsWith("new"))));
    }

    [Fact]
    public void A_whole_word_pays_30_coins_in_three_bursts_flying_from_the_hero_and_raises_the_copywriter_achievement()
    {
        StartRun();
        var raised = new List<(string, int)>();
        // Subscribed before the word is spelled, so that no raise is missed. The list is checked
        // again at the end to show it was raised once only.
        Achievements_Master.Instance!.EventIncrementAchievement += (name, steps) => raised.Add((name, steps));
        var money = Rules._money;
        var coins = Rules.coinsCount;

        SpellWord();
        // Owed from the last letter on, paid as the bursts land.
        Assert.Equal(30, SPlayerPrefs.GetInt(Word.WORD_COINS_OWED, 0));
        StepSeconds(0.48f);
        // The achievement comes before the coins: at 0.48 s it has been raised, but no coin is out
        // yet.
        Assert.Empty(RewardCoins());
        Assert.Equal([(Achievements.Copywriter, 1)], raised);

        // The first burst's first coin comes out where the hero shows on the screen.
        StepUntil(() => RewardCoins().Count > 0, 0.2f, "the first coin");
        // The hero is seen by the main camera and the coin by the UI camera, so their world
        // positions can't be compared. Both are turned into screen points first.
        var hero = Camera.Main!.WorldToScreenPoint(HeroObject.Transform.Position);
        var coin = FlexibleCamera_UiCamera().WorldToScreenPoint(RewardCoins()[0].Transform.Position);
        Assert.True(Vector2.Distance(new Vector2(hero.X, hero.Y), new Vector2(coin.X, coin.Y)) < 40, $"coin at {coin}, hero at {hero}");
        StepSeconds(0.7f);
        // With coins in the air the money hasn't moved. It goes up when a burst lands, by 10 each
        // time, while the debt falls by the same 10: 30 owed, then 20, and 0 at the end.
        Assert.Equal(15, RewardCoins().Count);
        Assert.Equal(money, Rules._money);
        // The first burst lands.
        StepSeconds(0.36f);
        Assert.Equal(money + 10, Rules._money);
        Assert.Equal(money + 10, SaveManager.GetMoneyCount());
        Assert.Equal(20, SPlayerPrefs.GetInt(Word.WORD_COINS_OWED, 0));

        WaitForTheNextWord();
        Assert.Empty(RewardCoins());
        Assert.Equal(money + 30, Rules._money);
        Assert.Equal(coins + 30, Rules.coinsCount);
        Assert.Equal(money + 30, SaveManager.GetMoneyCount());
        Assert.Equal(0, SPlayerPrefs.GetInt(Word.WORD_COINS_OWED, 0));
        Assert.Single(raised);
    }

    private static Camera FlexibleCamera_UiCamera() => Glimmock.Game.Ui.FlexibleCamera.UICamera!.GetComponent<Camera>()!;

    /// <summary>
    /// Finds coins by their sprites and returns the parent that carries the name, so a coin counts
    /// once for each sprite directly under it.
    /// </summary>
    private static List<GameObject> RewardCoins()
        => GameObject.FindObjectsOfType<SpriteRenderer>().Where(s => s.Transform.Parent?.Name == "hud reward coin").Select(s => s.Transform.Parent!.GameObject).ToList();

    [Fact]
    public void The_tiles_sit_82_apart_centred_on_the_row_each_showing_its_letter()
    {
        Stored(Word.LAST_WORD_INDEX, 3);
        StartRun();

        var row = Row;
        Assert.Equal("quorvel", row.word);
        var xs = row.dailyWord.Select(t => t.Transform.LocalPosition.X).ToArray();
        // Seven tiles put the middle one, k = 3, at 0, and the others at (k - 3) * 82: the first
        // at -246, the last at 246.
        Assert.Equal([-246f, -164f, -82f, 0f, 82f, 164f, 246f], xs);
        // The label sits under the tile's sprite, two levels below the tile, and shows capitals
        // although the word is kept in lower case.
        Assert.Equal("QUORVEL", string.Concat(row.dailyWord.Select(t => t.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<TextLabel>()!.Text)));
    }

    [Theory]
    [InlineData(false, "00000000")]
    [InlineData(true, "10000000")]
    public void The_slash_key_collects_a_missing_letter_only_with_the_developers_keys_on(bool devKeys, string lit)
    {
        StartRun();
        // With one letter left to find, the key can only bring that one.
        foreach (var c in "limmock")
            Row.CollectedLetter(c);
        Assert.Equal("01111111", Shown());
        GameBoot.DevKeys = devKeys;

        // The key is held for one frame and released in the next, so the game sees a single press.
        Driver.PressKey(Key.Slash);
        StepFrames(1);
        Driver.ReleaseKey(Key.Slash);
        StepFrames(1);

        Assert.Equal(devKeys ? "11111111" : "01111111", Shown());
        // Only the first character of the expected string is used here: a lit g leaves 0 missing,
        // a dim one leaves 1.
        Assert.Equal(lit[0] == '1' ? 0 : 1, RequiredInStore);
    }

    [Fact]
    public void A_letter_pick_up_shows_a_missing_letter_lights_its_tile_and_shows_a_fresh_one_when_the_pool_hands_it_out_again()
    {
        StartRun();
        // Leaves only c (tile 6) and k (tile 7) dim, so the pick-up has two letters to choose from
        // and either result is accepted.
        foreach (var c in "glimmo")
            Row.CollectedLetter(c);
        var pickup = FieldObject.SpawnAt(Templates.Get(BonusTemplates.Letter)!, Vector3.Zero, 0);
        StepFrames(1);
        var shown = pickup.Transform.GetChild(0).GameObject.GetComponent<TextLabel>()!.Text;
        Assert.Contains(shown, new[] { "C", "K" });

        Rules.onBonusCollide(Bonus.BonusType.LETTER, pickup);
        Assert.Equal(shown == "C" ? "11111110" : "11111101", Shown());

        FieldObject.Release(pickup);
        var again = FieldObject.SpawnAt(Templates.Get(BonusTemplates.Letter)!, Vector3.Zero, 0);
        // The pool returns the very same object, so its old letter would still be there unless a
        // new one were chosen. One letter is missing by now, which makes the expected text
        // certain.
        Assert.Same(pickup, again);
        StepFrames(1);
        Assert.Equal(shown == "C" ? "K" : "C", again.Transform.GetChild(0).GameObject.GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void A_letter_pick_up_that_comes_out_while_a_finished_word_makes_way_waits_for_the_next_word()
    {
        StartRun();
        SpellWord();
        // One second in, the finished word is still ending and has no missing letter to offer,
        // hence the empty text below.
        StepSeconds(1);

        var pickup = FieldObject.SpawnAt(Templates.Get(BonusTemplates.Letter)!, Vector3.Zero, 0);
        StepFrames(1);
        var text = pickup.Transform.GetChild(0).GameObject.GetComponent<TextLabel>()!;
        Assert.Equal("", text.Text);

        WaitForTheNextWord();
        Assert.Equal("nightmare", Row.word);
        // The same label is read again without a new spawn, so the waiting pick-up has to fill in
        // its own letter once the next word is there.
        Assert.Contains(text.Text, "NIGHTMARE".Select(c => c.ToString()));
    }
}
