/*
 * Carries a tooltip's type and its two text keys.
 */
namespace Solvane;

// TODO(ui): placeholder
public class ToolTipData
{
    public ToolTipType toolTipType;

    public string ToolTipTitleKey = "";

    public string LongTextDescriptionKey = "";
}
