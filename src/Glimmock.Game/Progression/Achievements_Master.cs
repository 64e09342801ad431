/*
 * Relays achievement raises from game code to subscribers, so callers need no reference to the
 * list. Each CallEvent method runs the handlers before it returns. Achievements_Progress
 * subscribes in OnEnable and resolves the name it is passed.
 */
using Glimmock.Game.Core;

namespace Glimmock;

/// <summary>The hub game code raises achievements through; a raise with no listener does nothing.</summary>
public class Achievements_Master : MasterSingleton<Achievements_Master>
{
    public event Action<string, int>? EventIncrementAchievement;
    public event Action<string>? EventRestartAchievement;
    public event Action<string>? EventFailAchievement;
    public event Action<string>? EventEarnAchievement;

    public void CallEventIncrementAchievement(string name, int steps) => EventIncrementAchievement?.Invoke(name, steps);

    public void CallEventRestartAchievement(string name) => EventRestartAchievement?.Invoke(name);

    public void CallEventFailAchievement(string name) => EventFailAchievement?.Invoke(name);

    public void CallEventEarnAchievement(string name) => EventEarnAchievement?.Invoke(name);
}
