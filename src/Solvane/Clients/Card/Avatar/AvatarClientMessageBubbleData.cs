namespace Solvane;

/// <summary>The client's one-line remark beside the portrait.</summary>
public sealed record AvatarClientMessageBubbleData(string messageText, Action onBubbleMessageClick);
