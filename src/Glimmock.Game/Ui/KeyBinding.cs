using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>
/// One row of the key table: the key that goes down, what it does, the value the action takes (a location's
/// number), whether an Alt key must be held with it, and whether it is a test key, which works only with
/// <see cref="GameBoot.DevKeys"/>.
/// </summary>
public readonly record struct KeyBinding(Key Key, KeyAction Action, int Value = 0, bool WithAlt = false, bool Dev = false);
