namespace Solvane;

public sealed class QuestTaskIconController : Component
{
    public enum IconType
    {
        invisible,
        facility,
        product,
    }

    public Image facilityIcon = null!,
        itemIcon = null!;

    /// <summary>A facility and a product are drawn apart, each on its own image; the other one hides.</summary>
    public void SetTaskIcon(Sprite? sprite, IconType kind)
    {
        Owner.SetActive(kind != IconType.invisible);
        if (kind == IconType.invisible)
            return;
        var (shown, hidden) = kind == IconType.facility ? (facilityIcon, itemIcon) : (itemIcon, facilityIcon);
        shown.Show(sprite);
        hidden.SetActive(false);
    }
}
