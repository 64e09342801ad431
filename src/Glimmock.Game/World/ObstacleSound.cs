/*
 * Waits each frame until the obstacle's X is less than distance ahead of the hero's, then draws
 * once against probability and, on success, hands the sound to the sound manager. While no hero
 * exists it only looks for one again.
 */
using Glimmock.Engine;
using Glimmock.Game.Ui;

namespace Glimmock.Game.World;

/// <summary>A bark, a caw or a groan as the obstacle comes near, once, and only sometimes.</summary>
public class ObstacleSound : FieldBehaviour
{
    public string? sound;
    public float distance = 300;
    public float volume = 1;
    public float probability = 1;
    public bool soundPlayed;
    public Transform? character;

    protected override void OnFirstActive()
    {
        soundPlayed = false;
        character = Hero();
    }

    protected override void Update()
    {
        if (!character.Exists())
        {
            character = Hero();
            return;
        }
        if (Transform.Position.X - character.Position.X >= distance)
            return;
        if (WorldRandom.Unit() < probability && sound is not null)
            SoundManager.main?.CreateSoundObject(sound, volume);
        // Set after a failed draw too; otherwise the chance would be drawn again every frame.
        soundPlayed = true;
        Enabled = false;
    }

    private static Transform? Hero()
    {
        var hero = Run.Game.instance?.character;
        return hero.Exists() ? hero.Transform : null;
    }
}
