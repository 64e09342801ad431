/*
 * Drives the social components through the hub's events and checks what reaches the platform
 * behind it: sign-in, achievement progress, scores and leaderboard screens. All but the build
 * settings test call BuildSocial, which puts the hub and its three listeners on one object, and
 * read Hub only after that. They then raise an event on Hub and look for the result in
 * Hub.platform, the stored preference or the log. The stored preference decides the sign-in at
 * start, so a test that wants a signed-out player saves it before BuildSocial.
 */
using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.Tests.Progression;

public class SocialManagerTests : GameTest
{
    private SocialManager_Authenticate Authenticate { get; set; } = null!;

    private static SocialManager_Master Hub => SocialManager_Master.Instance!;

    private void BuildSocial()
    {
        var holder = new GameObject("Social");
        holder.AddComponent<SocialManager_Master>();
        Authenticate = holder.AddComponent<SocialManager_Authenticate>();
        holder.AddComponent<SocialManager_Achievements>();
        holder.AddComponent<SocialManager_Leaderboard>();
        // The tests read the sign-in state right after this returns, so the components must have
        // had their first frame by then.
        StepFrames(1);
    }

    [Fact]
    public void A_player_who_switched_the_service_off_is_not_signed_in_until_they_toggle_it()
    {
        PlayerPrefsHelper.Save(SocialManager_Authenticate.PREFS_SOCIAL_CONNECTED, false);
        BuildSocial();

        Assert.False(Hub.platform.IsAuthenticated);
        Assert.False(Log.Memory.Contains("You've successfully logged in Social platform"));

        Hub.CallEventToggleSocialConnection();

        Assert.True(Hub.platform.IsAuthenticated);
        // The default is the opposite of the expected value, so a preference that was never stored
        // fails here.
        Assert.True(PlayerPrefsHelper.GetBool(SocialManager_Authenticate.PREFS_SOCIAL_CONNECTED, false));
        Assert.True(Log.Memory.Contains("LocalGamesService: signed in (may prompt)"));
    }

    [Fact]
    public void A_new_player_is_signed_in_at_start_and_a_toggle_signs_out_and_remembers_it()
    {
        BuildSocial();
        Assert.True(Hub.platform.IsAuthenticated);
        Assert.True(Log.Memory.Contains("You've successfully logged in Social platform"));

        Hub.CallEventToggleSocialConnection();

        Assert.False(Hub.platform.IsAuthenticated);
        Assert.False(PlayerPrefsHelper.GetBool(SocialManager_Authenticate.PREFS_SOCIAL_CONNECTED, true));
        // A player with nothing stored is signed in by BuildSocial, so staying signed out after
        // the restart proves that the toggle's choice was saved.
        RestartProcess();
        BuildSocial();
        Assert.False(Hub.platform.IsAuthenticated);
    }

    [Fact]
    public void Progress_and_scores_reach_the_service_only_while_signed_in()
    {
        PlayerPrefsHelper.Save(SocialManager_Authenticate.PREFS_SOCIAL_CONNECTED, false);
        BuildSocial();
        var taps = new Achievement { name = "Taps", googleResourceID = "CgkItaps0000000AQQ", incremental = true, stepsCount = 5 };
        var board = SocialManager_Leaderboard.BoardName;

        Hub.CallEventIncrementProgress(taps, 2);
        Hub.CallEventReportScore(120);
        Assert.Equal(0, Hub.platform.ProgressOf(taps.googleResourceID));
        Assert.Equal(0, Hub.platform.BestScoreOf(board));
        // The log line is written even though the score stays 0, so it is no sign that the service
        // got the score.
        Assert.True(Log.Memory.Contains("Report score 120 in enter_real_board_name board"));

        Hub.CallEventToggleSocialConnection();
        Hub.CallEventIncrementProgress(taps, 2);
        Hub.CallEventIncrementProgress(taps, 1);
        Hub.CallEventReportScore(120);
        Hub.CallEventReportScore(80);

        // 2 + 1 from the calls after the toggle: the 2 reported while signed out is dropped, not
        // sent later, or this would be 5. Likewise the lower score of 80 leaves the best at 120.
        Assert.Equal(3, Hub.platform.ProgressOf(taps.googleResourceID));
        Assert.Equal(120, Hub.platform.BestScoreOf(board));
        Assert.True(Log.Memory.Contains("ACHIEVEMENT Taps progress sent to Google Play Games"));
    }

    [Fact]
    public void The_leaderboard_screen_opens_on_the_build_board_or_on_all_boards()
    {
        BuildSocial();
        var opened = new List<string?>();
        Hub.platform.LeaderboardShown += opened.Add;

        Hub.CallEventShowLeaderboard();
        Hub.CallEventShowLeaderBoards();

        // The null entry is the request for all boards, which names none.
        Assert.Equal(["enter_real_board_name", null], opened);
        Assert.True(Log.Memory.Contains("[SocialManager_Leaderboard: ShowLeaderboard] boardName = enter_real_board_name"));
    }

    [Fact]
    public void A_stopped_leaderboard_listener_hears_none_of_its_three_events()
    {
        BuildSocial();
        var opened = 0;
        Hub.platform.LeaderboardShown += _ => opened++;
        // The player is signed in here, so a score of 0 below comes from the disabled listener and
        // not from a missing sign-in.
        Authenticate.GetComponent<SocialManager_Leaderboard>()!.Enabled = false;

        Hub.CallEventShowLeaderboard();
        Hub.CallEventShowLeaderBoards();
        Hub.CallEventReportScore(5);

        Assert.Equal(0, opened);
        Assert.Equal(0, Hub.platform.BestScoreOf(SocialManager_Leaderboard.BoardName));
    }

    [Fact]
    public void The_build_settings_name_the_board_and_an_eighteen_character_identifier_per_achievement()
    {
        var settings = BuildSettings.Parse(BuildSettings.ReadEmbedded());

        Assert.Equal(SocialManager_Leaderboard.LEADERBOARD_NAME, settings.GamesService.Leaderboard);
        Assert.Equal(18, settings.GamesService.AchievementId("achievement_copywriter").Length);
        // Swaps the identifier for one of five characters inside the settings text; the parse must
        // refuse it and name the achievement concerned.
        var bad = BuildSettings.ReadEmbedded().Replace(settings.GamesService.AchievementId("achievement_copywriter"), "short", StringComparison.Ordinal);
        var e = Assert.Throws<FormatException>(() => BuildSettings.Parse(bad));
        Assert.Contains("achievement_copywriter", e.Message, StringComparison.Ordinal);
    }
}
