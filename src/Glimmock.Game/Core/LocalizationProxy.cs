using Glimmock.Engine;

namespace Glimmock.Game.Core;

/// <summary>Hands a language name on to every direct child, each of which must take it.</summary>
public class LocalizationProxy : Behaviour
{
    public void Execute(string lang)
    {
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
            // The children are language variants of any kind; each takes the very message the proxy took.
            t.GetChild(i).GameObject.SendMessage(nameof(Execute), lang, SendMessageOptions.RequireReceiver);
    }
}
