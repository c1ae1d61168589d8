/*
 * Answers tooltip calls with nothing: no instance, and empty methods.
 */
namespace Solvane;

// TODO(ui): placeholder
public class ToolTipController
{
    public static ToolTipController? Instance => null;

    public void ShowToolTip(ToolTipData data) { }

    public void HideToolTip() { }
}
