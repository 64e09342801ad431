using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Progression;
using Glimmock.Game.Services;
using Glimmock.Game.Social;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Run;

public partial class Game
{
    /// <summary>The play buttons of the menu: starts a run, in <paramref name="startLocationString"/> when one is given.</summary>
    public void playGame(string startLocationString)
    {
        AppMetricaManager.Instance?.SendStartLevel(TutorialCompleted == 1 ? "basic" : "tutorial");
        if (gameStartsCounter > 1)
            AdsManager.Instance?.ShowBanner();
        gameStartsCounter++;
        Prefs.SetInt(GAME_STARTS_COUNTER_KEY, gameStartsCounter);
        Prefs.Save();

        if (string.IsNullOrEmpty(startLocationString))
            CheckLocationChange();
        else
        {
            loosesNumberOnCurrentLocation = 0;
            SPlayerPrefs.SetInt(PREFS_LOOSESONCURRENTLOCATION_NUMBER, 0, true);
            if (int.TryParse(startLocationString, out var index))
                currentLocationIndex = index;
        }

        if (UIManager.instance?.shopWindow is { ActiveSelf: true })
            return;
        if (start)
        {
            Log.Info("Double Tap");
            return;
        }
        start = true;
        SoundManager.main?.PlayStartGame();
        inMenu = false;
        if (SPlayerPrefs.GetInt(PREFS_TUTORIAL_COMPLETED, 0) != 1)
            UIManager.instance?.ShowPauseButton();

        guiController?.setDistanceActive(false);
        Log.Info("CURRENT LOCATION: " + currentLocationIndex);

        StartCoroutine(MoveWorld(currentLocationIndex));
        MakeCharacter(false);
        if (TutorialCompleted == 1)
            animationController?.StopAll();

        var board = LeaderBoardManager.Instance;
        var best = (int)Logic._bestDistance;
        if (board is not null && best >= board.rankToPush)
        {
            board.rankToPush = best;
            board.isLocalSave = true;
            board.ProcessPushingRank(false);
        }
    }

    /// <summary>A hero of the chosen skin (or the trial skin) under the holder; it always starts on the floor.</summary>
    public void MakeCharacter(bool fromOutside)
    {
        var skin = ShopManager.main?.choosenSkin ?? 0;
        var template = trialSpeedyCharacterActive ? _characterSpeedyPrefab : TemplateOf(skin);
        if (template is null)
        {
            Log.Error("No hero template for skin " + skin);
            return;
        }
        character = Templates.Instantiate(template, characterHolder);
        if (skin == 3 && !trialSpeedyCharacterActive)
            Logic.groovyExtraLife = true;

        // From outside the hero runs in from the left; the run-in mover brings it to its column.
        character.Transform.Position = fromOutside ? new Vector3(-1000, 400, HeroDepth) : new Vector3(-350, 0, 0);
        if (logic is not null)
            logic._character = character.GetComponent<Character>();
        // Every run starts on a full battery: the new hero is drawn lit for it from its very first frame.
        character.GetComponent<CharacterLightController>()?.ShowLevelAtOnce(Logic.BatteryBand(Logic.FullBattery).Light);

        position = CharacterPosition.DOWN;
        switchCharacter();
        guiController?.CutSceneWindow();
        characterIsDied = false;
    }

    public void returnCharToPrevPosition() => MakeCharacter(false);

    public Template? TemplateOf(int skin) => skin switch
    {
        1 => _characterAmmonPrefab,
        2 => _characterFurerPrefab,
        3 => _characterGroovyPrefab,
        4 => _characterSpeedyPrefab,
        5 => _characterSigmundPrefab,
        6 => _characterSpacePrefab,
        7 => _characterFunnyPrefab,
        _ => _characterPrefab,
    };
}
