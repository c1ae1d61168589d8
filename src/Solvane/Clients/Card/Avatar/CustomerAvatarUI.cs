namespace Solvane;

/// <summary>A client's face in its frame: a finer background for premium clients, a frame when chosen, grey when out of reach.</summary>
public sealed class CustomerAvatarUI : Component
{
    public Image face = null!,
        inServiceAvatar = null!;
    public SceneObject basicBackground = null!,
        premiumBackground = null!,
        selectedFrame = null!,
        deselectedFrame = null!,
        lightSweep = null!;
    public ButtonUI onAvatarButton = null!;

    public void SetBackground(bool isPremium)
    {
        premiumBackground.SetActive(isPremium);
        basicBackground.SetActive(!isPremium);
    }

    public void SetSelectionFrame(CustomerAvatarData.SelectionState state)
    {
        selectedFrame.SetActive(state == CustomerAvatarData.SelectionState.selected);
        deselectedFrame.SetActive(state == CustomerAvatarData.SelectionState.deselected);
    }

    /// <summary>Only a chosen portrait glints.</summary>
    public void SetLightsweep(CustomerAvatarData.SelectionState state) =>
        lightSweep.SetActive(state == CustomerAvatarData.SelectionState.selected);

    public void SetGrayscale(bool grey) => Owner.SetGrey(grey);
}
