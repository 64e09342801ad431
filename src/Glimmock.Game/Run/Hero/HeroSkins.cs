/*
 * Holds the fixed table of playable skins that the rest of the hero code reads.
 * HeroTemplates.Register makes one template per entry, and its Build turns an entry into sprites,
 * lamp, cap and streamer. The painters from HeroOutfits are stored here as delegates and not run
 * while the table is built. An optional painter left out means that Build adds no sprite for that
 * piece.
 */
using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Run.Hero;

/// <summary>The eight characters, in shop order.</summary>
internal static class HeroSkins
{
    /// <summary>
    /// Runs while the table below is being initialised, so an exception from a bad colour string
    /// would surface as a failure to initialise this type.
    /// </summary>
    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// An entry's position has to equal its Index: HeroTemplates.NameOf looks a skin up by
    /// position, clamped to the ends of the array, while Build compares Index with 6 to pick the
    /// cold glow and beam. Moving an entry would therefore give an existing skin number another
    /// character.
    /// </summary>
    public static readonly HeroSkin[] All =
    [
        new HeroSkin
        {
            // The Id becomes part of the template name, "hero/default", and of sprite names such
            // as "hero/default/body", so changing it renames them too. Without a CapTilt the
            // winter cap keeps the default of -12 degrees.
            Index = 0, Id = "default", CapSeat = new Vector2(62, 110), Light = C("#f0b548"), Dark = C("#8a5414"), Hands = C("#6b4418"), Boots = C("#5a3a22"),
            Lamp = new Vector2(93, 99), Dress = HeroOutfits.MinerDress, Hat = HeroOutfits.MinerHat,
        },
        new HeroSkin
        {
            Index = 1, Id = "ammon", CapSeat = new Vector2(44, 98), CapTilt = 18, Light = C("#ff5068"), Dark = C("#7a0d22"), Hands = C("#ff8a9a"), Boots = C("#3f9f36"),
            Lamp = new Vector2(90, 84), Dress = HeroOutfits.AmmonDress, Hat = HeroOutfits.AmmonHat,
        },
        new HeroSkin
        {
            Index = 2, Id = "furer", CapSeat = new Vector2(58, 96), Light = C("#c29466"), Dark = C("#573a20"), Hands = C("#efe4cf"), Boots = C("#3a2818"),
            Lamp = new Vector2(91, 90), Back = HeroOutfits.FurerBack, Dress = HeroOutfits.FurerDress, Hat = HeroOutfits.FurerHat,
        },
        new HeroSkin
        {
            Index = 3, Id = "groovy", CapSeat = new Vector2(58, 124), Light = C("#e05cf0"), Dark = C("#45178c"), Hands = C("#ffd23d"), Boots = C("#ff3d9a"),
            Lamp = new Vector2(90, 84), Back = HeroOutfits.GroovyBack, Dress = HeroOutfits.GroovyDress, Hat = HeroOutfits.GroovyHat,
        },
        new HeroSkin
        {
            Index = 4, Id = "speedy", CapSeat = new Vector2(60, 96), Light = C("#5cb0ff"), Dark = C("#123a86"), Hands = C("#e6eefc"), Boots = C("#e8323c"),
            Lamp = new Vector2(79, 97), Dress = HeroOutfits.SpeedyDress, Hat = HeroOutfits.SpeedyHat,
            Streamer = HeroOutfits.SpeedyScarf, StreamerAnchor = new Vector2(31, 36),
        },
        new HeroSkin
        {
            Index = 5, Id = "sigmund", CapSeat = new Vector2(60, 108), Light = C("#b8bdc8"), Dark = C("#525866"), Hands = C("#6b7080"), Boots = C("#2a2d36"),
            Lamp = new Vector2(88, 96), Dress = HeroOutfits.SigmundDress, Hat = HeroOutfits.SigmundHat,
        },
        new HeroSkin
        {
            Index = 6, Id = "space", CapSeat = new Vector2(60, 108), Light = C("#ffffff"), Dark = C("#9aa8c0"), Hands = C("#e6ecf5"), Boots = C("#8a96a8"),
            Lamp = new Vector2(86, 86), LampColor = HeroOutfits.SpaceLight, Dress = HeroOutfits.SpaceDress, Hat = HeroOutfits.SpaceHat,
        },
        new HeroSkin
        {
            Index = 7, Id = "funny", CapSeat = new Vector2(42, 96), CapTilt = 20, Light = C("#ffd25a"), Dark = C("#c8661a"), Hands = C("#ffffff"), Boots = C("#e8323c"),
            Lamp = new Vector2(90, 84), Back = HeroOutfits.FunnyBack, Dress = HeroOutfits.FunnyDress, Hat = HeroOutfits.FunnyHat,
        },
    ];
}
