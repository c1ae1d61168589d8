namespace Solvane;

// TODO(ui): placeholder
public enum ToolTipType
{
    PlainText,
}
