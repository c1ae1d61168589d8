namespace Solvane;

/// <summary>One member of staff on the personnel screen, or at the top of the upgrade popup.</summary>
public sealed class BeautyUniversityPersonUnitData
{
    public StoryCharacter.StoryCharacterTag characterTag;
    public Action? onClickAction;
    public BeautyUniversityPersonUnit_BaseViewStrategy viewStrategy =
        new BeautyUniversityPersonUnit_EnabledViewStrategy();
    public bool upgradeIndicatorActive;
    public Sprite? treatmentIcon;

    /// <summary>Service cards held, and needed for the next upgrade.</summary>
    public int current,
        goal;

    /// <summary>All the member's upgrades, shared skills included.</summary>
    public int level;

    /// <summary>The portrait.</summary>
    public Sprite? avatarTemplate;
    public bool isUnlocked = true;

    /// <summary>When the member's room opens; 0 when it is open or there is none.</summary>
    public int unlockLevel;

    /// <summary>The term naming the room the member waits for, while it is not built or not working.</summary>
    public string? roomTitle;
    public int stars;
}
