/*
 * Reports no interval from either lookup: each sets value to 0 and returns 0 > 0, so callers get
 * false.
 */
namespace Solvane;

// TODO(clients): placeholder
public class ClientWavesConfig
{
    public static ClientWavesConfig? clientWavesConfigValues;

    public static void Initialize(Dictionary<string, object> parameters) { }

    public bool GetWaveInterval(TreatmentRoomType type, int counter, out int value) => (value = 0) > 0;

    public bool GetWaveDiscardInterval(TreatmentRoomType type, int counter, out int value) => (value = 0) > 0;
}
