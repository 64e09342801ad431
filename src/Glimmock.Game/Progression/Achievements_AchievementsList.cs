/*
 * Turns the achievement definitions into live copies and finds a copy by name or by games-service
 * identifier. Awake builds the list; Achievements_Progress then looks up the names raised on the
 * hub and changes the copy it gets back.
 */
using Glimmock.Engine;

namespace Glimmock;

/// <summary>The live achievements, built from the definitions with their stored state when the object is made.</summary>
public class Achievements_AchievementsList : Behaviour
{
    /// <summary>Setting: the definitions; the game's own when left unset.</summary>
    public GameAchievements? gameAchievements;

    public readonly List<Achievement> achievements = new();

    protected override void Awake() => LoadAchievementsList();

    public void LoadAchievementsList()
    {
        gameAchievements ??= GameAchievements.Default();
        // Emptied first, so a second call rebuilds the list instead of doubling it.
        achievements.Clear();
        foreach (var definition in gameAchievements.achievements)
        {
            var achievement = new Achievement();
            achievement.CopyFrom(definition);
            // Loaded after the copy, so that the definition's values are not written over the
            // stored state.
            achievement.LoadAchievement();
            achievements.Add(achievement);
        }
    }

    public Achievement? GetAchievement(string name)
    {
        foreach (var a in achievements)
        {
            if (string.Equals(a.name, name, StringComparison.OrdinalIgnoreCase))
                return a;
        }
        return null;
    }

    /// <summary>
    /// The first exact match wins, here with case counting, unlike the lookup by name; null when
    /// none matches.
    /// </summary>
    public Achievement? GetAchievementByResouceID(string id)
    {
        foreach (var a in achievements)
        {
            if (string.Equals(a.googleResourceID, id, StringComparison.Ordinal))
                return a;
        }
        return null;
    }
}
