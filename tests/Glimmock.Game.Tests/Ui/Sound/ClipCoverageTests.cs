/*
 * Checks that the clip names the game can ask for are ones GameSounds makes. One test gathers
 * names from the loaded scene, from a copy of each template and from the sound manager's public
 * string fields, then subtracts the made names and expects nothing left. The other lets the
 * autopilot run and reads the log for audio warnings and errors.
 */
using System.Reflection;
using Glimmock.Engine;
using Glimmock.Game.Run;
using Glimmock.Game.Run.Scene;
using Glimmock.Game.Sounds;
using Glimmock.Game.Ui;
using Glimmock.Game.Ui.Sound;
using Glimmock.Game.World;

namespace Glimmock.Game.Tests.Ui.Sound;

public class ClipCoverageTests : SoundTest
{
    [Fact]
    public void Every_clip_the_scene_and_the_templates_name_is_made()
    {
        Load(GameSceneOptions.Default);
        var named = new HashSet<string>(StringComparer.Ordinal);
        var holder = new GameObject("templates");
        // Copies made under an inactive parent stay inactive in the hierarchy, so the searches
        // below must pass true to see them.
        holder.SetActive(false);
        var roots = new List<GameObject> { holder };
        roots.AddRange(GameObject.FindObjectsOfType<Transform>(includeInactive: true).Select(t => t.Root.GameObject).Distinct());
        foreach (var name in Templates.Names.ToArray())
            Templates.Instantiate(name, holder.Transform);
        foreach (var root in roots)
        {
            Collect(named, root.GetComponentsInChildren<ObstacleSound>(true).Select(s => s.sound));
            Collect(named, root.GetComponentsInChildren<ObstacleLoopSound>(true).Select(s => s.sound));
            Collect(named, root.GetComponentsInChildren<PlayAudioClip>(true).Select(s => s.clip));
            Collect(named, root.GetComponentsInChildren<PlaySfx>(true).Select(s => s.clip));
            Collect(named, root.GetComponentsInChildren<AudioSource>(true).Select(s => s.Clip));
        }
        var clipFields = typeof(SoundManager).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(string)).ToArray();
        Collect(named, clipFields.Select(f => (string?)f.GetValue(Sounds)));

        Assert.Equal(34, clipFields.Length);
        // An empty set would pass the last check too, so these known names prove that the search
        // found something.
        Assert.Superset(new HashSet<string> { "saw_loop", "bee_loop", "crow", MusicLoops.Menu, MusicLoops.Shop }, named);
        Assert.Empty(named.Except(GameSounds.Names));
    }

    [Fact]
    public void Two_minutes_of_autopilot_among_every_obstacle_warn_of_no_missing_clip()
    {
        GameBoot.Autoplay = true;
        Load(GameSceneOptions.Default);
        StepSeconds(120);

        // A run that ended early would meet few obstacles and make the quiet log mean little.
        Assert.True(Logic._bestDistance > 300);
        Assert.Equal(0, WarningsContaining("audio"));
        Assert.Equal(0, WarningsContaining("AudioSource"));
        Assert.Equal(0, Log.Memory.Count(LogLevel.Error));
    }

    private static void Collect(HashSet<string> into, IEnumerable<string?> names)
    {
        foreach (var n in names)
        {
            if (!string.IsNullOrEmpty(n))
                into.Add(n);
        }
    }
}
