using System.Globalization;
using Glimmock.Engine;
using Glimmock.Game.Run;

namespace Glimmock.Game.Ui;

/// <summary>The coin balance as a label, kept up to date every frame; its text is made again only when the balance changes.</summary>
public class MoneyLaybel : Behaviour
{
    public TextLabel? text;

    private int shown = -1;

    protected override void Update()
    {
        var rules = Logic.MAIN;
        if (text is null || rules is null || rules._money == shown)
            return;
        shown = rules._money;
        text.Text = shown.ToString(CultureInfo.InvariantCulture);
    }
}
