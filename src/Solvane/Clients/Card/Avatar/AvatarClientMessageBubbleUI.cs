namespace Solvane;

/// <summary>The speech bubble over the client's portrait.</summary>
public sealed class AvatarClientMessageBubbleUI : Component
{
    public Label bubbleMessageText = null!;

    public void SetBubbleMessageText(string text) => bubbleMessageText.Text = TextHelper.RemoveNewLines(text);
}
