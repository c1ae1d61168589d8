/*
 * Chooses between an upgrade badge and an empty one for a storage building. GetCurrentBadgeToShow
 * asks isStorageUpgradePossible, and SetState turns the answer into the image data.
 */
namespace Solvane;

/// <summary>Shows over a storage when the player holds the tools for its next level.</summary>
public sealed class StorageBadge : BaseObjectBadge
{
    ProductionRotatable _productionRotatable = null!;

    public override bool Initialize(RotatableObject? rotatableObject)
    {
        if (!base.Initialize(rotatableObject))
        {
            SetState(BadgeType.Empty);
            return false;
        }
        // The cast throws for an object that is not a ProductionRotatable, so this badge belongs
        // on storages only.
        _productionRotatable = (ProductionRotatable)rotatableObject!;
        return true;
    }

    public override BadgeImageData GetCurrentBadgeToShow() =>
        SetState(isStorageUpgradePossible() ? BadgeType.StorageUpgradePossible : BadgeType.Empty);

    public bool isStorageUpgradePossible()
    {
        if (isInVisitingMode)
            return false;
        bool isPlant = _productionRotatable is PlantStorage;
        // The level comes from the storage registered in the game state, not from the badge's own
        // object; with none registered it counts as 1.
        var storage = isPlant
            ? (ProductionRotatable?)GameState.Instance.PlantStorage
            : GameState.Instance.ProductStorage;
        return StorageUpgradePossibleChecker.HasTools(isPlant, storage?.actualLevel ?? 1);
    }

    protected override BadgeImageData SetState(BadgeType type) =>
        type == BadgeType.StorageUpgradePossible ? StorageUpgradePossible() : SetEmptyBadge() with { badgeType = type };

    BadgeImageData StorageUpgradePossible()
    {
        // Sets _OnClick, which the next line reads, so it has to run first.
        OpenStorageUI();
        return _data.Image(BadgeType.StorageUpgradePossible, BadgeIconTypes.UpgradeIcon, _OnClick);
    }

    void OpenStorageUI() => _OnClick = _rotatableObject.OnClick;
}
