using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>Whenever its object is shown, the listed objects are shown with it outside the main menu and hidden in it.</summary>
public class DisableInMainMenu : Behaviour
{
    public GameObject[] disableObjects = [];

    protected override void OnEnable()
    {
        var shown = Run.Game.instance is not { inMenu: true };
        for (var i = 0; i < disableObjects.Length; i++)
        {
            if (disableObjects[i].Exists())
                disableObjects[i].SetActive(shown);
        }
    }
}
