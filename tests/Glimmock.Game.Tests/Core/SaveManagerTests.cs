/*
 * Covers the SaveManager profile, its money and distance records, its queued flushes and the wipe
 * done by DeleteSaves. The constructor registers and loads a "Game" scene holding a SaveManager
 * and an Achivments component, so each test starts with a live instance. Loading that scene again
 * builds a new instance, which takes the profile from the store, and the builds counter shows how
 * often this happened.
 */
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Progression;
using Glimmock.Game.World;

namespace Glimmock.Game.Tests.Core;

public class SaveManagerTests : GameTest
{
    private int builds;

    public SaveManagerTests()
    {
        SceneManager.Register("Game", () =>
        {
            builds++;
            var go = new GameObject("Managers");
            go.AddComponent<SaveManager>();
            go.AddComponent<Achivments>();
        });
        SceneManager.LoadSceneNow("Game");
    }

    /// <summary>
    /// Looked up at each use, because a scene load replaces the instance.
    /// </summary>
    private static SaveManager Profile => SaveManager.Instance!;

    [Fact]
    public void A_fresh_profile_is_empty()
    {
        Assert.Equal("", Profile.Name);
        Assert.Equal("", Profile.Country);
        Assert.Equal("", Profile.ObjectId);
        Assert.Equal("", Profile.TempUsername);
        Assert.Equal(0, Profile.Score);
        Assert.Equal(0, SaveManager.GetMoneyCount());
    }

    /// <summary>
    /// This instance is made with new and belongs to no scene, so nothing has loaded a profile into
    /// it. A loaded empty profile reads "" instead.
    /// </summary>
    [Fact]
    public void The_name_reads_ME_until_a_profile_is_loaded()
        => Assert.Equal("ME", new SaveManager().Name);

    [Fact]
    public void The_profile_is_stored_protected_and_loads_in_the_next_scene()
    {
        Profile.Name = "Player 123456";
        Profile.Country = "ru";
        Profile.ObjectId = "obj-1";
        Profile.TempUsername = "tmp";
        Profile.Score = 812;

        Assert.True(Log.Memory.Contains("set country: ru"));
        // The name must not appear under its readable key, only under the protected one.
        Assert.False(Prefs.HasKey("name"));
        Assert.True(SPlayerPrefs.HasKey("name"));

        SceneManager.LoadSceneNow("Game");

        Assert.Equal("Player 123456", Profile.Name);
        Assert.Equal("ru", Profile.Country);
        Assert.Equal("obj-1", Profile.ObjectId);
        Assert.Equal("tmp", Profile.TempUsername);
        Assert.Equal(812, Profile.Score);
    }

    [Fact]
    public void Money_and_best_distance_are_stored_cached_and_flushed_at_once()
    {
        SaveManager.SaveCurrentMoneyCount(250);
        SaveManager.SaveBestDistance(1500);

        // Each of the two static saves flushes by itself instead of queuing.
        Assert.Equal(2, Store.FlushCount);
        Assert.Equal(250, SaveManager.GetMoneyCount());
        Assert.Equal(1500, SaveManager.GetBestDistance());
        Assert.True(Log.Memory.Contains("<color=green>Best distance is: </color>1500"));
        Assert.Equal(250, SPlayerPrefs.intValuesCach!["MoneyCount"]);
        Assert.Equal(1500, SPlayerPrefs.intValuesCach["BestDistance"]);
    }

    [Fact]
    public void Queued_flushes_run_one_per_frame()
    {
        // Both calls only queue a flush, and the two are not merged, so they take two frames.
        Profile.SaveSPlayerPrefs();
        Profile.SaveSPlayerPrefs();
        Assert.Equal(0, Store.FlushCount);

        // frame:   1   2   3
        // flushes: 1   2   2
        StepFrames(1);
        Assert.Equal(1, Store.FlushCount);
        StepFrames(1);
        Assert.Equal(2, Store.FlushCount);
        StepFrames(1);
        Assert.Equal(2, Store.FlushCount);
    }

    [Fact]
    public void DeleteSaves_wipes_progress_and_reloads_the_scene_after_a_fifth_of_a_second()
    {
        SaveManager.SaveCurrentMoneyCount(900);
        SPlayerPrefs.SetInt("first_session_def", 1, true);
        Prefs.SetInt("SoundEnabled", 0);
        Profile.Name = "someone";
        // These values live in memory and would survive a wipe of the store alone. Each is moved
        // off its reset value so that the reset can be seen.
        Achivments.main!.currentLevel = 6;
        Run.Game.enableUI = false;
        Bonus.tutorCoin = true;
        Bonus.tutorSlow = true;
        EnemyCollider.avoidedEnemy = 2;

        Profile.DeleteSaves();

        // No frame has run yet: the wipe is immediate and only the reload waits.
        Assert.False(Prefs.HasKey("SoundEnabled"));
        Assert.False(SPlayerPrefs.HasKey("MoneyCount"));
        // The integer cache is emptied too, so first-session counters start over at once.
        Assert.Equal(0, SPlayerPrefs.GetIntFromCach("first_session_def", 0));
        Assert.Equal(0, SPlayerPrefs.GetIntFromCach("MoneyCount", 0));
        Assert.Equal(0, Achivments.main.currentLevel);
        Assert.True(Run.Game.enableUI);
        Assert.False(Bonus.tutorCoin);
        Assert.False(Bonus.tutorSlow);
        Assert.Equal(0, EnemyCollider.avoidedEnemy);

        // time:   0.05  0.10  0.15 | 0.20 reload due | 0.25
        StepFrames(3, 0.05f);
        // The one build is from the constructor; 0.15 seconds have passed, short of the 0.2
        // needed.
        Assert.Equal(1, builds);
        // Two frames reach 0.25, clear of any rounding in the sum 4 × 0.05.
        StepFrames(2, 0.05f);
        Assert.Equal(2, builds);
        // The rebuilt SaveManager read the wiped store, so "someone" is gone.
        Assert.Equal("", Profile.Name);
    }
}
