/*
 * Draws the backgrounds of panels, buttons and switches as layered vector shapes, where a later
 * shape covers an earlier one and y counts up from the bottom edge. ButtonDrawing picks a routine
 * by style, and that routine turns the look into colours: the dark styles share FlatColours, while
 * the primary button has its own warm and grey sets. Each call builds a new drawing, with no words
 * or icon in it. Outlines stay a few units inside the canvas to leave room for their strokes.
 */
using Glimmock.Engine;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.Ui.Kit;

public static partial class KitArt
{
    private const float PrimaryHeight = 84f;
    private const float PrimaryLip = 6f;
    private const float SecondaryHeight = 68f;
    private const float TabHeight = 60f;
    private const int IconButtonSize = 72;

    /// <summary>
    /// Night and Border also colour the icons, and Border the slider track, so a change here shows
    /// there too. No initialiser here reads another field of this class, so their order does not
    /// matter.
    /// </summary>
    private static readonly Color Night = Ink.Hex("#0b1026");
    private static readonly Color Dusk = Ink.Hex("#1d2547");
    private static readonly Color Border = ArtPalette.Warm;
    private static readonly Color GreyFace = Ink.Hex("#5c5f66");
    private static readonly Color GreyLight = Ink.Hex("#878a92");
    private static readonly Color GreyDark = Ink.Hex("#35373c");

    /// <summary>The dark translucent body with a light border; a faint line parts the title from the content.</summary>
    private static VectorDrawing PanelDrawing(int w, int h)
    {
        var d = new VectorDrawing(w, h);
        // The body is inset 3 units on each side, which keeps the 3-unit border inside the canvas.
        d.Add(Ink.Round(w / 2f, h / 2f, w - 6, h - 6, 28, Ink.Vertical(0, h, Night.WithAlpha(0.93f), Ink.Hex("#18204a").WithAlpha(0.93f)))
            .Stroked(Border.WithAlpha(0.6f), 3));
        // The line's centre is 80 units below the top whatever the panel's height, so the title
        // band does not grow with the panel.
        d.Add(Ink.Round(w / 2f, h - 80, w - 64, 2, 1, Ink.Solid(Border.WithAlpha(0.18f))));
        return d;
    }

    /// <summary>
    /// Only the width is the caller's; heights are fixed per style, and the round icon button
    /// ignores the width as well. A style without its own case is drawn as Secondary.
    /// </summary>
    private static VectorDrawing ButtonDrawing(ButtonStyle style, ButtonLook look, int w) => style switch
    {
        ButtonStyle.Primary => PrimaryDrawing(look, w),
        ButtonStyle.Icon => IconButtonDrawing(look),
        ButtonStyle.Tab => TabDrawing(look, w),
        _ => SecondaryDrawing(look, w),
    };

    /// <summary>A warm face on a darker lip; pressed, the face sinks onto the lip.</summary>
    private static VectorDrawing PrimaryDrawing(ButtonLook look, int w)
    {
        var d = new VectorDrawing(w, PrimaryHeight);
        // The 84-unit height less the lip and two 3-unit margins leaves a 72-unit face. At rest it
        // spans 9 to 81 and shows 6 units of lip below; pressed it spans 3 to 75, just where the
        // lip was.
        var faceH = PrimaryHeight - PrimaryLip - 6;
        // Selected is not tested here, so it looks the same as Normal.
        var grey = look == ButtonLook.Disabled;
        var pressed = look == ButtonLook.Pressed;
        var lip = grey ? GreyDark : Ink.Hex("#b4560c");
        var edge = grey ? Ink.Hex("#2b2e36") : Ink.Hex("#7a3f0a");
        var top = grey ? GreyLight : pressed ? Ink.Hex("#f5b945") : Ink.Hex("#ffd36b");
        var bottom = grey ? GreyFace : pressed ? Ink.Hex("#e8870f") : Ink.Hex("#ff9f1c");
        var faceY = 3 + faceH / 2 + (pressed ? 0 : PrimaryLip);
        // The lip must be added before the face, which covers all but its lowest strip. A pressed
        // face would hide it whole, so it is left out.
        if (!pressed)
            d.Add(Ink.Round(w / 2f, 3 + faceH / 2, w - 6, faceH, 22, Ink.Solid(lip)).Stroked(edge, 2.5f));
        d.Add(Ink.Round(w / 2f, faceY, w - 6, faceH, 22, Ink.Vertical(faceY - faceH / 2, faceY + faceH / 2, bottom, top)).Stroked(edge, 2.5f));
        d.Add(Ink.Round(w / 2f, faceY + faceH / 2 - 14, w - 40, 12, 6, Ink.Solid(Color.White.WithAlpha(pressed || grey ? 0.12f : 0.28f))));
        return d;
    }

    private static VectorDrawing SecondaryDrawing(ButtonLook look, int w)
    {
        var d = new VectorDrawing(w, SecondaryHeight);
        var (fill, border) = FlatColours(look, Dusk, Ink.Hex("#34427a"));
        d.Add(Ink.Round(w / 2f, SecondaryHeight / 2, w - 6, SecondaryHeight - 6, 20, Ink.Solid(fill)).Stroked(border, 3));
        return d;
    }

    private static VectorDrawing IconButtonDrawing(ButtonLook look)
    {
        const float c = IconButtonSize / 2f;
        var d = new VectorDrawing(IconButtonSize, IconButtonSize);
        var (fill, border) = FlatColours(look, Dusk, Ink.Hex("#3f4d8a"));
        // A radius of 32 in the 72-unit square leaves 4 units round the circle for its border.
        d.Add(Ink.Circle(c, c, c - 4, Ink.Radial(c - 6, c + 10, c, ArtPalette.Shade(fill, -0.12f), fill)).Stroked(border, 3));
        return d;
    }

    /// <summary>Dim when it is not the chosen one; the chosen tab is lit and underlined in coin gold.</summary>
    private static VectorDrawing TabDrawing(ButtonLook look, int w)
    {
        var d = new VectorDrawing(w, TabHeight);
        var (fill, border) = look == ButtonLook.Selected
            ? (Ink.Hex("#2a3566"), Border.WithAlpha(0.95f))
            : FlatColours(look, Ink.Hex("#141a36").WithAlpha(0.92f), Ink.Hex("#33407a"));
        // FlatColours gives Normal a 0.7 border; this weakens it so that a resting tab recedes
        // beside the chosen one. Pressed and Disabled keep theirs.
        if (look == ButtonLook.Normal)
            border = Border.WithAlpha(0.35f);
        d.Add(Ink.Round(w / 2f, TabHeight / 2, w - 6, TabHeight - 6, 18, Ink.Solid(fill)).Stroked(border, 2.5f));
        if (look == ButtonLook.Selected)
            d.Add(Ink.Round(w / 2f, 10, w - 44, 5, 2.5f, Ink.Solid(ArtPalette.Coin)));
        return d;
    }

    /// <summary>The dark styles' body and border: pressed is lit, disabled is grey.</summary>
    private static (Color Fill, Color Border) FlatColours(ButtonLook look, Color normal, Color pressed) => look switch
    {
        ButtonLook.Pressed => (pressed, Border),
        ButtonLook.Disabled => (GreyDark.WithAlpha(0.92f), GreyLight),
        _ => (normal.WithAlpha(0.92f), Border.WithAlpha(0.7f)),
    };

    private static VectorDrawing ToggleDrawing(bool on)
    {
        var d = new VectorDrawing(96, 52);
        var track = on ? Ink.Hex("#5fbf3a") : Ink.Hex("#2a2850");
        d.Add(Ink.Round(48, 26, 88, 44, 22, Ink.Solid(track)).Stroked(Border.WithAlpha(on ? 0.8f : 0.5f), 2.5f));
        // These are the centres of the track's round ends: it spans 4 to 92 with radius 22, giving
        // 26 and 70. The knob's radius of 17 then leaves an even 5 units of track around it; a
        // resized track needs new values here.
        var knob = on ? 70f : 26f;
        d.Add(Ink.Circle(knob, 26, 17, Ink.Radial(knob - 4, 31, 18, Color.White, on ? Ink.Hex("#e8e4f4") : Ink.Hex("#a4a8b4")))
            .Stroked(Night.WithAlpha(0.45f), 1.5f));
        return d;
    }
}
