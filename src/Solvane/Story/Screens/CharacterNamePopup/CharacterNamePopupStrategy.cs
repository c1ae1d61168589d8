/*
 * Puts the popup's data into its widgets and gives the initializer access to the input field.
 */
namespace Solvane;

public sealed class CharacterNamePopupController
    : ViewController<CharacterNamePopupData, CharacterNamePopup, CharacterNamePopupStrategy>
{
    /// <summary>
    /// Null when there is no view, so the caller needs a fallback.
    /// </summary>
    public string? GetCharacterName() => popupUI?.textInputPanel.GetText();

    public void SetInputTextSelected() => popupUI?.textInputPanel.SetSelected();
}

public sealed class CharacterNamePopupStrategy : ViewStrategy<CharacterNamePopupData, CharacterNamePopup>
{
    public override void SetView(CharacterNamePopupData data, CharacterNamePopup view)
    {
        // A tag without a title of its own leaves popupTitle null.
        view.panelTitle.Term = data.popupTitle ?? "QUESTS/NAME_SOMETHING";
        view.CloseButton.SetButton(data.onExitButtonPress);
        view.textInputPanel.SetText("");
        view.textInputPanel.SetupTextInputPanel(data.textInputPanelData);
    }
}
