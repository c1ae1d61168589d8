namespace Solvane;

/// <summary>A source of extra rewards whose size follows the player's progress; every box asks it for its share.</summary>
public interface IDynamicReward
{
    /// <summary>The main scene's sources, kept by its <see cref="ReferenceHolder"/>.</summary>
    static IReadOnlyList<IDynamicReward> All => ReferenceHolder.Get().dynamicRewards;

    /// <summary>As <see cref="All"/>, or null outside the main scene.</summary>
    static IReadOnlyList<IDynamicReward>? Current => ReferenceHolder.Get(isNullcheck: true)?.dynamicRewards;

    void Save(Save save);

    void Load(Save save);

    /// <param name="totalAmountCap">The most that may be given; the largest integer for no cap.</param>
    /// <param name="fillToCap">Makes up what the progress does not ask for with single rewards, up to the cap.</param>
    List<GiftReward> GetRewards(BoxAssetsDatabase.BoxAssetsType boxType, int totalAmountCap, bool fillToCap);
}
