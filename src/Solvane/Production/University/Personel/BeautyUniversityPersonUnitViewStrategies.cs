namespace Solvane;

public abstract class BeautyUniversityPersonUnit_BaseViewStrategy
    : ViewStrategy<BeautyUniversityPersonUnitData, BeautyUniversityPersonUnitUI>
{
    protected static void Clear(BeautyUniversityPersonUnitUI view)
    {
        view.SetUpgradeIconWrapperActive(false);
        view.SetProgressWrapperActive(false);
        view.SetLevelWrapperActive(false);
        view.SetButtonAction(null);
        view.SetLockedContentActive(false);
        view.SetProgressContentActive(false);
        view.SetStarsContainerActive(true);
        view.SetStarsCount(0);
    }
}

/// <summary>A member whose room works: cards against the next upgrade, stars, and a tap to upgrade.</summary>
public sealed class BeautyUniversityPersonUnit_EnabledViewStrategy : BeautyUniversityPersonUnit_BaseViewStrategy
{
    public override void SetView(BeautyUniversityPersonUnitData data, BeautyUniversityPersonUnitUI view)
    {
        Clear(view);
        view.SetProgressWrapperActive(true);
        view.SetUpgradeIconWrapperActive(data.upgradeIndicatorActive);
        view.SetLevel(data.level);
        view.SetProgress(data.current, data.goal);
        view.SetCardIcon(data.treatmentIcon);
        view.SetAvatar(data.avatarTemplate, data.onClickAction);
        view.SetAvatarType(StaffAvatarBackground.common);
        view.SetProgressContentActive(true);
        view.SetStarsCount(data.stars);
    }
}

/// <summary>
/// A member whose room is not built or not working yet: grey, with the level at which the room opens, or, once the player
/// has that level, the room to build.
/// </summary>
public sealed class BeautyUniversityPersonUnit_LockedViewStrategy : BeautyUniversityPersonUnit_BaseViewStrategy
{
    public override void SetView(BeautyUniversityPersonUnitData data, BeautyUniversityPersonUnitUI view)
    {
        Clear(view);
        view.SetProgressWrapperActive(true);
        view.SetUpgradeIconWrapperActive(false);
        view.SetAvatar(data.avatarTemplate, null);
        view.SetAvatarType(StaffAvatarBackground.grayscale);
        if (data.roomTitle is { } room && GameState.Instance.actualLevel >= data.unlockLevel)
            view.SetWaitingForRoomText(room);
        else
            view.SetLockedText(data.unlockLevel);
        view.SetLockedContentActive(true);
        view.SetStarsContainerActive(false);
    }
}

/// <summary>The member at the top of the upgrade popup, a little larger and without stars of its own.</summary>
public sealed class BeautyUniversityPersonUnit_InUpgradePopupViewStrategy : BeautyUniversityPersonUnit_BaseViewStrategy
{
    const float Larger = 1.1f;

    public override void SetView(BeautyUniversityPersonUnitData data, BeautyUniversityPersonUnitUI view)
    {
        Clear(view);
        view.SetProgressWrapperActive(true);
        view.SetUpgradeIconWrapperActive(false);
        view.SetProgress(data.current, data.goal);
        view.SetCardIcon(data.treatmentIcon);
        view.SetAvatar(data.avatarTemplate, data.onClickAction);
        view.SetElementAnimatorEnabled(false);
        view.SetAvatarParentLocalScale(new(Larger));
        view.SetProgressContentActive(true);
        view.SetStarsCount(0);
        // The popup shows the member's stars beneath, where they explain themselves.
        view.SetStarsContainerActive(false);
    }
}
