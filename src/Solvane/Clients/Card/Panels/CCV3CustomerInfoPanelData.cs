namespace Solvane;

/// <summary>The client's portrait, name, occupation and the time before they leave on their own.</summary>
public sealed record CCV3CustomerInfoPanelData(
    CustomerAvatarData customerAvatarData,
    string customerName,
    string customerInfo,
    int timeLeft,
    Action onDismissButtonClick,
    bool dismissButtonActive = true
);
