using Glimmock.Game.Run.Scene;
using Glimmock.Game.Sounds;
using Glimmock.Game.Ui.Kit;
using Glimmock.Game.World.Art;

namespace Glimmock.Game;

/// <summary>What the host starts: the game's content registered, and the scene to open first.</summary>
public static class GameBoot
{
    public static string FirstScene => GameScene.Name;

    /// <summary>The game plays itself: it starts runs, flips to avoid what comes and starts again after a crash.</summary>
    public static bool Autoplay { get; set; }

    /// <summary>The test keys work (the host's <c>--dev-keys</c>): the one switch every test or cheat key asks.</summary>
    public static bool DevKeys { get; set; }

    public static void Register()
    {
        WorldArt.RegisterAll();
        KitArt.Register();
        GameScene.Register();
        GameSounds.Register();
    }
}
