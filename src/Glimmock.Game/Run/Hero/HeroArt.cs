/*
 * Fills the sprite library with the hero's pictures, each under a string key. Register goes
 * through the skins first, building body, hand and foot for each one and the optional pieces only
 * where the skin has them, then adds the light, shield, winter and crash pictures under the
 * constants. Paint gives a skin's back and hat painters the canvas they draw on.
 */
using Glimmock.Engine;

namespace Glimmock.Game.Run.Hero;

/// <summary>Puts every hero drawing into the sprite library.</summary>
internal static class HeroArt
{
    public const string Beam = "hero/light/beam";
    public const string BeamCold = "hero/light/beam-cold";
    public const string Glow = "hero/light/glow";
    public const string GlowCold = "hero/light/glow-cold";
    public const string Mask = "hero/light/mask";
    public const string SpeedShield = "hero/speed-shield";
    public const string ShieldBubble = "hero/shield-bubble";
    public const string WinterHat = "hero/winter-hat";
    public const string WinterScarf = "hero/winter-scarf";

    /// <summary>A crash: the white of the flash, and one spark of the burst.</summary>
    public const string Flash = "hero/crash/flash";
    public const string Spark = "hero/crash/spark";

    /// <summary>The piece name of a skin's body with the face it pulls when it crashes.</summary>
    public const string HurtBody = "body-hurt";

    public static void Register()
    {
        foreach (var skin in HeroSkins.All)
        {
            SpriteLibrary.Register(skin.Sprite("body"), HeroDrawings.Body(skin));
            // Only the face differs from the sprite above: clothes, size and pivot are the same,
            // so swapping the two shifts nothing.
            SpriteLibrary.Register(skin.Sprite(HurtBody), HeroDrawings.Body(skin, hurt: true));
            SpriteLibrary.Register(skin.Sprite("hand"), HeroDrawings.Hand(skin));
            SpriteLibrary.Register(skin.Sprite("foot"), HeroDrawings.Foot(skin));
            if (skin.Back is not null)
                SpriteLibrary.Register(skin.Sprite("back"), Paint(skin.Back));
            if (skin.Hat is not null)
                SpriteLibrary.Register(skin.Sprite("hat"), Paint(skin.Hat));
            // A streamer builder returns a finished drawing with its own size and pivot, so it
            // bypasses Paint.
            if (skin.Streamer is not null)
                SpriteLibrary.Register(skin.Sprite("streamer"), skin.Streamer());
        }
        // The warm tint comes from the first skin's lamp, so the list must not be empty, and a
        // different first skin recolours both beam and glow.
        var warm = HeroSkins.All[0].LampColor;
        var cold = HeroOutfits.SpaceLight;
        SpriteLibrary.Register(Beam, HeroLightArt.Beam(warm));
        SpriteLibrary.Register(BeamCold, HeroLightArt.Beam(cold));
        SpriteLibrary.Register(Glow, HeroLightArt.Glow(warm));
        SpriteLibrary.Register(GlowCold, HeroLightArt.Glow(cold));
        SpriteLibrary.Register(Mask, HeroLightArt.Mask());
        SpriteLibrary.Register(SpeedShield, HeroLightArt.SpeedShield());
        SpriteLibrary.Register(ShieldBubble, HeroDrawings.ShieldBubble());
        SpriteLibrary.Register(WinterHat, HeroLightArt.WinterHat());
        SpriteLibrary.Register(WinterScarf, HeroLightArt.WinterScarf());
        SpriteLibrary.Register(Flash, HeroLightArt.Flash());
        SpriteLibrary.Register(Spark, HeroLightArt.Spark());
    }

    /// <summary>
    /// The canvas matches the body's, 120 by 130 with the pivot at (60, 55), so a piece drawn in
    /// body coordinates lines up with the body when both sit at the same point.
    /// </summary>
    private static VectorDrawing Paint(Action<VectorDrawing> piece)
    {
        var d = HeroDrawings.Frame();
        piece(d);
        return d;
    }
}
