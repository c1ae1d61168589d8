/*
 * Settles the cost of clearing the ground under a new object and reports the decision through two
 * callbacks. Open works out the bill from the covered tiles, and SetLayout shows it. Accepting
 * pays and calls onBuy, which is left to act on the ground; rejecting calls onCancel.
 */
namespace Solvane;

/// <summary>Asks for the tools to clear the obstacles under an object that is being placed.</summary>
public sealed class RemoveObstaclePopup : UIInitializer
{
    public ButtonUI closeButton = null!;
    public ButtonUI buyWithDiamondsButton = null!;
    public ButtonUI acceptRemovingButton = null!;
    public SceneObject obstacleToolSlots = null!;

    ClearingBill? bill;
    Action onBuy = null!;
    Action onCancel = null!;

    public void Open(IEnumerable<Vector2i> positions, Action onBuy, Action onCancel)
    {
        (this.onBuy, this.onCancel) = (onBuy, onCancel);
        // Empty tiles and other objects are filtered out here.
        bill = ClearingBill.For(
            positions.Select(SolvaneAreasMapController.Map!.GetRotatableObject).OfType<RemovableDecoration>()
        );
        SetLayout(bill);
        SolvaneAreasMapController.Current?.HideTransformBorder();
        UIManager.Show(UiPanel.RemoveObstacleUI);
    }

    void SetLayout(ClearingBill shown)
    {
        obstacleToolSlots.DestroyChildren();
        foreach (var line in shown.Lines)
            RemoveObstacleLayout.ToolCard(line).Spawn(obstacleToolSlots);

        closeButton.SetOnClickAction(RejectBuilding);
        acceptRemovingButton.SetOnClickAction(AcceptPosition);
        // Exactly one of the two buttons is active. Needing 3 tools at 5 diamonds and holding 1
        // leaves 10 to pay, so the purchase button shows.
        acceptRemovingButton.SetButtonActive(shown.Diamonds == 0);
        buyWithDiamondsButton.SetOnClickAction(AcceptPosition);
        buyWithDiamondsButton.SetButtonLabel(Localization.Number(shown.Diamonds));
        buyWithDiamondsButton.SetButtonActive(shown.Diamonds > 0);
    }

    public void AcceptPosition()
    {
        // Exit empties the bill, so a repeated tap cannot pay twice.
        if (bill is not { } due)
            return;

        if (GameState.Instance.diamondAmount < due.Diamonds)
        {
            RejectBuilding();
            Shortfall.VisitCurrencyShop(IAPShopSection.sectionDiamonds);
            return;
        }

        due.Pay();
        Exit();
        onBuy();
    }

    public void RejectBuilding()
    {
        Exit();
        onCancel();
    }

    public override void Exit()
    {
        bill = null;
        UIManager.Close(UiPanel.RemoveObstacleUI);
    }
}
