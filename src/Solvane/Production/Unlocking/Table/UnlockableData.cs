namespace Solvane;

/// <summary>One price item of an unlock: coins, diamonds or an item.</summary>
public sealed record NeededResource(int amount = 0, ResourceType resourceType = default, ItemRef? item = null);

/// <summary>What unlocking a feature takes, and how far the player has come with it.</summary>
public sealed class UnlockableData(int unlockingTime = 0, IEnumerable<NeededResource>? neededResources = null)
{
    public enum FeatureStatus
    {
        locked,
        unlockable,
        unlocking,
        readyToUnpack,
        unlocked,
    }

    public readonly int unlockingTime = unlockingTime;
    public readonly List<NeededResource> neededResources = [.. neededResources ?? []];
    public FeatureStatus status;
    public int timeToUnlockLeft;
    public int timesSpeededUpWithAd;
}
