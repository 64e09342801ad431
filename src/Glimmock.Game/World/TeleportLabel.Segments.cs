using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.World;

public partial class TeleportLabel
{
    public const float SegmentStep = 153;
    public const float LabelY = -334;
    public const float IconGap = 127;

    /// <summary>A coloured line is full at this x scale: it then spans the gap to its diamond.</summary>
    public const float FullLine = 2.5f;

    /// <summary>Every segment copy ever made, shown or not: a longer label takes them up again.</summary>
    private readonly List<GameObject> madeSegments = [];

    /// <summary>Whether the label's pictures show: they follow the run's interface.</summary>
    private bool drawn = true;

    /// <summary>The label from nothing at its current length: grey, hidden, no teleport out.</summary>
    public void CreateSegments()
    {
        currentSegment = 0;
        pendingFills = 0;
        fillStage = FillStage.None;
        for (var i = 0; i < segments.Count; i++)
            segments[i].SetActive(false);
        segments.Clear();
        if (uncoloredLines.Length != segmentsCount)
        {
            uncoloredLines = new SpriteRenderer[segmentsCount];
            coloredLines = new Transform[segmentsCount];
            uncoloredDiamonds = new SpriteRenderer[segmentsCount];
            coloredDiamonds = new SpriteRenderer[segmentsCount];
        }
        for (var i = 0; i < segmentsCount; i++)
        {
            var copy = Segment(i);
            if (copy is null)
                continue;
            segments.Add(copy);
            var t = copy.Transform;
            t.LocalPosition = new Vector3(SegmentStep * (i + 1), 0, 0);
            uncoloredDiamonds[i] = copy.GetComponent<SpriteRenderer>()!;
            uncoloredLines[i] = t.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!;
            coloredLines[i] = t.GetChild(1);
            coloredLines[i].LocalScale = new Vector3(0, 1, 1);
            coloredDiamonds[i] = t.GetChild(2).GameObject.GetComponent<SpriteRenderer>()!;
            coloredDiamonds[i].Alpha = 0;
        }
        var n = Math.Clamp(segmentsCount, 1, MaxSegments);
        if (numberSpriteRenderer is not null && n <= numberSprites.Length)
            numberSpriteRenderer.SpriteName = numberSprites[n - 1];
        ShowTeleportIcon();
        if (firstSegment.Length > 1 && n <= plateSprites.Length)
            firstSegment[1].SpriteName = plateSprites[n - 1];
        labelAlpha = 0;
        showStage = ShowStage.None;
        SetLabelColor(0);
        if (finalLine is not null)
            finalLine.LocalScale = new Vector3(0, 1, 1);
        teleportSpawned = false;
        Transform.LocalPosition = new Vector3((segmentsCount + 1) * -(SegmentStep / 2), LabelY, 0);
        if (teleport is not null)
            teleport.Transform.LocalPosition = new Vector3(segmentsCount * SegmentStep + IconGap, 0, 0);
        Draw(gui is null || gui.ActiveInHierarchy);
    }

    /// <summary>The icon of the current location's teleport: the city's, the cave's, or the forest's (which the
    /// cemetery shares).</summary>
    public void ShowTeleportIcon()
    {
        if (teleport is null || teleportSprites.Length != 3)
            return;
        teleport.SpriteName = LocationsController.instance?.currentLocation switch
        {
            LocationsController.LocationType.CITY => teleportSprites[2],
            LocationsController.LocationType.CAVE => teleportSprites[1],
            _ => teleportSprites[0],
        };
    }

    /// <summary>The grey parts and the first segment take <paramref name="alpha"/>, and so does the colour of every
    /// segment already filled.</summary>
    public void SetLabelColor(float alpha)
    {
        for (var i = 0; i < firstSegment.Length; i++)
            firstSegment[i].Alpha = alpha;
        for (var i = 0; i < segments.Count; i++)
        {
            uncoloredLines[i].Alpha = alpha;
            uncoloredDiamonds[i].Alpha = alpha;
            if (i < currentSegment)
            {
                coloredLines[i].GameObject.GetComponent<SpriteRenderer>()!.Alpha = alpha;
                coloredDiamonds[i].Alpha = alpha;
            }
        }
    }

    private GameObject? Segment(int i)
    {
        if (i < madeSegments.Count)
        {
            madeSegments[i].SetActive(true);
            return madeSegments[i];
        }
        if (segment is null)
            return null;
        var copy = Templates.Instantiate(segment, Transform);
        madeSegments.Add(copy);
        return copy;
    }

    /// <summary>Out of the run (the menu, the pause) the label draws nothing; it keeps its state.</summary>
    private void FollowInterface()
    {
        var show = gui is null || gui.ActiveInHierarchy;
        if (show != drawn)
            Draw(show);
    }

    private void Draw(bool show)
    {
        drawn = show;
        for (var i = 0; i < firstSegment.Length; i++)
            firstSegment[i].Enabled = show;
        for (var i = 0; i < madeSegments.Count; i++)
        {
            var t = madeSegments[i].Transform;
            madeSegments[i].GetComponent<SpriteRenderer>()!.Enabled = show;
            for (var c = 0; c < 3; c++)
                t.GetChild(c).GameObject.GetComponent<SpriteRenderer>()!.Enabled = show;
        }
        if (teleport is not null)
            teleport.Enabled = show;
        if (numberSpriteRenderer is not null)
            numberSpriteRenderer.Enabled = show;
        if (finalLine?.GameObject.GetComponent<SpriteRenderer>() is { } bar)
            bar.Enabled = show;
    }
}
