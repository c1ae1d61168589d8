/*
 * Carries one opening's title, close action and input rules to the strategy.
 */
namespace Solvane;

public sealed class CharacterNamePopupData
{
    public Action? onExitButtonPress;
    public TextInputPanelData textInputPanelData = new();
    public string? popupTitle;
}
