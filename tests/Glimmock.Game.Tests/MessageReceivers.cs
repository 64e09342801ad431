using System.Text;
using Glimmock.Engine;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Tests;

/// <summary>
/// Walks every message-sending component, active or not (the buttons, the swipe pads and the animators' clip
/// events), and asks the engine's own dispatcher whether each message has a receiver on
/// its target for the argument it is sent with.
/// </summary>
internal static class MessageReceivers
{
    /// <summary>
    /// One line per message that would find no receiver: where (<paramref name="scene"/>), the object's path, the
    /// component and the method. Walks everything loaded, or only what lies under <paramref name="under"/>.
    /// </summary>
    public static List<string> Misses(string scene, out int checkedMessages, GameObject? under = null)
    {
        T[] All<T>() where T : Component
            => under is null ? [.. GameObject.FindObjectsOfType<T>(includeInactive: true)] : under.GetComponentsInChildren<T>(includeInactive: true);

        var misses = new List<string>();
        var count = 0;
        void Check(Component sender, GameObject? target, string method, Type? argument)
        {
            count++;
            if (target is null)
                misses.Add($"{scene}: {PathOf(sender.GameObject)} {sender.GetType().Name} sends {method}({argument?.Name}) to no target");
            else if (!target.HasReceiver(method, argument))
                misses.Add($"{scene}: {PathOf(sender.GameObject)} {sender.GetType().Name} sends {method}({argument?.Name}) to '{PathOf(target)}': no receiver");
        }

        foreach (var b in All<ButtonMessage>())
            Check(b, b.target, b.methodName, b.methodValue is null ? null : typeof(string));
        foreach (var b in All<ButtonMessageState>())
            Check(b, b.target, b.methodName, typeof(bool));
        foreach (var b in All<ButtonMessages>())
        {
            foreach (var m in b.messagesInfo)
            {
                if (m is { requireReceiver: true })
                    Check(b, m.target, m.methodName, m.methodValue is null ? null : typeof(string));
            }
        }
        foreach (var s in All<Swipe>())
        {
            // A direction without a name sends nothing.
            foreach (var method in new[] { s.OnDragUp, s.OnDragDown, s.OnDragLeft, s.OnDragRight })
            {
                if (method.Length > 0)
                    Check(s, s.target, method, null);
            }
        }
        foreach (var a in All<Animator>())
        {
            if (a.Controller is null)
                continue;
            foreach (var state in a.Controller.States)
            {
                if (state.Clip is null)
                    continue;
                foreach (var e in state.Clip.Events)
                    Check(a, a.GameObject, e.FunctionName, e.Argument is null ? null : typeof(string));
            }
        }
        checkedMessages = count;
        return misses;
    }

    private static string PathOf(GameObject go)
    {
        var sb = new StringBuilder(go.Name);
        for (var t = go.Transform.Parent; t is not null; t = t.Parent)
            sb.Insert(0, t.GameObject.Name + "/");
        return sb.ToString();
    }
}
