namespace Solvane;

/// <summary>
/// Keeps a bubble beside the held pointer, on the first side where it fits the screen. Let go, it goes; a tap leaves it
/// up to be read, until the next press or a few seconds on.
/// </summary>
public abstract class ToolTipBaseUI : Component
{
    const float SowingLift = 100;

    /// <summary>A press let go this soon after the bubble came is a tap; the bubble then stays this long.</summary>
    public const float TapSeconds = .35f,
        AfterTapSeconds = 3;

    /// <summary>Canvas units kept between the bubble and the HUD.</summary>
    const float HudMargin = 8;

    /// <summary>Canvas units kept between the bubble and the window's edges, room for its frame drawn around it.</summary>
    const float EdgeMargin = 16;

    static readonly Vector2 GapFromPointer = new(95, 85);
    static readonly Vector2[] ClientOffsets = [new(-450, -300), new(450, -300)];

    readonly List<Rect> hud = [];
    readonly List<float> shifts = [];
    Vector2[] preferredOffsets = [];
    Vector2 pointerShift;
    Vector2 offset;
    float shownAt;
    float? leftUpUntil;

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
        (shownAt, leftUpUntil) = (Clock.RealTime, null);
        Owner.Rect.LayOut();
        offset = Reach with { X = -Reach.X };
        Place();
    }

    public void HideTooltip() => SetActive(false);

    /// <summary>The pointer that brought the bubble was let go: it goes, unless that was a tap.</summary>
    public void LetGo()
    {
        if (leftUpUntil is not null)
            return;
        if (Clock.RealTime - shownAt <= TapSeconds)
            leftUpUntil = Clock.RealTime + AfterTapSeconds;
        else
            HideTooltip();
    }

    protected override void OnLateUpdate()
    {
        if (leftUpUntil is { } until)
        {
            if (Input.WasPressed() || Clock.RealTime > until)
                HideTooltip();
        }
        else if (Input.IsHeld())
            Place();
        else
            LetGo();
    }

    void Place()
    {
        // All in canvas units, so that what is found to fit does fit at any scale.
        var limit = Vector2.Max(default, ScreenCanvas.Size - Owner.Rect.Size - new Vector2(2 * EdgeMargin)) / 2;
        ReadOnlySpan<Vector2> candidates =
        [
            .. preferredOffsets,
            new(0, Reach.Y),
            new(-Reach.X, 0),
            new(Reach.X, 0),
            new(0, -Reach.Y),
        ];
        hud.Clear();
        foreach (var piece in KeptClear.Pieces())
            hud.Add(Rect.Between(ScreenCanvas.FromScreen(piece.Min), ScreenCanvas.FromScreen(piece.Max)));
        // The first side where the bubble fits the screen and covers none of the HUD, moved up or down by at most half
        // its height to clear it; else the first side where it fits the screen.
        if (!TryPlace(candidates, limit, clearOfHud: true))
            TryPlace(candidates, limit, clearOfHud: false);
        Owner.Rect.AnchoredPosition = Vector2.Clamp(Pointer + offset, -limit, limit);
    }

    bool TryPlace(ReadOnlySpan<Vector2> candidates, Vector2 limit, bool clearOfHud)
    {
        var size = Owner.Rect.Size;
        foreach (var candidate in candidates)
        {
            shifts.Clear();
            shifts.Add(0);
            if (clearOfHud)
                foreach (var piece in hud)
                {
                    var centre = Pointer.Y + candidate.Y;
                    shifts.Add(piece.YMax + HudMargin + size.Y / 2 - centre);
                    shifts.Add(piece.Y - HudMargin - size.Y / 2 - centre);
                }
            shifts.RemoveAll(shift => Math.Abs(shift) > size.Y / 2);
            shifts.Sort((a, b) => Math.Abs(a).CompareTo(Math.Abs(b)));
            foreach (var shift in shifts)
            {
                var moved = candidate + new Vector2(0, shift);
                var centre = Pointer + moved;
                var isBeside = candidate.Y == 0;
                if (
                    Math.Abs(centre.X) < limit.X
                    && centre.Y < limit.Y
                    && (isBeside || centre.Y > -limit.Y)
                    && (!clearOfHud || IsClear(Vector2.Clamp(centre, -limit, limit), size))
                )
                {
                    offset = moved;
                    return true;
                }
            }
        }
        return false;
    }

    bool IsClear(Vector2 centre, Vector2 size)
    {
        var area = Rect.Around(centre, size).Expanded(HudMargin);
        return !hud.Exists(piece => piece.Overlaps(area)) && !area.Contains(Pointer);
    }
}
