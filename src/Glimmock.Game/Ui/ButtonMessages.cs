using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>
/// Sends several named messages, each to its own target, when its operations are called by name from elsewhere
/// (it is no receiver of the dispatcher itself). No double-press guard, no fly effect.
/// </summary>
public class ButtonMessages : ButtonAction
{
    public enum ButtonMessageType
    {
        Press = 0,
        Unpress = 1,
        Tap = 2,
    }

    public enum ButtonSound
    {
        Standard = 0,
        Close = 1,
        Tab = 2,
        SaveMe = 3,
    }

    /// <summary>One message to send: where, what and with which text.</summary>
    public class MessageInfo
    {
        public GameObject? target;
        public string methodName = "";
        public string? methodValue;
        public bool requireReceiver = true;
    }

    public bool soundOnPause = true;
    public bool sound = true;
    public MessageInfo[] messagesInfo = [];
    public ButtonMessageType buttonMessageType = ButtonMessageType.Tap;
    public ButtonSound soundType = ButtonSound.Standard;

    // Its own enum has the same values as the message button's.
    protected override ButtonMessage.ButtonMessageType Trigger => (ButtonMessage.ButtonMessageType)buttonMessageType;

    protected override void Act()
    {
        ButtonClickSound.Play(soundOnPause, sound, (ButtonMessage.ButtonSound)soundType);
        for (var i = 0; i < messagesInfo.Length; i++)
        {
            var m = messagesInfo[i];
            if (m is null)
                continue;
            if (!m.target.Exists())
            {
                // A hole in the list must not stop the messages after it.
                Log.Error($"ButtonMessages on '{Name}': message {m.methodName} has no target");
                continue;
            }
            m.target.SendMessage(m.methodName, m.methodValue, m.requireReceiver ? SendMessageOptions.RequireReceiver : SendMessageOptions.DontRequireReceiver);
        }
    }
}
