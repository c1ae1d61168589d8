namespace Solvane;

// TODO(rewards): placeholder
public class RewardForInteractionController : Component;
