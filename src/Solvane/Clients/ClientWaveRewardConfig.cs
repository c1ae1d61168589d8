/*
 * Answers every voucher query with -1, whatever the room type and level.
 */
namespace Solvane;

// TODO(clients): placeholder
public class ClientWaveRewardConfig
{
    public static ClientWaveRewardConfig? giftValues;
    public int UnlockLevel;

    public int GetVoucherAmount(TreatmentRoomType type, int level) => -1;
}
