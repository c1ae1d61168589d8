/*
 * Gives access to the built-in windows, each of which may be null.
 */
namespace Kestrum.UI.PredefinedWindows;

public interface IPredefinedWindows
{
    ILoadingWindow? LoadingWindow { get; }
    IMessageDialog? MessageDialog { get; }
    IMessageDialogWindow? MessageDialogWindow { get; }
    IActivityWindow? ActivityWindow { get; }
}
