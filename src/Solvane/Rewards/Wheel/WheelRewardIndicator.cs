namespace Solvane;

/// <summary>One slot's picture and amount on the wheel.</summary>
public sealed class WheelRewardIndicator : Component
{
    public Image rewardIcon = null!;
    public Label rewardAmount = null!;
    public SceneObject content = null!;
}
