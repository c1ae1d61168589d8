namespace Solvane;

public abstract class BaseDynamicReward : IDynamicReward
{
    /// <summary>Of the request under way.</summary>
    public BoxAssetsDatabase.BoxAssetsType BoxType { get; private set; }

    public abstract void Save(Save save);

    public abstract void Load(Save save);

    /// <summary>Boxes that never hold this kind of reward.</summary>
    public virtual IReadOnlyCollection<BoxAssetsDatabase.BoxAssetsType> GetExcludedBoxTypes() => [];

    public abstract List<GiftReward> GetRewards(int totalAmountCap, bool fillToCap);

    /// <summary>Never fails the box: a fault is logged and gives nothing.</summary>
    public List<GiftReward> GetRewards(BoxAssetsDatabase.BoxAssetsType boxType, int totalAmountCap, bool fillToCap)
    {
        BoxType = boxType;
        if (GetExcludedBoxTypes().Contains(boxType))
            return [];
        try
        {
            return GetRewards(totalAmountCap, fillToCap);
        }
        catch (Exception error)
        {
            Log.Error(string.Format("Can't get {0} for {1} ", GetType().Name, boxType));
            Log.Error(error.StackTrace ?? "");
            Log.Error(error.Message);
            return [];
        }
    }
}
