namespace Solvane;

// TODO(rewards): placeholder
public class ServiceCardsDynamicReward : IDynamicReward
{
    public void Save(Save save) { }

    public void Load(Save save) { }

    public void AddServiceCard(ServiceCard card, int amount) { }

    public List<GiftReward> GetRewards(BoxAssetsDatabase.BoxAssetsType boxType, int totalAmountCap, bool fillToCap) =>
        [];
}
