/*
 * Holds the pieces of one player card and gives the view strategies a narrow setter for each thing
 * they change. SocialPlayerPanelLayout fills the fields when it builds the card; after that a
 * strategy hides everything through ClearPanel and switches on what its kind of row needs. No
 * setter decides what a row shows or remembers what it showed before, so text, taps and tints stay
 * until they are set again.
 */
namespace Solvane;

/// <summary>The row's view. Duravo's portrait stands in for her avatar.</summary>
public sealed class SocialPlayerPanelUI : Component
{
    public SceneObject addFriendsIcon = null!,
        fbIcon = null!,
        giftCheckmarkIcon = null!,
        giftIcon = null!;
    /// <summary>
    /// These may be null, and their setters then do nothing, unlike the setters of the pieces
    /// above.
    /// </summary>
    public SceneObject? giftIconColorized,
        giftIconWhite;
    public ButtonUI discardButton = null!;
    public SceneObject panelBottomLabel = null!;
    public SocialPlayerPanelButtonUI panelButton = null!;
    public PlayerAvatarUI playerAvatar = null!;
    public SceneObject duravoAvatarParent = null!;
    public Label playerName = null!;
    public SceneObject? duravoAvatar;
    public ButtonUI? duravoButton;

    /// <summary>
    /// Takes a localization term for buttonLabel, not finished text, and looks it up on each call.
    /// </summary>
    public void SetPanelButton(
        Action? onClick,
        SocialPlayerPanelButtonUI.ButtonViewType viewType,
        string buttonLabel,
        SocialPlayerPanelButtonUI.ButtonBgType bgType,
        SocialPlayerPanelButtonUI.ButtonSoundType soundType
    )
    {
        panelButton.SetButton(onClick, viewType, bgType, soundType);
        panelButton.SetButtonLabel(Localization.Get(buttonLabel));
    }

    /// <summary>
    /// For a face without a word: it always uses the common background and leaves the old label
    /// text in place, which the gift face hides.
    /// </summary>
    public void SetPanelButton(
        Action? onClick,
        SocialPlayerPanelButtonUI.ButtonViewType viewType,
        SocialPlayerPanelButtonUI.ButtonSoundType soundType
    ) => panelButton.SetButton(onClick, viewType, SocialPlayerPanelButtonUI.ButtonBgType.common, soundType);

    /// <summary>
    /// The row's own portrait of Duravo, made with the row. Its tap is bound each time, so that a row that showed her
    /// in the mailbox and now shows her among the friends does what the friends' row does.
    /// </summary>
    public void SetDuravoAvatar(Action? onClick)
    {
        duravoButton?.SetOnClickAction(onClick);
        duravoAvatar?.SetActive(true);
    }

    /// <summary>
    /// Only hides the portrait; the tap stays bound until SetDuravoAvatar replaces it.
    /// </summary>
    public void HideDuravoAvater() => duravoAvatar?.SetActive(false);

    /// <summary>
    /// Whether the button shows is a separate choice, made by calling SetDiscardButtonActive
    /// afterwards.
    /// </summary>
    public void SetDiscardButton(Action? onClick) => discardButton.SetButton(onClick);

    public void SetDiscardButtonActive(bool active) => discardButton.SetButtonActive(active);

    public void SetOnAvatarClickAction(Action? onClick) => playerAvatar.SetAvatarButton(onClick);

    public void SetPlayerAvatar(PlayerAvatarData avatarData) => playerAvatar.SetPlayerAvatar(avatarData);

    /// <summary>
    /// Shows the text as given, with no localization lookup, because it is a player's name.
    /// </summary>
    public void SetPlayerName(string text) => playerName.Text = text;

    public void SetPlayerAvatarMaskActive(bool active) => playerAvatar.SetPlayerAvatarMaskActive(active);

    public void SetPlayerAvatarActive(bool active) => playerAvatar.SetPlayerAvatarActive(active);

    public void SetPlayerNameActive(bool active) => playerName.SetActive(active);

    public void SetPanelButtonActive(bool active) => panelButton.SetButtonActive(active);

    public void SetPanelButtonGrayscale(bool grey) => panelButton.SetButtonGrayscale(grey);

    public void SetPanelBottomLabelActive(bool active) => panelBottomLabel.SetActive(active);

    public void SetFBIconActive(bool active) => fbIcon.SetActive(active);

    public void SetAddFriendsIconIconActive(bool active) => addFriendsIcon.SetActive(active);

    public void SetGiftIconActive(bool active) => giftIcon.SetActive(active);

    public void SetGiftCheckmarkIconActive(bool active) => giftCheckmarkIcon.SetActive(active);

    public void SetGiftIconColorizedActive(bool active) => giftIconColorized?.SetActive(active);

    public void SetGiftIconWhiteActive(bool active) => giftIconWhite?.SetActive(active);
}
