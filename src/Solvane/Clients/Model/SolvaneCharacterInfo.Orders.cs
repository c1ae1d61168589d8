/*
 * Gives clients their orders. Wave clients first join their wave, which assigns a fresh ID, and
 * then get either a generated order for one room type or a scripted one. Premium clients of a hut
 * get the scripted order that matches the hut's counter, or else a generated one of several
 * treatments, and then their gifts. The client's sex must be set beforehand, because it decides
 * which rooms can be drawn.
 */
using static Solvane.BeautyPackConfig;

namespace Solvane;

public partial class SolvaneCharacterInfo
{
    /// <summary>Gives a wave client a generated order for one room type.</summary>
    public void RandomizeToTreatRoom(TreatmentRoomType type, int waveNumber, int numberInWave)
    {
        // Comes first because SetRequestID below passes on the ID that is assigned here.
        JoinWave(waveNumber, numberInWave);
        BeautyPack = new([type]);
        BeautyPack.Randomize(TreatmentType.Wave, this, "");
        BeautyPack.SetRequestID(ID);
    }

    /// <summary>Gives a wave client a scripted order.</summary>
    public void SetBeautyPack(BeautyPackDataInfo scripted, int waveNumber, int numberInWave)
    {
        JoinWave(waveNumber, numberInWave);
        BeautyPack = new(scripted);
    }

    /// <summary>Gives a premium client of a hut an order, scripted or generated, with its gifts.</summary>
    public void Randomize(string hutTag, int minimumCount)
    {
        var state = GameState.Instance;
        ID = NextFreeID();
        isEmpty = false;
        // Both start equal, so the share of waiting time left begins at 1.
        AutoDiscardTime = AutoDiscardTimeLeft = AlgorithmHolder.GetRelaxClientAutoDiscardTime(
            hutTag,
            state.actualLevel
        );

        if (
            TutorialController_QRN.Database.GetClientData(state.GetRelaxRoomRandomizedCounter(hutTag), hutTag) is
            { } scripted
        )
        {
            // Replaces the free ID drawn above, so that IsTutorialRelaxClient looks this client up
            // by its scripted ID.
            ID = scripted.ClientID;
            BeautyPack = new(
                scripted.beautyPacks.ConvertAll(order => BeautyPackElement.FromScript(order, TreatmentType.Relax))
            );
        }
        else
        {
            // The larger number wins: a minimum of 2 against a computed 1 asks for two treatments.
            var count = Math.Max(
                minimumCount,
                AlgorithmHolder.GetServicesAmountInPackage(TreatmentType.Relax, state.actualLevel)
            );
            BeautyPack = new(DrawTreatRooms(count, state.actualLevel));
            BeautyPack.Randomize(TreatmentType.Relax, this, hutTag);
            BeautyPack.SetRequestID(ID);
        }
        RandomizeBeautyPackRewards(hutTag);
        // Raised only after the script lookup above has used the old value; raising it earlier
        // would skip a scripted client.
        state.AddRelaxRoomToRandomizedCounter(hutTag);
    }

    public void RandomizeBeautyPackRewards(string? hutTag) => BeautyPack?.RandomizeBeautyPackRewards(hutTag);

    /// <summary>A client with a single treatment prefers one that nobody is waiting for.</summary>
    public static List<TreatmentRoomType> AvailableTreatRooms(int count, List<TreatmentRoomType> available)
    {
        // This can hand back the caller's own list, which DrawTreatRooms then shortens in place.
        if (count != 1)
            return available;
        var wanted = SolvaneDataHolder
            .Instance.Clients.SelectMany(client => client.BeautyPack?.beautyPackElements ?? [])
            .Where(element => !element.IsHealed)
            .Select(element => element.TreatRoom);
        // If A, B and C are available and A and B are awaited, only C is left; if all three are
        // awaited, the full list is used, so the client still gets a treatment.
        return available.Except(wanted).ToList() is { Count: > 0 } free ? free : available;
    }

    /// <summary>The time in milliseconds, moved past every id in use: several clients can arrive at once.</summary>
    static long NextFreeID() =>
        BaseClientAI
            .AllInfos.SelectMany(client => client.GetAllBeautyPackElementIDs().Append(client.ID))
            .Select(id => id + 1)
            .Append((long)ServerTime.getMilliSecTime())
            .Max();

    void JoinWave(int waveNumber, int numberInWave)
    {
        WaveNumber = waveNumber;
        ClientInWaveNumber = numberInWave;
        ID = NextFreeID();
        isEmpty = false;
        GameState.Instance.AddRelaxRoomToRandomizedCounter("");
    }

    List<TreatmentRoomType> DrawTreatRooms(int count, int level)
    {
        var gender = Sex == Sex.Male ? GenderRoomType.Male : GenderRoomType.Female;
        var rooms = AvailableTreatRooms(
            count,
            ResourcesHolder.val.drawerDatabase.GetAllAvailabeTreatRoomsAtLevel(level, gender)
        );
        // Drops random rooms until the count fits, so no type is drawn twice and the rest keep
        // their order. With fewer rooms than asked for, the order is simply shorter.
        while (rooms.Count > count)
            rooms.RemoveAt(GameState.RandomNumber(0, rooms.Count));
        return rooms;
    }
}
