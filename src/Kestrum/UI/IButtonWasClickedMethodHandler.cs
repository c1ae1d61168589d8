/*
 * Receives button clicks, told apart by the tracking identifier passed along.
 */
namespace Kestrum.UI;

public interface IButtonWasClickedMethodHandler
{
    void ButtonWasClicked(string trackingId);
}
