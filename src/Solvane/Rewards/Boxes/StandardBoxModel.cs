namespace Solvane;

// TODO(rewards): placeholder
public record StandardBoxModel(
    BoxAssetsDatabase.BoxAssetsType boxType,
    string title,
    List<Sprite?> icons,
    List<GiftReward> rewards
);
