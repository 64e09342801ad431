using System.Collections;
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Progression;

namespace Glimmock.Game.Run;

/// <summary>The hero's root: run-animation speed for body and hands, the invulnerability blink, the throw of a dead hero.</summary>
public class Character : Behaviour
{
    /// <summary>Obstacles, bonuses and teleports know the hero by this tag.</summary>
    public const string CharacterTag = "Character";

    public const string BackHandName = "back hand";
    public const string FrontHandName = "front hand";

    /// <summary>A thrown hero is gone once it has fallen this low.</summary>
    public const float ThrowFloor = -300;

    public Animator? animator;
    public CharacterLightController? lightController;

    /// <summary>The boots shield, shown while a boots sprint runs.</summary>
    public SpriteRenderer? speedDefence;

    /// <summary>The sprites that blink while the hero is invulnerable.</summary>
    public SpriteRenderer[] sprites = [];

    /// <summary>Hands run at this share of the body's speed.</summary>
    public float handScale = 0.5f;

    /// <summary>True while the blink is fading out.</summary>
    public bool invulnerableAnimationDirection;

    public readonly List<Animator> allAnimatorsHands = new(10);
    public readonly List<Animator> allAnimatorsBody = new(10);

    public float lastSpeed = -1;

    /// <summary>The body with the face, and the picture it shows after a crash until the run goes on.</summary>
    public SpriteRenderer? face;
    public string? hurtFace;

    private string? everydayFace;
    private bool hurt;

    private bool[] isHandSprite = [];

    protected override void Awake() => lightController = GetComponent<CharacterLightController>();

    protected override void Start()
    {
        var all = GameObject.GetComponentsInChildren<Animator>(includeInactive: true);
        var registry = Game.instance?.animationController;
        for (var i = 0; i < all.Length; i++)
            registry?.Register(all[i]);

        isHandSprite = new bool[sprites.Length];
        for (var i = 0; i < sprites.Length; i++)
        {
            sprites[i].Color = Color.White;
            isHandSprite[i] = sprites[i].GameObject.Name.Contains("Hand", StringComparison.Ordinal);
        }
        invulnerableAnimationDirection = true;

        allAnimatorsHands.Clear();
        allAnimatorsBody.Clear();
        for (var i = 0; i < all.Length; i++)
        {
            var a = all[i];
            // Seasonal pieces keep their own pace.
            if (a.GetComponent<CharacterOutfit>() is not null)
                continue;
            var name = a.GameObject.Name;
            if (name == BackHandName || name == FrontHandName)
                allAnimatorsHands.Add(a);
            else
                allAnimatorsBody.Add(a);
        }
        chengeRunAnimationSpeed(0);
    }

    /// <summary>The run rules set the run cycle's pace every fixed step; the hands swing at <see cref="handScale"/> of it.</summary>
    public void chengeRunAnimationSpeed(float speed)
    {
        if (!this.Exists() || IsDestroyPending || speed == lastSpeed)
            return;
        lastSpeed = speed;
        for (var i = 0; i < allAnimatorsHands.Count; i++)
            allAnimatorsHands[i].Speed = speed * 4 * handScale;
        for (var i = 0; i < allAnimatorsBody.Count; i++)
            allAnimatorsBody[i].Speed = speed * 4;
    }

    /// <summary>The crash face, or back to the everyday one.</summary>
    public void ShowHurt(bool on)
    {
        if (face is null || hurtFace is null || on == hurt)
            return;
        if (on)
            everydayFace = face.SpriteName;
        face.SpriteName = on ? hurtFace : everydayFace;
        hurt = on;
    }

    public bool IsHurt => hurt;

    protected override void Update()
    {
        // A buy-back puts the hero back in the run: the crash is forgotten.
        if (hurt && Logic.isGameStarted)
            ShowHurt(false);
        if (sprites.Length == 0)
            return;
        var a = sprites[0].Alpha;
        var dt = Time.DeltaTime;
        if (Logic.MAIN is { isInvulnerable: true })
        {
            if (invulnerableAnimationDirection)
            {
                a -= 2 * dt;
                if (a < 0.5f)
                {
                    a = 0.5f;
                    invulnerableAnimationDirection = false;
                }
            }
            else
            {
                a += 2 * dt;
                if (a > 1)
                {
                    a = 1;
                    invulnerableAnimationDirection = true;
                }
            }
            // Furer's fur hides the body's blink; its hands blink harder so the player still sees it.
            var furer = ShopManager.main is { choosenSkin: 2 };
            var hands = 1 - 1.8f * (1 - a);
            for (var i = 0; i < sprites.Length; i++)
                sprites[i].Color = Color.White.WithAlpha(furer && isHandSprite[i] ? hands : a);
        }
        else if (a < 1)
        {
            for (var i = 0; i < sprites.Length; i++)
            {
                var s = sprites[i];
                var own = MathF.Min(1, s.Alpha + 2 * dt);
                s.Alpha = own;
            }
            if (sprites[0].Alpha >= 1)
                invulnerableAnimationDirection = true;
        }
    }

    /// <summary>A dead hero hops (when it stood on the floor) and falls off the screen.</summary>
    public void ThrowCharacter() => StartCoroutine(Throw());

    private IEnumerator Throw()
    {
        var colliders = GameObject.GetComponentsInChildren<Collider2D>(includeInactive: true);
        for (var i = 0; i < colliders.Length; i++)
            DestroyImmediate(colliders[i]);
        Physics2D.Gravity = new Vector2(0, -Logic.GRAVITY);
        var body = GetComponent<Rigidbody2D>();
        if (body is not null && Game.instance is { position: Game.CharacterPosition.UP })
            body.Velocity = new Vector2(0, 500);
        while (Transform.Position.Y > ThrowFloor)
            yield return null;
        Destroy(GameObject);
    }
}
