using Glimmock.Engine;
using Glimmock.Game.Progression;
using Glimmock.Game.Run;

namespace Glimmock.Game.World;

public partial class Bonus
{
    /// <summary>Seconds between the coins of one burst.</summary>
    public const float BurstGap = 0.2f;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (picked || !other.GameObject.CompareTag(EnemyCollider.CHARACTER_STR))
            return;
        picked = true;
        var game = Run.Game.instance;
        if (game is { TutorialCompleted: 0 } && tutorialItem)
        {
            if (type is BonusType.BATTERY or BonusType.BATTERY_One_part or BonusType.BATTERY_Two_part)
                tutorBattery = true;
            else if (type == BonusType.SLOW_20)
                tutorSlow = true;
            else if (type == BonusType.COIN)
                tutorCoin = true;
            if (tutorBattery && tutorSlow && tutorCoin && cutSceneController.main is { } tutorial)
            {
                // Everything found: the item step's caption goes, and with it the step.
                tutorial.skipTutorial?.SetActive(false);
                tutorial.FadeDownText();
            }
        }
        Logic.MAIN?.onBonusCollide(type, GameObject);
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        switch (type)
        {
            case BonusType.CHERRY:
                Fly(flyingCherry, position, rotation);
                CollectableSkin.type = 0;
                CollectableSkin.ShowPanel(false);
                break;
            case BonusType.COIN:
                if (ObstaclesController.main is not null)
                    ObstaclesController.main.coinsCount = 0;
                StartBurst((ShopManager.main?.choosenSkin ?? 0) == 2 ? 2 : 1);
                return;
            case BonusType.LIGHTER:
                Fly(flyingLighter, position, rotation);
                CollectableSkin.type = 1;
                CollectableSkin.ShowPanel(false);
                break;
            case BonusType.DIAMOND:
                Fly(flyingDiamond, position, rotation);
                break;
            case BonusType.SPECIAL_BONUS_1:
            case BonusType.SPECIAL_BONUS_2:
            case BonusType.SPECIAL_BONUS_3:
            case BonusType.SPECIAL_BONUS_4:
                Fly(flyingCherry, position, rotation);
                CollectableSkin.type = 2;
                CollectableSkin.specialSprite = sprite?.SpriteName;
                CollectableSkin.specialBonusType = type;
                // A new item restarts the panel's slide.
                CollectableSkin.ShowPanel(true);
                break;
        }
        FieldObject.Release(GameObject);
    }

    private static void Fly(Template? template, System.Numerics.Vector3 position, float rotation)
    {
        if (template is not null)
            FieldObject.SpawnAt(template, position, rotation);
    }

    /// <summary>The coin vanishes at once and its coins fly out one after another; then it leaves the field.</summary>
    public void StartBurst(int coins)
    {
        if (sprite is not null)
            sprite.Enabled = false;
        var hit = GetComponent<Collider2D>();
        if (hit is not null)
            hit.Enabled = false;
        bursting = true;
        burstLeft = coins;
        burstWait = 0;
        burstFrame = Time.FrameCount;
        Burst(0);
    }

    // Stepped by Update rather than a routine: a pick-up in a long run must not allocate.
    private void Burst(float dt)
    {
        // The wait starts with the pick-up: the frame it happened in has already been counted.
        if (Time.FrameCount != burstFrame)
            burstWait -= dt;
        if (burstWait > 1e-6f)
            return;
        if (burstLeft > 0)
        {
            Fly(flyingCoin, Transform.Position, Transform.Rotation);
            burstLeft--;
            burstWait = BurstGap;
            return;
        }
        bursting = false;
        FieldObject.Release(GameObject);
    }
}
