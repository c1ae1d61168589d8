namespace Solvane;

/// <summary>The job board's strip of staff cards, one for each room type.</summary>
public sealed class JobBoardStaffScrollManager
    : AbstractScrollUIManager<StaffJobBoardScrollUnitData, StaffJobBoardScrollUnitUI>
{
    const float RoomTypes = 12;
    const float NearEnough = 0.001f;

    public float _scrollSpeed = 5;

    /// <summary>Where the strip is gliding to; 1 is the top.</summary>
    float? target;

    public void SetScrollPosition(int index) =>
        target = (1 - index / RoomTypes) switch
        {
            > 0.9f => 1,
            < 0.1f => 0,
            var position => position,
        };

    protected override void OnCreated() => Scroll!.DragBegan += () => target = null;

    protected override void OnUpdate()
    {
        if (target is not { } goal)
            return;
        var scroll = Scroll!;
        scroll.VerticalPosition = Numbers.Lerp(scroll.VerticalPosition, goal, Clock.DeltaTime * _scrollSpeed);
        if (MathF.Abs(scroll.VerticalPosition - goal) < NearEnough && scroll.Range.Y > 0)
            target = null;
    }
}
