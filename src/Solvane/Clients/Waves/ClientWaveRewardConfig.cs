namespace Solvane;

/// <summary>Remote voucher amounts per room type and level; without them the built-in table applies.</summary>
public static class ClientWaveRewardConfig
{
    public const int REWARD_FIELD_AMOUNT = 1;

    public static ClientWaveRewardValue? giftValues;

    public static void Initialize(Dictionary<string, object> parameters) =>
        DeltaConfig.Replace(ref giftValues, () => ClientWaveRewardValue.Parse(parameters));

    public record ClientWaveRewardValue(
        Dictionary<TreatmentRoomType, List<DeltaConfig.LevelParamsValueData>> treatRoomVoucherLevelData,
        int UnlockLevel
    )
    {
        public static ClientWaveRewardValue? Parse(Dictionary<string, object> parameters)
        {
            var unlockLevel = parameters.ReadInt("giftWaveUnlockLevel");
            var tables = ClientWavesConfig.ByRoomType(parameters, "giftWaveParameters_", text =>
                DeltaConfig.GetUnParsedLevelParamsValueList(text, REWARD_FIELD_AMOUNT)
            );
            return tables.Count == 0 ? null : new(tables, unlockLevel);
        }

        /// <summary>A row applies above its level, not at it. -1 when the type has no table.</summary>
        public int GetVoucherAmount(TreatmentRoomType type, int level) =>
            treatRoomVoucherLevelData.TryGetValue(type, out var rows) ? (int)rows.RowBelow(level)![0] : -1;
    }
}
