using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>The run's heads-up display. The rest comes with the HUD feature.</summary>
public class GuiController : Behaviour
{
    /// <summary>Shows the coin balance on the HUD.</summary>
    public static void setMoney(int money)
    {
    }
}
