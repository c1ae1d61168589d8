namespace Solvane;

/// <summary>One upgrade tool: how many are held and how many are needed.</summary>
public interface IUpgradeToolPanelData
{
    int CurrentToolAmount { get; }
    int RequiredToolAmount { get; }
    Sprite? ToolSprite { get; }
}

public sealed record EnoughUpgradeToolPanelData(int CurrentToolAmount, int RequiredToolAmount, Sprite? ToolSprite)
    : IUpgradeToolPanelData;

public sealed record NotEnoughUpgradeToolPanelData(
    int CurrentToolAmount,
    int MissingToolsPrice,
    Action OnBuyButtonClick,
    int RequiredToolAmount,
    Sprite? ToolSprite
) : IUpgradeToolPanelData;
