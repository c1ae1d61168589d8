/*
 * Remembers the last tapped object if it has this component's tag and is in use, then brings its
 * border forward when a listed panel opens and puts it back when one closes. With
 * closeOnCameraMove, the tap itself also shows the border and a camera move hides it. Instances
 * share the static lastShown, so a border shown by one replaces that of another.
 */
namespace Solvane;

/// <summary>Shows the border of the tapped object of one tag while the panel that it opened is on screen.</summary>
public sealed class HighLightComponent(string objToHighlightTag, params UiPanel[] otherPanels) : Component
{
    const float DistanceToMoveBorder = .5f;

    static HighLightComponent? lastShown;

    readonly UiPanel[] panels = [.. otherPanels, UiPanel.StorageScreen, UiPanel.ClientCardNew];

    /// <summary>Shows the border at the tap, and until the camera moves.</summary>
    public bool closeOnCameraMove;

    RotatableObject? selected;
    Borders? shownBorder;

    protected override void OnStart()
    {
        UIComponent.OnShow += OnPanelShown;
        UIComponent.OnClose += OnPanelClosed;
        NotificationCenter.Instance.ObjectSelected.Notification += OnSelected;
        BadgeController.BadgeClicked += OnSelected;
        if (closeOnCameraMove)
            CameraController.onCameraMove += Hide;
    }

    protected override void OnDestroyed()
    {
        UIComponent.OnShow -= OnPanelShown;
        UIComponent.OnClose -= OnPanelClosed;
        NotificationCenter.Instance.ObjectSelected.Notification -= OnSelected;
        BadgeController.BadgeClicked -= OnSelected;
        // Removing a handler that was not added does nothing, so closeOnCameraMove needs no check
        // here.
        CameraController.onCameraMove -= Hide;
    }

    void OnSelected(ObjectEventArgs tapped)
    {
        // A tap that fails these tests clears the selection, so a panel opened afterwards does not
        // light the earlier object.
        selected = tapped.obj is { } target && target.Tag == objToHighlightTag && IsInUse(target) ? target : null;
        if (closeOnCameraMove)
            Show();
    }

    /// <summary>
    /// A locked shop counts from its unlock level on: with unlockLVL 5, level 5 passes and level 4
    /// does not.
    /// </summary>
    static bool IsInUse(RotatableObject target) =>
        target.state is RotatableObject.State.waitingForUser or RotatableObject.State.working
        || (
            target.state == RotatableObject.State.locked
            && target.GetRoomInfo() is ShopRoomInfo info
            && GameState.Instance.actualLevel >= info.unlockLVL
        );

    void OnPanelShown(UiPanel panel)
    {
        if (panels.Contains(panel))
            Show();
    }

    void OnPanelClosed(UiPanel panel)
    {
        if (panels.Contains(panel))
            Hide();
    }

    void Show()
    {
        if (selected == null || selected.border is not { } border)
            return;
        // Even this instance's own border is hidden first: a second shift would leave it 1 unit
        // forward, and Hide takes back .5.
        lastShown?.Hide();
        (lastShown, shownBorder) = (this, border);
        border.SetBorderSize(selected.actualData.tilesX, selected.actualData.tilesY);
        border.SetActive(true);
        border.MoveBorderInDirectionOfCamera(DistanceToMoveBorder);
        border.SetBorderColor(Borders.Highlight, selected.actualRotation);
    }

    void Hide()
    {
        shownBorder.OrNull()?.MoveBorderInDirectionOfCamera(-DistanceToMoveBorder);
        shownBorder.OrNull()?.SetActive(false);
        shownBorder = null;
    }
}
