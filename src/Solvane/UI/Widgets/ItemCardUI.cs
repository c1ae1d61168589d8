namespace Solvane;

/// <summary>A picture with a count under it. An item's card explains the item while it is held.</summary>
public sealed class ItemCardUI : Component, IPressHandler
{
    public Image icon = null!;
    public Label amount = null!;
    public SceneObject tick = null!;

    public ItemRef? Item { get; private set; }

    public void SetPicture(Sprite? picture, string text)
    {
        (Item, icon.Sprite, amount.Text) = (null, picture, text);
        tick.SetActive(false);
        SetActive(true);
    }

    public void SetItem(ItemRef item, string text)
    {
        SetPicture(ResourcesHolder.val.GetSpriteForItem(item), text);
        Item = item;
    }

    /// <summary>A currency's "owned/required", with a tick when there is enough.</summary>
    public void SetRequirement(Sprite? picture, int owned, int required)
    {
        SetPicture(picture, TextHelper.OwnedOfRequired(owned, required));
        tick.SetActive(owned >= required);
    }

    /// <summary>Shows "owned/required", with a tick when there is enough.</summary>
    public void SetRequirement(ItemRef item, int owned, int required, bool ticked = false)
    {
        SetItem(item, TextHelper.OwnedOfRequired(owned, required));
        tick.SetActive(ticked || owned >= required);
    }

    public void OnPointerDown(PointerEvent pointer) =>
        ToolTipController.Instance.ShowToolTip(ToolTipController.GetProperToolTip(Item));

    public void OnPointerUp(PointerEvent pointer) => ToolTipController.Instance.LetGoOfToolTip();
}
