using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Run;
using Glimmock.Game.Ui;
using Glimmock.Game.Ui.Sound;

namespace Glimmock.Game.World;

/// <summary>
/// The teleport in the world. It keeps to the hero's side and comes in with the ground; the label's final bar
/// fills as it nears. Running into it fades the screen to black, switches to the next location with the field
/// cleared and the speed back to 100, and fades back in. Once far behind the hero it goes.
/// </summary>
public partial class Teleport : Behaviour
{
    /// <summary>Its height on the hero's side, in its holder.</summary>
    public const float SideY = 130;

    public const float FadeSpeed = 4;

    /// <summary>Behind the hero by this much (world x) it has done its work.</summary>
    public const float GoneX = -2000;

    /// <summary>The final bar fills over this distance before the teleport reaches the hero.</summary>
    public const float BarDistance = 5350;

    public const float BarScale = 4.76f;

    public const float SpeedAfter = 100;

    /// <summary>Setting: the ring and the core, and the particles, with their pictures per look (the window manager's
    /// teleport type: 0 forest and cemetery, 1 city, 2 cave).</summary>
    public SpriteRenderer? sprite1;

    public SpriteRenderer? sprite2;
    public ParticleEmitter? particles;
    public string[] sprites1 = [];
    public string[] sprites2 = [];
    public string[] particleTextures = [];

    /// <summary>Setting: what is drawn, held a little towards the corridor's middle so the gate stands on the floor
    /// or hangs from the ceiling while its trigger stays on the hero's line.</summary>
    public Transform? look;

    public float lookLift = 30;

    public float ringSpin = -90;
    public float coreSpin = 140;

    public SpriteRenderer? fade;
    public Transform? transf;

    /// <summary>Invoked when the hero runs in.</summary>
    public Action? OnResetCurrentTeleport;

    private BoxCollider2D? trigger;

    /// <summary>Fades the cave's or the cemetery's music as the hero comes up to the teleport.</summary>
    private GameplaySoundVolumeController? musicFade;

    protected override void Awake()
    {
        transf = Transform;
        trigger = GetComponent<BoxCollider2D>();
        musicFade = GetComponent<GameplaySoundVolumeController>();
    }

    /// <summary>Each time it is created (a kept one included): the look of the location it stands in, whole again.</summary>
    protected override void OnEnable()
    {
        var type = UIManager.instance?.teleportType ?? 0;
        if (sprite1 is not null && type >= 0 && type < sprites1.Length)
            sprite1.SpriteName = sprites1[type];
        if (sprite2 is not null && type >= 0 && type < sprites2.Length)
            sprite2.SpriteName = sprites2[type];
        if (particles is not null && type >= 0 && type < particleTextures.Length)
        {
            particles.SpriteName = particleTextures[type];
            particles.Clear();
        }
        fade = UIManager.instance?.teleportFade;
        Transform.LocalRotation = 0;
        if (trigger is not null)
            trigger.Enabled = true;
        if (musicFade is not null)
        {
            musicFade.gameplaySound = null;
            musicFade.Enabled = true;
        }
        fadeStage = FadeStage.None;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        StepFade(dt);
        if (!Logic.isGameStarted)
            return;
        var game = Run.Game.instance;
        var up = game is not { position: Run.Game.CharacterPosition.DOWN };
        var t = Transform;
        var p = t.LocalPosition;
        var y = up ? SideY : -SideY;
        if (game is not { isPaused: true })
        {
            p.X -= 5 * (Logic.MAIN?._currentSpeed ?? 0) * dt;
            Spin(dt);
        }
        t.LocalPosition = new Vector3(p.X, y, p.Z);
        if (look is not null)
            look.LocalPosition = new Vector3(0, up ? -lookLift : lookLift, 0);
        FillBar(game);
        if (t.Position.X < GoneX)
            Leave();
    }

    private void Spin(float dt)
    {
        if (sprite1 is not null)
            sprite1.Transform.LocalRotation += ringSpin * dt;
        if (sprite2 is not null)
            sprite2.Transform.LocalRotation += coreSpin * dt;
    }

    private void FillBar(Run.Game? game)
    {
        var label = TeleportLabel.instance;
        if (label is null || !label.teleportSpawned || label.finalLine is null)
            return;
        var heroX = game?.character is { } hero && hero.Exists() ? hero.Transform.Position.X : Run.Scene.GameScene.HeroColumnX;
        var share = Math.Clamp((heroX - Transform.Position.X + BarDistance) / BarDistance, 0, 1);
        label.finalLine.LocalScale = new Vector3(BarScale * share, 2, 1);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag(Character.CharacterTag) || fadeStage != FadeStage.None)
            return;
        if (trigger is not null)
            trigger.Enabled = false;
        StopFadedMusic();
        BeginFade();
        OnResetCurrentTeleport?.Invoke();
    }

    /// <summary>Far behind the hero: one not entered gives the label back its diamonds; either way it goes.</summary>
    private void Leave()
    {
        var label = TeleportLabel.instance;
        if (fadeStage == FadeStage.None && trigger is { Enabled: true })
            label?.TeleportMissed();
        if (fadeStage == FadeStage.In)
            UnderBlack();
        if (fadeStage != FadeStage.None)
            EndFade();
        if (label is null || !label.TakeBack(GameObject))
            Destroy(GameObject);
    }
}
