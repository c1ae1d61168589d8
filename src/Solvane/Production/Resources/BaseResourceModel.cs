namespace Solvane;

// TODO(production): placeholder
public record BaseResourceModel(GiftReward Reward)
{
    public List<GiftReward> Rewards() => [Reward];
}
