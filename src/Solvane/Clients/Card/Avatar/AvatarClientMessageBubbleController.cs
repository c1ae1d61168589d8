/*
 * Shows a client's remark in the speech bubble: the strategy passes the message text to the view,
 * which strips line breaks, and the controller gives access to that view.
 */
namespace Solvane;

public sealed class AvatarClientMessageBubbleController
    : ViewController<AvatarClientMessageBubbleData, AvatarClientMessageBubbleUI, AvatarClientBubbleViewStrategy>
{
    public AvatarClientMessageBubbleUI GetAvatarClientMessageBubbleUI() => popupUI;
}

public sealed class AvatarClientBubbleViewStrategy
    : ViewStrategy<AvatarClientMessageBubbleData, AvatarClientMessageBubbleUI>
{
    public override void SetView(AvatarClientMessageBubbleData data, AvatarClientMessageBubbleUI view)
    {
        view.SetBubbleMessageText(data.messageText);
    }
}
