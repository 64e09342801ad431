using Glimmock.Engine;

namespace Glimmock.Game.Ui.Windows;

/// <summary>A window that shows one message put into its format ("You got {0} coins").</summary>
public class UIMessageWindow : BaseUIWindow
{
    public TextLabel? text;

    /// <summary>Setting: the text shown, with <c>{0}</c> where the message goes.</summary>
    public string messageFormat = "{0}";

    public void Open(string message)
    {
        // A plain replacement: a format with other braces in it is shown as written, never rejected.
        if (text is not null)
            text.Text = messageFormat.Replace("{0}", message, StringComparison.Ordinal);
        Open();
    }
}
