using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>Labels that show one text together (a label and its shadow). The rest comes with the screen adaptation feature.</summary>
public class TextMeshSet : Behaviour
{
    public string? text { get; set; }
}
