/*
 * Glides a strip of portraits to a goal by moving its scroll position part of the way on each
 * update. A goal stays in force until the strip is within 0.001 of it or the user begins to drag.
 */
namespace Solvane;

/// <summary>A strip of portraits, with a gentle glide to one of them.</summary>
public sealed class StaffPrtraitsScrollPanelManager : AbstractScrollUIManager<StaffPortraitData, StaffPortraitUI>
{
    public float _scrollSpeed = 1;

    /// <summary>Where the glide in progress goes; none when the strip is still.</summary>
    float? _moveScrollToAvatar;

    public void SetScrollPosition(float goal)
    {
        if (Scroll is null)
            return;
        _moveScrollToAvatar = null;
        if (!Owner.ActiveInHierarchy)
            return;
        // Goals near either end are pulled to it: 0.9 becomes 0.99 and 0.1 becomes 0.01, while 0.5
        // stays.
        goal = Math.Clamp(goal, 0, 1);
        _moveScrollToAvatar =
            goal < 0.2f ? 0.01f
            : goal > 0.8f ? 0.99f
            : goal;
    }

    protected override void OnCreated()
    {
        if (Scroll is { } scroll)
            scroll.DragBegan += () => _moveScrollToAvatar = null;
    }

    protected override void OnUpdate()
    {
        if (_moveScrollToAvatar is not { } goal || Scroll is not { } scroll)
            return;
        if (MathF.Abs(scroll.VerticalPosition - goal) <= 0.001f)
        {
            _moveScrollToAvatar = null;
            return;
        }
        // The share is capped at 1, so a long frame lands on the goal instead of passing it.
        scroll.VerticalPosition += (goal - scroll.VerticalPosition) * Math.Clamp(Clock.DeltaTime * _scrollSpeed, 0, 1);
    }

    public StaffPortraitUI? Find(StoryCharacter.StoryCharacterTag tag) =>
        views.Select(view => view.popupUI).FirstOrDefault(view => view is not null && view.Character == tag);
}
