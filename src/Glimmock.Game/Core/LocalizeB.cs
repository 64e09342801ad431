using Glimmock.Engine;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Core;

/// <summary>Fills the label on its object from the language table once, when the object is created.</summary>
public class LocalizeB : Behaviour
{
    /// <summary>Setting: the table to read.</summary>
    public Lang? lang;

    /// <summary>Setting: the text's key in the table.</summary>
    public string key = "";

    protected override void Awake()
    {
        var label = GetComponent<TextMeshSet>();
        if (label is not null && lang is not null)
            label.text = lang.Get(key);
    }
}
