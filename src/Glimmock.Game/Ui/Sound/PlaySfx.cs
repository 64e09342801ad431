using Glimmock.Engine;

namespace Glimmock.Game.Ui.Sound;

/// <summary>An effect played through a given source, on request or when the object is pressed, if effects are on.</summary>
public class PlaySfx : Behaviour, ITapOrPressReceiver
{
    public string? clip;
    public AudioSource? sourceObject;
    public bool playOnMouseDown;

    protected override void Start()
    {
        if (sourceObject is null)
            return;
        sourceObject.Volume = 1;
        sourceObject.Clip = clip;
        sourceObject.Loop = false;
        sourceObject.PlayOnAwake = false;
    }

    public void Play()
    {
        if (SoundManager.EffectsOn)
            sourceObject?.Play();
    }

    public void OnPress(bool pressed)
    {
        if (pressed && playOnMouseDown)
            Play();
    }

    public void OnTap()
    {
    }
}
