using Glimmock.Engine;
using Glimmock.Game.Tests.Runs;
using Glimmock.Game.World;

namespace Glimmock.Game.Tests.World;

/// <summary>A live run with the diamond label and its teleports at hand.</summary>
public abstract class TeleportTest : RunTest
{
    protected TeleportLabel Label => TeleportLabel.instance ?? throw new InvalidOperationException("no label");

    protected LocationsController Locations => LocationsController.instance ?? throw new InvalidOperationException("no locations");

    /// <summary>The teleport out in the world, if any.</summary>
    protected Teleport? Out
    {
        get
        {
            var holder = Label.teleportHolder!;
            for (var i = 0; i < holder.ChildCount; i++)
            {
                var t = holder.GetChild(i).GameObject;
                if (t.ActiveSelf)
                    return t.GetComponent<Teleport>();
            }
            return null;
        }
    }

    /// <summary>Every diamond the label still needs, picked up as the run rules would, and the fill waited for.</summary>
    protected void CompleteLabel()
    {
        for (var i = Label.currentSegment; i < Label.segmentsCount; i++)
            Rules.onBonusCollide(Bonus.BonusType.DIAMOND, null);
        StepUntil(() => Label.teleportSpawned, 10, "the label to fill");
    }

    /// <summary>Steps until the teleport out has taken the run to another location; returns the frame's speed.</summary>
    protected float RunIntoTeleport()
    {
        var from = Locations.currentLocation;
        StepUntil(() => Locations.currentLocation != from, 30, "the teleport");
        return Rules._currentSpeed;
    }

    /// <summary>The names the achievements hub is asked to earn.</summary>
    protected List<string> ListenForAchievements()
    {
        var earned = new List<string>();
        Achievements_Master.Instance!.EventEarnAchievement += earned.Add;
        return earned;
    }

    protected static int LinesWith(string text) => Log.Memory.Lines.Count(l => l.Message.Contains(text, StringComparison.Ordinal));
}
