namespace Solvane;

public partial class BeautyPack
{
    /// <summary>A wave order copied from a scripted one; all its items count as ordinary items.</summary>
    public BeautyPack(BeautyPackDataInfo scripted)
        : this(null, [BeautyPackElement.FromScript(scripted, BeautyPackConfig.TreatmentType.Wave)], []) { }

    /// <summary>Draws the items, time and payout of every element, and the order's name.</summary>
    public void Randomize(BeautyPackConfig.TreatmentType treatmentType, SolvaneCharacterInfo client, string hutTag)
    {
        foreach (var (index, element) in beautyPackElements.Index())
            element.RandomizeData(treatmentType, client, hutTag, index + 1);
        Name = DrawName(ElementsCounter);
    }

    /// <summary>Gives an order without gifts its gifts: at the least, one diamond.</summary>
    public void RandomizeBeautyPackRewards(string? hutTag)
    {
        if (beautyPackRewards.Count > 0)
            return;
        if (!string.IsNullOrEmpty(hutTag))
            beautyPackRewards.AddRange(BeautyPackRewardRandomizer.GetRewards(hutTag));
        if (beautyPackRewards.Count == 0)
            beautyPackRewards.Add(new(1, 1, new GiftRewardDiamond(1)));
    }

    /// <summary>The gift box that a premium client leaves when the whole order is done.</summary>
    public StandardBoxModel GetGiftReward(SolvaneCharacterInfo client) =>
        new(
            BoxAssetsDatabase.BoxAssetsType.Service3,
            client.DrawCompletedMessage() + "\n",
            GetTreatmentSprites(),
            [.. beautyPackRewards.Select(gift => gift.Reward).OfType<GiftReward>()]
        );

    static string? DrawName(int elementCount) =>
        elementCount < 2
            ? null
            : TermVariants.Draw($"BEAUTY_PACK_TIER_{elementCount}_COUNT", $"BEAUTY_PACK_TIER_{elementCount}_");
}
