using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.World;

public partial class TeleportLabel
{
    public const float LineGrowth = 3.5f;
    public const float DiamondGrowth = 3;
    public const float ShowSpeed = 2;
    public const float ShowHold = 2;

    private enum FillStage
    {
        None,
        Line,
        Diamond,
    }

    private enum ShowStage
    {
        None,
        Rising,
        Holding,
        Falling,
    }

    /// <summary>Diamonds picked up whose segments have not finished filling; they fill one after another.</summary>
    private int pendingFills;

    private FillStage fillStage;
    private ShowStage showStage;
    private float holdLeft;

    /// <summary>The label is complete: every segment filled.</summary>
    public bool IsComplete => currentSegment >= segmentsCount;

    /// <summary>The two routines a diamond starts, stepped here so that a diamond costs nothing to start.</summary>
    protected override void Update()
    {
        var dt = Time.DeltaTime;
        StepFill(dt);
        StepShow(dt);
        FollowInterface();
    }

    /// <summary>The segment's coloured line grows to full, then its coloured diamond lights; then it counts, and
    /// the last one creates the teleport.</summary>
    private void StepFill(float dt)
    {
        if (fillStage == FillStage.None)
        {
            if (pendingFills == 0 || currentSegment >= segments.Count)
                return;
            fillStage = FillStage.Line;
        }
        var i = currentSegment;
        if (fillStage == FillStage.Line)
        {
            var line = coloredLines[i];
            var x = line.LocalScale.X + LineGrowth * dt;
            if (x < FullLine)
            {
                line.LocalScale = new Vector3(x, 1, 1);
                return;
            }
            line.LocalScale = new Vector3(FullLine, 1, 1);
            fillStage = FillStage.Diamond;
            return;
        }
        var diamond = coloredDiamonds[i];
        var a = diamond.Alpha + DiamondGrowth * dt;
        if (a < 1)
        {
            diamond.Alpha = a;
            return;
        }
        diamond.Alpha = 1;
        fillStage = FillStage.None;
        pendingFills--;
        currentSegment++;
        if (currentSegment == segmentsCount)
            SpawnTeleport(TeleportStartOffset);
    }

    /// <summary>From where it stands the label rises to full; after a while it fades again, unless it is complete.</summary>
    private void BeginShow()
    {
        showStage = ShowStage.Rising;
        holdLeft = ShowHold;
    }

    private void StepShow(float dt)
    {
        switch (showStage)
        {
            case ShowStage.Rising:
                labelAlpha = Math.Min(1, labelAlpha + ShowSpeed * dt);
                if (labelAlpha >= 1)
                    showStage = ShowStage.Holding;
                break;
            case ShowStage.Holding:
                holdLeft -= dt;
                if (holdLeft <= 1e-6f)
                    showStage = IsComplete ? ShowStage.None : ShowStage.Falling;
                break;
            case ShowStage.Falling:
                if (IsComplete)
                {
                    // The last segment filled while it faded: a complete label stays.
                    showStage = ShowStage.Rising;
                    break;
                }
                labelAlpha = Math.Max(0, labelAlpha - ShowSpeed * dt);
                if (labelAlpha <= 0)
                    showStage = ShowStage.None;
                break;
            default:
                return;
        }
        SetLabelColor(labelAlpha);
    }
}
