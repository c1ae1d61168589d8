/*
 * Runs one tool of the flora hover, from its picture and price to the moment it is picked up.
 * Initialize must come first, as the other methods read the machine, info, type and blocked flag
 * it stores. Pressing hides the price and spawns a FloraDraggableMiniature that does the dragging;
 * when that ends, its callback brings the picture and price back. A watch_ad tool also acts on
 * release, where the miniature is closed and the machine is asked to remove the plant.
 */
namespace Solvane;

/// <summary>A tool in the flora hover. Pressing it puts the tool in hand; releasing an advertisement tool shows the advertisement.</summary>
public sealed class FloraHoverElement : ToolHoverElement
{
    const float TranslucentAlpha = 0.67f;
    const string FreeTerm = "FREE";

    public SceneObject adBadge = null!;
    public SceneObject costIndicator = null!;
    public Label costText = null!;

    FloraProductionMachine floraMachine = null!;
    FloraProductionMachineInfo floraInfo = null!;
    bool _isBlocked;

    public FloraToolType toolType { get; private set; }
    public FloraProductionMachineInfo Info => floraInfo;
    public bool IsBlocked => _isBlocked;

    /// <summary>
    /// The renewing tool alone carries a count, the number of its cultivation item that the player
    /// owns; null stands for no count.
    /// </summary>
    protected override int? Amount =>
        toolType == FloraToolType.renew ? GameState.Instance.GetItemCount(floraInfo.cultivationItem) : null;

    public void Initialize(
        FloraProductionMachine machine,
        FloraProductionMachineInfo info,
        FloraToolType type,
        bool isBlocked
    )
    {
        (floraMachine, floraInfo, toolType, _isBlocked) = (machine, info, type, isBlocked);
        // The fields are stored before this point because ShowCost, called below, reads the type,
        // the info and the blocked flag.
        adBadge.SetActive(type == FloraToolType.watch_ad);
        toolImage.Grey = isBlocked;
        toolImage.Color = isBlocked ? Color.White.WithAlpha(TranslucentAlpha) : Color.White;
        // The last arm serves the collecting tool and any other type without an arm of its own.
        toolImage.Sprite = type switch
        {
            FloraToolType.seed => info.ShopImage,
            FloraToolType.help => ResourcesHolder.val.PatchHelpSignSprite,
            FloraToolType.renew => ResourcesHolder.val.GetSpriteForItem(info.cultivationItem),
            FloraToolType.watch_ad => ResourcesHolder.val.RemoveForAdSprite,
            _ => info.harvestSprite,
        };
        ShowImage();
        ShowCost();
        Initialize(scrollView: null, isIndicatorOn: false);
        Owner.Name = $"{type}";
    }

    /// <summary>A seed shows its price, or "Free" while the tutorial gives it away.</summary>
    void ShowCost()
    {
        // A greyed seed shows no price, since it cannot be picked up yet.
        bool isPaidSeed = toolType == FloraToolType.seed && !_isBlocked;
        costIndicator.SetActive(isPaidSeed);
        if (!isPaidSeed)
            return;
        costText.Text = TutorialConditions_QRN.IsFulfilled(new SeedFloraForCoinsTutorialCondition())
            ? $"{SeedPrice(floraInfo)}"
            : Localization.Get(FreeTerm);
    }

    /// <summary>
    /// The amount itself, 0 until the tutorial condition is fulfilled and info.Cost after it;
    /// ShowCost puts the word for free in place of that 0.
    /// </summary>
    public static int SeedPrice(FloraProductionMachineInfo info) =>
        TutorialConditions_QRN.IsFulfilled(new SeedFloraForCoinsTutorialCondition()) ? info.Cost : 0;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        // Shown for a blocked seed too, so the player can read about a tree that is still locked;
        // only the picking up below is held back.
        if (toolType == FloraToolType.seed)
            ShowSeedToolTip();
        if (toolType == FloraToolType.watch_ad)
            adBadge.SetActive(false);
        if (!_isBlocked)
            InstantiateTool();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        ToolTipController.Instance?.HideToolTip();
        if (toolType == FloraToolType.watch_ad)
        {
            adBadge.SetActive(true);
            // The tool in hand may be gone or of another kind, so it is closed only if it is a
            // flora miniature. This comes before Remove, so no miniature is left in hand when the
            // machine acts.
            if (UIController.Instance.ActiveTool.OrNull()?.Get<FloraDraggableMiniature>() is { } tool)
                tool.Close();
            floraMachine.Remove(floraInfo);
        }
    }

    void ShowSeedToolTip()
    {
        // A plant that is not in the item database has no infos to show, so the tooltip is left
        // out.
        if (!ResourcesHolder.val.items.Contains(floraInfo.producedFlora))
            return;
        SowingToolTip.Show(
            ResourcesHolder.val.GetItemInfos(floraInfo.producedFlora),
            floraInfo.floraType == FloraType.Tree ? floraInfo.ShopTitle : null
        );
    }

    void InstantiateTool()
    {
        costIndicator.SetActive(false);
        var tool = PickUp<FloraDraggableMiniature>();
        // FloraProductionHoverNew looks for this name to clear away miniatures that an earlier
        // drag left behind.
        tool.Owner.Name = FloraHoverLayout.DraggedToolName;
        tool.Initialize(floraMachine, floraInfo, toolType, Owner, onEnd: () =>
        {
            // The drag can outlast the hover or this element, so both are checked before the
            // picture and price are shown again.
            if (FloraProductionHoverNew.GetActive() != null && !IsDestroyed && Owner.ActiveInHierarchy)
            {
                ShowImage();
                ShowCost();
            }
        });
    }

    /// <summary>
    /// An element can go while it is still pressed, and then no release would hide the tooltip.
    /// </summary>
    protected override void OnDestroyed() => ToolTipController.Instance?.HideToolTip();
}
