/*
 * An empty contract, which marks a type as a message dialog.
 */
namespace Kestrum.UI.PredefinedWindows;

public interface IMessageDialog;
