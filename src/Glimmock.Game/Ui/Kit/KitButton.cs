using Glimmock.Engine;

namespace Glimmock.Game.Ui.Kit;

/// <summary>
/// A kit button's looks beyond what <see cref="ButtonUI"/> swaps while it is held: the words and icon sink with the
/// face of a pressed main button; a disabled button is grey, and with its collider off a tap never reaches it, so
/// it neither sends nor clicks; a tab can be the chosen one.
/// </summary>
public class KitButton : Behaviour, ITapOrPressReceiver
{
    /// <summary>The released body (normal or chosen), the held body, the grey body.</summary>
    public SpriteRenderer? up;
    public GameObject? down;
    public GameObject? off;

    /// <summary>The words and the icon: they sink by <see cref="pressDepth"/> while the button is held.</summary>
    public Transform? face;
    public float pressDepth;

    public TextLabel? label;
    public Color labelColor = Color.White;
    public Collider? hit;
    public ButtonUI? looks;
    public ButtonMessage? message;

    public string normalSprite = "";
    public string selectedSprite = "";

    private bool interactable = true;
    private bool selected;

    /// <summary>False shows the grey look and lets no tap reach the button.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (hit is not null)
                hit.Enabled = value;
            if (looks is not null)
                looks.Enabled = value;
            up?.GameObject.SetActive(value);
            down?.SetActive(false);
            off?.SetActive(!value);
            Sink(false);
            if (label is not null)
                label.Color = value ? labelColor : KitText.Greyed;
        }
    }

    /// <summary>The chosen tab of a row shows its lit body while released.</summary>
    public bool Selected
    {
        get => selected;
        set
        {
            selected = value;
            if (up is not null)
                up.SpriteName = value && selectedSprite.Length > 0 ? selectedSprite : normalSprite;
        }
    }

    public void OnPress(bool pressed) => Sink(pressed);

    public void OnTap()
    {
    }

    protected override void OnDisable() => Sink(false);

    private void Sink(bool pressed)
    {
        if (face is not null)
            face.LocalPosition = new System.Numerics.Vector3(0, pressed ? -pressDepth : 0, face.LocalPosition.Z);
    }
}
