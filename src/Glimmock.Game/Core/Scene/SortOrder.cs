namespace Glimmock.Game.Core.Scene;

/// <summary>
/// Every sorting order of the game, back to front. The hero's darkness mask sits at 30: what lies below it is
/// seen only by the headlight; what glows by itself (pick-ups, the marker, the flying copies) and the hero are
/// drawn above it. The interface has its own camera, drawn after the world, and its own range from 100 up.
/// </summary>
public static class SortOrder
{
    // ---- the world ----
    public const int Sky = -100;
    public const int Moon = -95;
    public const int Far = -40;
    public const int Clouds = -35;
    public const int Near = -30;
    public const int Details = -29;
    public const int Ground = 10;

    /// <summary>The menu's earth goes on below the floor strip; its lantern hangs in front of the strip and its glow over both.</summary>
    public const int MenuEarth = Ground - 1;
    public const int MenuLantern = Ground + 1;
    public const int MenuLight = Ground + 2;

    /// <summary>An obstacle's first part; each further part is drawn one above the one before.</summary>
    public const int Obstacles = 14;

    public const int HeroMask = 30;
    public const int HeroBeam = 31;
    public const int Pickups = 32;

    /// <summary>The letter on a letter pick-up and the marker's words, over their own sprite.</summary>
    public const int PickupText = Pickups + 1;

    public const int SpeedLines = 33;
    public const int Snow = 34;

    // ---- the hero's pieces, above the darkness ----
    public const int HeroHandBack = 41;
    public const int HeroFeet = 42;
    public const int HeroBack = 43;
    public const int HeroBody = 44;
    public const int HeroWinterScarf = 45;
    public const int HeroHat = 46;
    public const int HeroWinterHat = 47;
    public const int HeroHandFront = 47;
    public const int HeroLampGlow = 48;

    /// <summary>The one-hit shield's bubble, round the hero and over it.</summary>
    public const int HeroClone = 50;
    public const int HeroShield = 55;

    /// <summary>The sparks of a crash, over the hero.</summary>
    public const int CrashSparks = 57;

    /// <summary>Pick-ups on their way to the counters.</summary>
    public const int Flying = 60;

    /// <summary>The white flash of a crash, over the whole world's view.</summary>
    public const int Flash = 90;

    // ---- the interface ----
    public const int Hud = 100;
    public const int HudIcon = Hud + 1;
    public const int HudText = Hud + 2;

    /// <summary>Reward coins flying over the HUD to the coin counter.</summary>
    public const int HudFlying = Hud + 3;

    /// <summary>The menu's pool of light, and the idle hero standing in it (its pieces take the four orders above).</summary>
    public const int MenuHeroLight = Hud + 4;
    public const int MenuHero = Hud + 5;

    /// <summary>
    /// Windows, their buttons and the back fade behind them share one order, so depth decides among them: the
    /// back fade goes 0.1 behind the window that opened last, and a window drawn nearer is on top.
    /// </summary>
    public const int Window = 200;

    /// <summary>The restart fade covers everything of the interface.</summary>
    public const int Fade = 1000;
}
