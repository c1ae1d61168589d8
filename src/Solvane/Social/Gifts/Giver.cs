namespace Solvane;

/// <summary>A player known by a save id alone; name, level and picture come with the public save attached later.</summary>
public class BaseUserModel(string saveId) : BaseFollower(saveId)
{
    public override string ToString() => GetSaveID() ?? "";
}

/// <summary>A received gift with its sender, and the reward drawn for it once it is opened.</summary>
public sealed class Giver(GiftModel gift) : BaseUserModel(gift.SaveID)
{
    public GiftModel giftModel = gift;
    public GiftReward? reward;

    public string GetGiftId() => giftModel.ID;
}
