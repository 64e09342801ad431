using Glimmock.Engine;

namespace Glimmock.Game.Ui.Kit;

/// <summary>
/// What a kit button sends: <see cref="Method"/> on every component of <see cref="Target"/>, with the text
/// <see cref="Value"/>. Callers name the method with <c>nameof</c>, so a rename breaks the build. A target may be
/// left empty and set on <see cref="KitButton.message"/> once it exists.
/// </summary>
public readonly record struct KitMessage(GameObject? Target, string Method, string? Value = null);
