namespace Glimmock.Game.Ui;

/// <summary>A component that wants to know when a finger presses, lifts from or taps its object.</summary>
public interface ITapOrPressReceiver
{
    /// <summary>True when a finger goes down on the object, false when that finger lifts (or the app pauses).</summary>
    void OnPress(bool pressed);

    /// <summary>After <c>OnPress(false)</c>, when the finger lifted without dragging.</summary>
    void OnTap();
}
