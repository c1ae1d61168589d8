/*
 * Names the stages of a client's care and the two views that other code has of a client.
 * BaseRoomClientAI implements both interfaces, so a member found in both, such as GetAI, is one
 * method there. Rooms use ITreatmentClient to start, time and end treatments; spawners and huts
 * use ISolvaneClient for beds, states and leaving.
 */
namespace Solvane;

/// <summary>The names are written into saves; a client that is still <see cref="None"/> cannot be saved.</summary>
public enum CharacterStatus
{
    /// <summary>
    /// Has the value zero, so a status field that is never assigned reads as Default and not as
    /// None.
    /// </summary>
    Default,
    Treat,
    InQueue,
    Healed,
    None,
}

/// <summary>A client as a treatment room sees it.</summary>
public interface ITreatmentClient
{
    BaseCharacterInfo GetBaseCharacterInfo();
    SolvaneCharacterInfo GetSolvaneCharacterInfo();
    RelaxRoomClientAI GetAI();
    int GetQueueID();
    void SetQueueID(int id);
    int GetProgresBarID();
    void SetProgresBarID(int id);
    float GetCurrentTreatmentTime();
    void SetTreatmentTime(float seconds);
    void ResetCurrentTreatmentTime();
    void SetCharacterStatus(CharacterStatus status);
    void SetDefaultSpawnTreatRoom(TreatmentRoomType type);
    /// <summary>
    /// The id is a StateNotifications value cast to int.
    /// </summary>
    void Notify(int id, object? parameters);
    void GoToTreatRoomState(TreatmentRoom treatmentRoom);
    void StartHealingAnimation(TreatmentRoom treatmentRoom);
    void StopHealing(TreatmentRoom treatmentRoom);
    void StopTreatment(TreatmentRoom treatmentRoom);
    void CancelTreatment(TreatmentRoom treatmentRoom);
    bool IsHealingDone();
    bool HasEndlessTreatment(TreatmentRoomType type);
    void EmulateAutoDiscardTime(float seconds);
    /// <summary>
    /// Callers lower secondsPassed by secondsUsed from client to client, but pass the same
    /// totalSecondsPassed throughout.
    /// </summary>
    bool SpeedUp(out float secondsUsed, float secondsPassed, out bool isTaken, float totalSecondsPassed);
}

/// <summary>A client as spawners and relax huts see it.</summary>
public interface ISolvaneClient
{
    SolvaneCharacterInfo GetSolvaneCharacterInfo();
    RelaxRoomClientAI GetAI();
    Animator GetAnimator();
    RelaxRoom? GetRoom();
    int GetSpotID();
    int GetBedID();
    IState? GetState();
    void SetState(IState? newState);
    void SetGoHome(bool value);
    void SetCollider(bool isActive);
    void TeleportTo(Vector2i cell);
    /// <summary>
    /// A null hut leaves the client where they are.
    /// </summary>
    void TeleportToSpot(RelaxRoom? hut);
    void StartFollowing();
    void GoToRoom(RelaxRoom hut);
    void LayInBed(bool whileMoving);
    /// <summary>
    /// Needs a hut, unlike UnCoverBed, which does nothing without one.
    /// </summary>
    void GetOutOfBed();
    void UnCoverBed();
    void FreeClient(bool discharge);
    bool IsHealingDone();
    string SaveToString();
}
