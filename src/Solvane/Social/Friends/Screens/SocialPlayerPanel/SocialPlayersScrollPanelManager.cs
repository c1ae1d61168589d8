namespace Solvane;

/// <summary>A plain list of player rows, one element each.</summary>
public sealed class SocialPlayersScrollPanelManager
    : AbstractScrollUIManager<SocialPlayerPanelData, SocialPlayerPanelUI>;
