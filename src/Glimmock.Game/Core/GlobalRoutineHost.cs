using Glimmock.Engine;

namespace Glimmock.Game.Core;

/// <summary>Runs routines that must go on when the object that started them is switched off or destroyed; survives scene loads.</summary>
public class GlobalRoutineHost : Behaviour
{
    internal static GlobalRoutineHost? instance;

    public static GlobalRoutineHost Instance
    {
        get
        {
            if (!instance.Exists())
            {
                var host = new GameObject(nameof(GlobalRoutineHost));
                DontDestroyOnLoad(host);
                instance = host.AddComponent<GlobalRoutineHost>();
            }
            return instance;
        }
    }
}
