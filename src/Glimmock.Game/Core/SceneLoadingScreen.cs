using Glimmock.Engine;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Core;

/// <summary>The screen shown while a scene is loading; on a failure it tells the player in their language.</summary>
public class SceneLoadingScreen : Behaviour
{
    public const string ErrorKey = "error";

    /// <summary>Setting: the table the error text comes from.</summary>
    public Lang? lang;

    /// <summary>Setting: where the error shows, if anywhere.</summary>
    public TextMeshSet? errorLabel;

    public void OnLoadingError(string error)
    {
        Log.Error(error);
        if (errorLabel is null)
            return;
        errorLabel.text = string.IsNullOrEmpty(error) || lang is null ? "" : lang.Get(ErrorKey);
    }
}
