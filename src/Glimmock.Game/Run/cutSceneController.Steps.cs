/*
 * Drives the tutorial by its step number: NextStep acts once on the current step, setting its
 * caption, what the director may place and what the class's Update has to watch. While stepTwo is
 * set, Update calls CountAvoided, which follows the shared count of avoided obstacles. At step 3,
 * once createItems is set, it calls WatchItems, which places the item groups or moves on when they
 * have gone by. Steps 4 and 5 both lead to the delayed call of Finish. The director is steered
 * through its static settings, so they must be set before it is asked to fill ground.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Services;
using Glimmock.Game.Ui;
using Glimmock.Game.World;

namespace Glimmock.Game.Run;

public partial class cutSceneController
{
    public const string Hello = "Hello !";
    public const string TapToFlipText = "Tap To Flip !";
    public const string AvoidObstacles = "Avoid Obstacles !";
    public const string CollectItems = "Collect Useful Items !";

    /// <summary>The counter's words, made once: a frame of the obstacle step builds no text.</summary>
    public static readonly string[] AvoidCounts = ["Avoid 0/2 obstacles !", "Avoid 1/2 obstacles !", "Avoid 2/2 obstacles !"];

    /// <summary>How high the item groups hang in their containers: under the ceiling, over the floor.</summary>
    public const float ItemsHeight = 76;

    /// <summary>Item groups further left than this have gone past the hero.</summary>
    public const float ItemsPassedX = -1100;

    public const string HideTrigger = "hide";

    /// <summary>
    /// The count last written to the caption; -1 matches no real count, so the first check always
    /// writes, even for 0.
    /// </summary>
    private int shownAvoided = -1;

    /// <summary>Runs the current step.</summary>
    public void NextStep()
    {
        // The caption turns transparent before its text changes, so each new caption starts hidden
        // and its own fade brings it up.
        if (inputTextTutorial is not null)
            inputTextTutorial.Color = textColor.WithAlpha(0);
        Log.Info("Tutorial step: " + step);
        switch (step)
        {
            case 0:
                Caption(Hello);
                FadeUPText();
                Invoke(nameof(FadeDownText), 1.5f);
                break;
            case 1:
                Caption(TapToFlipText);
                tapToFlipTrriget?.SetActive(true);
                FadeUPText();
                break;
            case 2:
                // This caption lasts only until the next Update, when the live counter replaces it
                // with its 0/2 text.
                Caption(AvoidObstacles);
                stepTwo = true;
                shownAvoided = -1;
                Invoke(nameof(EnableSkipTutorial), 0.5f);
                // The director's settings come first, so the obstacle content is already in force
                // when FillGround runs below.
                InitObstacles();
                FadeUPText();
                FadeDownHeadLight();
                var director = PlayDirector.main;
                if (director is not null && startGround is not null)
                    director.FillGround(startGround, 1);
                break;
            case 3:
                if (handAnimator is not null && handAnimator.GameObject.Exists() && handAnimator.HasParameter(HideTrigger))
                    handAnimator.SetTrigger(HideTrigger);
                // With the count at zero the director is asked for no objects of its own; this
                // step's items come from PlaceItems.
                PlayDirector.MIN_OBJECTS = PlayDirector.MAX_OBJECTS = 0;
                Caption(CollectItems);
                FadeUPText();
                PlaceItems();
                createItems = true;
                break;
            // Step 4 has no caption of its own. The number moves to 5 before the jump, so 5 is
            // what gets stored if the player quits now.
            case 4:
                step = 5;
                goto case 5;
            case 5:
                // A finished tutorial must not report a second win or queue Finish again.
                if (tutorialCompleted == 1)
                    break;
                AppMetricaManager.Instance?.SendFinishLevel("tutorial", "win");
                Invoke(nameof(Finish), 1f);
                UIManager.instance?.HidePauseButton();
                break;
        }
    }

    /// <summary>The flip step's tap: the hero flips and the step's caption goes.</summary>
    public void TapToFlip()
    {
        Game.instance?.switchCharacter();
        tapToFlipTrriget?.SetActive(false);
        Invoke(nameof(FadeDownText), 0.5f);
    }

    /// <summary>What the director places at the current step.</summary>
    public void InitObstacles()
    {
        if (tutorialCompleted == 1)
            return;
        // Each case calls Content before setting its weights, because Content zeroes them all; the
        // other way round, nothing would keep a weight.
        switch (step)
        {
            case 0:
            case 1:
                Content(0, false, false, false, false);
                break;
            case 2:
                Content(3, true, false, false, false);
                PlayDirector.W_SPIKE = PlayDirector.W_SAW = 4;
                break;
            case 3:
                Content(3, false, true, false, false);
                PlayDirector.W_COIN = 10;
                break;
            case 4:
                Content(3, false, false, true, false);
                PlayDirector.W_SLOW20 = 10;
                break;
            case 5:
                Content(3, false, false, false, true);
                PlayDirector.W_BATTERY = 10;
                break;
        }
    }

    private static void Content(int count, bool obstacles, bool coins, bool slows, bool batteries)
    {
        // Equal minimum and maximum fix the count exactly: 3 means three objects, 0 means none.
        PlayDirector.MIN_OBJECTS = PlayDirector.MAX_OBJECTS = count;
        PlayDirector.W_BATTERY = PlayDirector.W_COIN = PlayDirector.W_SLOW20 = PlayDirector.W_SLOW80 = 0;
        PlayDirector.W_SPIKE = PlayDirector.W_SAW = 0;
        PlayDirector.genObstacles = obstacles;
        PlayDirector.genCoin = coins;
        PlayDirector.genSlow = slows;
        PlayDirector.genBattery = batteries;
    }

    private void Caption(string text)
    {
        if (inputTextTutorial is not null)
            inputTextTutorial.Text = text;
    }

    /// <summary>The obstacle step's counter: two obstacles got past end it.</summary>
    private void CountAvoided()
    {
        // Counts of 0 and 1 rewrite the caption only when they change. At 2 or more the last text
        // is used by fixed index, so a jump to 3 cannot run past the array, and clearing stepTwo
        // stops further checks.
        var avoided = EnemyCollider.avoidedEnemy;
        if (avoided > 1)
        {
            Caption(AvoidCounts[2]);
            stepTwo = false;
            Invoke(nameof(FadeDownText), 2.5f);
            return;
        }
        if (avoided != shownAvoided)
        {
            shownAvoided = avoided;
            // The floor at 0 keeps a negative count from becoming an invalid index.
            Caption(AvoidCounts[Math.Max(0, avoided)]);
        }
    }

    /// <summary>A group of items in each container of the segment the director filled last.</summary>
    private void PlaceItems()
    {
        var director = PlayDirector.main;
        if (director is null || TutorialItems is null)
            return;
        var ground = director.GetGround();
        var placed = false;
        // The loop stops at the shorter array. Slot 0 hangs at +76 and slot 1 at -76; a null
        // container leaves its slot as it was, and if none takes a group, WatchItems tries again
        // on the next Update.
        for (var i = 0; i < TutorialItemsInScene.Length && i < ground.Length; i++)
        {
            if (ground[i] is null)
                continue;
            GameObject items;
            // In place before the items wake: each bobs about the height it wakes at.
            using (GameRuntime.Current.BeginConstruction())
            {
                items = Templates.Instantiate(TutorialItems, ground[i]);
                items.Transform.LocalPosition = new Vector3(0, i == 0 ? ItemsHeight : -ItemsHeight, 0);
            }
            TutorialItemsInScene[i] = items;
            placed = true;
        }
        // What the director had placed further on would only crowd the items.
        if (placed)
            director.ClearLast();
    }

    private void WatchItems()
    {
        // Only the first group that still exists is measured, and it stands for both. With none
        // left, because placing failed or both were destroyed, a new set is placed.
        GameObject? placed = null;
        for (var i = 0; i < TutorialItemsInScene.Length; i++)
        {
            if (TutorialItemsInScene[i].Exists())
            {
                placed = TutorialItemsInScene[i];
                break;
            }
        }
        if (placed is null)
        {
            PlaceItems();
            return;
        }
        if (placed.Transform.Position.X >= ItemsPassedX)
            return;
        // The slots are emptied and the step leaves 3 before NextStep runs, so Update stops
        // watching and places no new groups.
        DestroyItems();
        step = 4;
        NextStep();
    }

    private void DestroyItems()
    {
        for (var i = 0; i < TutorialItemsInScene.Length; i++)
        {
            if (TutorialItemsInScene[i].Exists())
                Destroy(TutorialItemsInScene[i]);
            // The slot is cleared even when its object was already gone, so no stale reference
            // remains.
            TutorialItemsInScene[i] = null;
        }
    }
}
