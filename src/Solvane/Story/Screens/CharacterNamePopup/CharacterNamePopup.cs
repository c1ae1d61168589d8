/*
 * Holds the name popup's widgets, which the layout creates and the strategy fills.
 */
namespace Solvane;

public sealed class CharacterNamePopup : Component
{
    public ButtonUI CloseButton = null!;
    public TextInputPanelUI textInputPanel = null!;
    public Label panelTitle = null!;
}
