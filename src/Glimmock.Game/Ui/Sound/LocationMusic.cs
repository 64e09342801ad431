using Glimmock.Engine;
using Glimmock.Game.World;

namespace Glimmock.Game.Ui.Sound;

/// <summary>Which gameplay loop a location plays: the first in the forest and the cave, the second in the city and
/// the cemetery. Entering the city or the cave also stops the other loop; the cemetery and the forest leave it to
/// the fade that ends the location before them.</summary>
public static class LocationMusic
{
    public static void Switch(LocationsController.LocationType location)
    {
        var ui = UIManager.instance;
        if (ui is null)
            return;
        switch (location)
        {
            case LocationsController.LocationType.CITY:
                On(ui.GameplaySound2);
                Off(ui.GameplaySound);
                break;
            case LocationsController.LocationType.CAVE:
                On(ui.GameplaySound);
                Off(ui.GameplaySound2);
                break;
            case LocationsController.LocationType.CEMETERY:
                On(ui.GameplaySound2);
                break;
            default:
                On(ui.GameplaySound);
                break;
        }
    }

    private static void On(AudioSource? music)
    {
        if (music is null)
            return;
        music.GameObject.SetActive(true);
        music.Volume = 1;
    }

    private static void Off(AudioSource? music) => music?.GameObject.SetActive(false);
}
