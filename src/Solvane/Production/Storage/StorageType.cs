namespace Solvane;

/// <summary>The storages, and the storage screen's tabs. <c>none</c> means "the last one shown".</summary>
public enum StorageType
{
    none,
    productStorage,
    plantStorage,
}
