using Glimmock.Engine;
using Glimmock.Game.World;

namespace Glimmock.Game.Ui.Sound;

/// <summary>
/// Fades a location's music out as the hero comes up to this object: over the last <see cref="FadeLength"/>
/// units before it the music's volume falls from 1 to 0 in proportion. It belongs on an object where a location
/// ends, scrolling with the world. In the cave it fades the first gameplay music, in the cemetery the second; once
/// the hero is past, or it is still farther ahead, the music it faded plays at full volume again.
/// </summary>
public class GameplaySoundVolumeController : Behaviour
{
    public const float FadeLength = 3500;
    public const string GameplayMusicName = "BGSound_Gameplay";
    public const string Gameplay2MusicName = "BGSound_Gameplay2";

    public AudioSource? gameplaySound;
    public Transform? character;

    protected override void Update()
    {
        if (!character.Exists())
        {
            var hero = Run.Game.instance?.character;
            character = hero.Exists() ? hero.Transform : null;
            return;
        }
        var d = Transform.Position.X - character.Position.X;
        if (d > 0 && d < FadeLength)
        {
            gameplaySound ??= Music(LocationsController.instance?.currentLocation);
            if (gameplaySound is not null)
                gameplaySound.Volume = d / FadeLength;
            return;
        }
        if (gameplaySound is not null)
        {
            gameplaySound.Volume = 1;
            gameplaySound = null;
        }
    }

    private static AudioSource? Music(LocationsController.LocationType? location)
    {
        var name = location switch
        {
            LocationsController.LocationType.CAVE => GameplayMusicName,
            LocationsController.LocationType.CEMETERY => Gameplay2MusicName,
            _ => null,
        };
        return name is null ? null : GameObject.Find(name)?.GetComponent<AudioSource>();
    }
}
