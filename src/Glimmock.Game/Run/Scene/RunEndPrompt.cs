using Glimmock.Engine;

namespace Glimmock.Game.Run.Scene;

/// <summary>Shows how far the run went when the run-end prompt comes up; stands in until the run-end window exists.</summary>
public class RunEndPrompt : Behaviour
{
    public TextLabel? distanceText;

    protected override void OnEnable()
    {
        if (distanceText is not null && Logic.MAIN is not null)
            distanceText.Text = (int)Logic.MAIN._distance + " m";
    }
}
