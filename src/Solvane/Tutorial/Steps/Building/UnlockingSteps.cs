namespace Solvane;

static class UnlockingSteps
{
    /// <summary>The locked-feature popup's button that buys the feature.</summary>
    public static SceneObject? ConfirmButton() =>
        UIManager.Find<LockedFeaturePopup>(UiPanel.LockedFeature)?.confirmButton.OrNull()?.Owner;
}
