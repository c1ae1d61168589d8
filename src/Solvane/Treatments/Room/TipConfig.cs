namespace Solvane;

/// <summary>The remote share of a treatment's coins that a small talk earns as a tip.</summary>
public static class TipConfig
{
    public static TipConfigValueData? tipValues;

    public static void Initialize(Dictionary<string, object> parameters) =>
        DeltaConfig.Replace(ref tipValues, () => TipConfigValueData.Parse(parameters));

    public record TipConfigValueData(float TipRewardMultiplier)
    {
        public static TipConfigValueData Parse(Dictionary<string, object> parameters) =>
            new(parameters.ReadFloat("tipRewardMultiplier"));
    }
}
