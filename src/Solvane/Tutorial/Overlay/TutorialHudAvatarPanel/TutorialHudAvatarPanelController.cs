/*
 * Shows the cloud's panel when its view is created, fills it through the data's own strategy, and
 * hides it on destroy.
 */
namespace Solvane;

public sealed class TutorialHudAvatarPanelController
    : IItemViewHolder<TutorialHudAvatarPanelData, TutorialHudAvatarPanelUI>
{
    public override void OnViewCreate()
    {
        SetActive(true);
        SetCardData(data);
    }

    public override void OnViewDestroy() => SetActive(false);

    public void SetCardData(TutorialHudAvatarPanelData model)
    {
        // Without a view the model is ignored, not stored.
        if (popupUI != null)
            model.viewStrategy.SetView(model, popupUI);
    }

    public void ShowBubble() => popupUI.ShowBubble();

    public void HideBubble() => popupUI.HideBubble();
}
