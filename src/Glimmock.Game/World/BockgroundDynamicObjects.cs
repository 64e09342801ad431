using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>Switches background details (lit windows, eyes) on and off now and then, one at a time, so the scenery lives.</summary>
public class BockgroundDynamicObjects : Behaviour
{
    public enum ObjectsType
    {
        WINDOWS = 0,
        EYES = 1,
    }

    /// <summary>Setting: a label for the scene; the switching does not read it.</summary>
    public ObjectsType type;

    /// <summary>Setting: the details to switch.</summary>
    public GameObject[] objects = [];

    /// <summary>Seconds until the next switch.</summary>
    public float timeToChange;

    protected override void Start()
    {
        timeToChange = 0.5f;
        for (var i = 0; i < objects.Length; i++)
            objects[i].SetActive(GameRandom.Shared.Range(0, 2) == 0);
    }

    protected override void Update()
    {
        timeToChange -= Time.DeltaTime;
        if (timeToChange > 0 || objects.Length == 0)
            return;
        timeToChange = GameRandom.Shared.Range(0.5f, 10f);
        var o = objects[GameRandom.Shared.Range(0, objects.Length)];
        o.SetActive(!o.ActiveSelf);
    }
}
