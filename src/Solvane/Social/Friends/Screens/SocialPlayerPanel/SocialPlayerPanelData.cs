namespace Solvane;

/// <summary>One player in a list of players; its strategy decides which of the row's pieces show and what they do.</summary>
public sealed class SocialPlayerPanelData
{
    public PlayerAvatarData? avatarData;
    public SocialPlayerPanelButtonUI.ButtonSoundType buttonSoundType = SocialPlayerPanelButtonUI.ButtonSoundType.common;

    /// <summary>The term of a label button.</summary>
    public string buttonText = "";
    public bool isButtonGrayscale;
    public Action? onButtonClick,
        onAvatarClick,
        onDiscardClick;
    public string playerName = "";

    /// <summary>Whether a pending invitation's row offers to withdraw it.</summary>
    public bool rejectInvitation = true;
    public SocialPlayerPanelViewStrategy viewStrategy = null!;
    public string FacebookID = "";
}
