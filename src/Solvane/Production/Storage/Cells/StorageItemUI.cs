/*
 * Holds the widgets of one storage cell and the setters through which a view strategy fills them.
 * StorageItemLayout.Build assigns the button, icon, label and check mark, which must happen before
 * a setter uses them. Amounts are written as rich text, so one label can carry two colours.
 */
namespace Solvane;

/// <summary>The view of a storage cell.</summary>
public sealed class StorageItemUI : Component, IPressHandler
{
    public ButtonUI storageItemButton = null!;
    public Image itemIcon = null!;
    public Label itemAmount = null!;
    public Color notEnoughResourcesColour = Theme.Lacking;
    public Color defaultColour = Theme.Ink;
    public SceneObject? checkMark;
    public bool isCommon = true;

    Action? pointerDown;
    Action? pointerUp;

    public void SetItemIcon(Sprite? sprite) => itemIcon.Sprite = sprite;

    /// <summary>
    /// The colour follows isCommon alone; the amount plays no part in it.
    /// </summary>
    public void SetItemAmount(int amount, bool isCommon)
    {
        this.isCommon = isCommon;
        itemAmount.Text =
            $"<color=#{Hex(isCommon ? defaultColour : notEnoughResourcesColour)}>{Localization.Number(amount)}</color>";
    }

    /// <summary>
    /// Holding 3 of 5 shows the 3 in the lacking colour and "/5" in the default one; at 5 of 5 both
    /// are default.
    /// </summary>
    public void SetItemsRequiredCounter(int held, int required) =>
        itemAmount.Text =
            $"<color=#{Hex(held < required ? notEnoughResourcesColour : defaultColour)}>{Localization.Number(held)}</color><color=#{Hex(defaultColour)}>/{Localization.Number(required)}</color>";

    /// <summary>
    /// The placeholders are out of order: {3} colours the required amount {2}.
    /// </summary>
    public void SetItemsRequiredCounterCoins(int held, int required) =>
        itemAmount.Text = string.Format(
            "<color=#{0}>{1}</color><color=#{3}>/{2}</color>",
            Hex(held < required ? notEnoughResourcesColour : defaultColour),
            Localization.Number(held),
            Localization.Number(required),
            Hex(defaultColour)
        );

    public void SetCheckmarkActive(bool active) => checkMark?.SetActive(active);

    public void SetStorageItemButton(Action? action) => storageItemButton.SetOnClickAction(action);

    /// <summary>
    /// Replaces the earlier handler; null clears it.
    /// </summary>
    public void SetOnPointDownHandler(Action? action) => pointerDown = action;

    public void SetOnPointerUpHandler(Action? action) => pointerUp = action;

    public void OnPointerDown(PointerEvent pointer) => pointerDown?.Invoke();

    public void OnPointerUp(PointerEvent pointer) => pointerUp?.Invoke();

    static string Hex(Color colour) => colour.ToHex(true);
}
