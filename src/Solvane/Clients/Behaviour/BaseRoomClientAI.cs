/*
 * Joins two state machines in one client: the inherited one walks, and Person decides what the
 * client does. A state in Person orders a path with GoTo; when the walk ends, ReachedDestination
 * sends FinishedMoving back to Person, whose state chooses what comes next. Clicks and messages
 * from rooms arrive by the same Notify. InitializeOnSpawn must come first, since it sets up the
 * fields that the rest reads, and FreeClient followed by GoHome is the way out.
 */
namespace Solvane;

/// <summary>A walker with a behaviour state, a place in a queue and perhaps a bed in a relax hut.</summary>
public abstract partial class BaseRoomClientAI : BaseClientAI, ITreatmentClient, ISolvaneClient
{
    public enum SpawnMode
    {
        Default,
        TutorialClientWalkingToEntrance,
        TutorialClientWaitingInEntrance,
        ClientWithoutRelaxRoom,
    }

    public readonly StateManager Person = new();

    /// <summary>The relax hut of a premium client.</summary>
    public RelaxRoom? room;
    public bool goHome;
    public int spotID;

    /// <summary>The seconds of the current treatment that have passed.</summary>
    public float treatmentTime;
    public CharacterStatus state = CharacterStatus.None;
    public int queueID = -1;
    int progressBarID;

    public TreatmentRoomType DefaultSpawnTreatRoom { get; private set; }

    /// <summary>
    /// The cast fails for any other kind of character info. Before Initialize the value is null,
    /// and Body cannot be read.
    /// </summary>
    public SolvaneCharacterInfo Info => (SolvaneCharacterInfo)BaseCharacterInfo;

    public CharacterBodyPartsManager Body => Info.characterBodyPartsManager;

    /// <summary>
    /// Picks the first behaviour from the mode; a mode without its own case gets the waiting state.
    /// </summary>
    public void InitializeOnSpawn(Vector2i start, Vector2i destination, SpawnMode mode)
    {
        // Must precede SetState: it finds the character info, animator and figure that a state may
        // use as soon as it is entered.
        Initialize(start);
        SetState(
            mode switch
            {
                SpawnMode.TutorialClientWalkingToEntrance => new SolvaneClientGoingToEntranceState(this, destination),
                SpawnMode.TutorialClientWaitingInEntrance => new SolvaneClientWaitingForEnterState(this),
                SpawnMode.ClientWithoutRelaxRoom => new SolvaneClientWaitingInLobby(this, destination),
                _ => new SolvaneClientWaitState(this, destination),
            }
        );
    }

    public abstract RelaxRoomClientAI GetAI();

    /// <summary>
    /// Left to the subclass, as are GetAI and SaveToString.
    /// </summary>
    public abstract bool IsHealingDone();

    public abstract string SaveToString();

    public override void IsoDestroy()
    {
        // Makes a second call harmless to the queues and the owner.
        if (IsDestroyed)
            return;
        // Leaves the queues before the base class destroys the owner; the holder may already be
        // gone, in which case this is skipped.
        SolvaneDataHolder.Instance.OrNull()?.RemoveClientFromQueues(this);
        base.IsoDestroy();
    }

    public override void ReachedDestination() => Notify(StateNotifications.FinishedMoving);

    /// <summary>
    /// Without a current state the message is dropped, not kept for the next one.
    /// </summary>
    public override void Notify(int id, object? parameters) => Person.State?.Notify(id, parameters);

    public void Notify(StateNotifications notification, object? parameters = null) =>
        Notify((int)notification, parameters);

    /// <summary>
    /// Lets the client go: out of their bed and, if they were only waiting, on their way home. A wave client never has a
    /// hut; only a premium client without one is a fault.
    /// </summary>
    public void FreeClient(bool discharge)
    {
        // The bed is given back before the client is sent home.
        if (room != null)
            LeaveHut(room, discharge);
        else if (!Info.IsWaveClient)
            Log.Error("Free client without relax room set");

        Info.BeautyPack?.RemoveAllItemBadgeHintData();
        Body.ChangeToOriginalLook();
        // A client without a hut who is not waiting, for example one in treatment, is not
        // interrupted: they only get the goHome flag below.
        if (room != null || Person.State is SolvaneClientWaitState)
            GoHome();
        // LayInBed(bool) reads this flag and then leaves the item badge hints as they are.
        goHome = true;
    }

    public void GoHome() => SetState(new SolvaneClientGoHomeState(this, hasToGetNewPath: true));

    /// <summary>
    /// Does nothing when the client has no collider.
    /// </summary>
    public void SetCollider(bool isActive) => Get<Collider>()?.Enabled = isActive;

    public void StartFollowing() => EngineController.Instance.MainCamera.FollowSceneObject(Owner);

    public IState? GetState() => Person.State;

    public void SetState(IState? newState) => Person.State = newState;

    public BaseCharacterInfo GetBaseCharacterInfo() => BaseCharacterInfo;

    public SolvaneCharacterInfo GetSolvaneCharacterInfo() => Info;

    public Animator GetAnimator() => anim;

    public void SetCharacterStatus(CharacterStatus status) => state = status;

    public void SetGoHome(bool value) => goHome = value;

    public int GetQueueID() => queueID;

    public void SetQueueID(int id) => queueID = id;

    public int GetProgresBarID() => progressBarID;

    public void SetProgresBarID(int id) => progressBarID = id;

    public void SetDefaultSpawnTreatRoom(TreatmentRoomType type) => DefaultSpawnTreatRoom = type;

    public void EmulateAutoDiscardTime(float seconds) => Info.EmulateAutoDiscardTime(seconds);

    protected override void OnUpdate()
    {
        // The walk goes first, so an arrival reaches the behaviour state before that state's own
        // update in the same frame.
        base.OnUpdate();
        Person.Update();
    }

    protected override void OnReleaseOver() => Notify(StateNotifications.OnClick);
}
