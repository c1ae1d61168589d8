namespace Solvane;

/// <summary>Keeps a bubble beside the held pointer, on the first side where it fits the screen.</summary>
public abstract class ToolTipBaseUI : Component
{
    const float SowingLift = 100;

    static readonly Vector2 GapFromPointer = new(95, 85);
    static readonly Vector2[] ClientOffsets = [new(-450, -300), new(450, -300)];

    Vector2[] preferredOffsets = [];
    Vector2 pointerShift;
    Vector2 offset;

    Vector2 Pointer => ScreenCanvas.FromScreen(Input.PointerPosition) + pointerShift;

    /// <summary>From the pointer to the middle of the bubble.</summary>
    Vector2 Reach => Owner.Rect.Size / 2 + GapFromPointer;

    public abstract void ClearToolTip();

    public abstract void SetToolTipSize(ToolTipSize size);

    public void ShowToolTip(ToolTipData data)
    {
        pointerShift = new(0, data.toolTipType == ToolTipType.SowingProductionDescription ? SowingLift : 0);
        preferredOffsets = data.toolTipType == ToolTipType.ClientsInfoDescription ? ClientOffsets : [];
        SetActive(true);
        Owner.Rect.LayOut();
        offset = Reach with { X = -Reach.X };
        Place();
    }

    public void HideTooltip() => SetActive(false);

    protected override void OnLateUpdate()
    {
        if (Input.IsHeld())
            Place();
        else
            HideTooltip();
    }

    void Place()
    {
        // All in canvas units, so that what is found to fit does fit at any scale.
        var limit = Vector2.Max(default, ScreenCanvas.Size - Owner.Rect.Size) / 2;
        ReadOnlySpan<Vector2> candidates =
        [
            .. preferredOffsets,
            new(0, Reach.Y),
            new(-Reach.X, 0),
            new(Reach.X, 0),
            new(0, -Reach.Y),
        ];
        foreach (var candidate in candidates)
        {
            var centre = Pointer + candidate;
            var isBeside = candidate.Y == 0;
            if (Math.Abs(centre.X) < limit.X && centre.Y < limit.Y && (isBeside || centre.Y > -limit.Y))
            {
                offset = candidate;
                break;
            }
        }
        Owner.Rect.AnchoredPosition = Vector2.Clamp(Pointer + offset, -limit, limit);
    }
}
