/*
 * Holds the size and unlock level of the decorative line. Until Initialize sets them the values
 * are null, and FakeClientSpawner uses the record's defaults, 4 and 4.
 */
namespace Solvane;

public static class FakeClientSpawnerConfig
{
    public static FakeClientConfigValueData? FakeClientConfigValues;

    public static void Initialize(Dictionary<string, object> parameters) =>
        DeltaConfig.Replace(ref FakeClientConfigValues, () =>
            new(parameters.ReadInt("fakeClientQueueSize"), parameters.ReadInt("fakeClientQueueUnlockLevel"))
        );

    public record FakeClientConfigValueData(int fakeClientQueueSize = 4, int fakeClientQueueUnlockLevel = 4);
}
