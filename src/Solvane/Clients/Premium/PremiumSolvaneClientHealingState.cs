/*
 * Runs the treatment as a clock that counts parent.treatmentTime up to the total and then hands
 * over to the cheering state. The constructor claims the bed and starts the swirl and particles,
 * OnEnter puts the client to bed if they are not there yet, and OnExit ends the effects. The
 * treatment finishes either in OnUpdate when the time is up or at once through the teleport
 * notification; both end in Cheer. The elapsed time lives on the client, not in this state, and is
 * what gets saved.
 */
namespace Solvane;

/// <summary>A premium client is treated in their bed, for one kind of treatment, under a swirl.</summary>
public class PremiumSolvaneClientHealingState : SolvaneClientMainState
{
    public readonly ITreatmentClient client;
    public readonly TreatmentRoomType treatmentType;
    /// <summary>
    /// Starts from the map's present mode, as the notifications below report just changes to it.
    /// While true, the treatment clock stands still.
    /// </summary>
    public bool unAnchored = SolvaneAreasMapController.isInEditMode;
    readonly RelaxRoom? _cachedRoom;
    SceneObject? healingParticles;

    /// <summary>
    /// The seconds are the time already spent in treatment, not its length, so a saved treatment
    /// can go on where it stopped.
    /// </summary>
    public PremiumSolvaneClientHealingState(BaseRoomClientAI parent, TreatmentRoomType treatmentType, float seconds)
        : base(parent)
    {
        client = parent;
        this.treatmentType = treatmentType;
        _cachedRoom = parent.room;
        if (_cachedRoom != null)
        {
            Beds.GetBedWithIDFromRoom(_cachedRoom)?.client = parent;
            // The effects need a room whose bed controller has a swirl; without one the treatment
            // runs with no particles.
            if (_cachedRoom.BedController is { Swirl: { } swirl })
            {
                swirl.Play();
                SetHealingParticle(swirl.Owner);
            }
        }
        parent.treatmentTime = seconds;
    }

    static SolvaneBedSystem Beds => SolvaneAreasMapController.Map.solvaneBedSystem;

    float TotalTime => Info.GetTotalTreatTime(treatmentType);

    public override void OnEnter()
    {
        base.OnEnter();
        parent.state = CharacterStatus.Treat;
        // A client who already lies in the bed is not covered, laid down or changed a second time.
        if (!Beds.isClientInBed(_cachedRoom, client))
        {
            _cachedRoom.OrNull()?.CoverBed(parent.spotID, parent);
            parent.LayInBed(whileMoving: false);
            parent.Body.ChangeToPajama();
            _cachedRoom.OrNull()?.ShowInBed(parent.GetAI(), inBed: true);
        }
        Controller.InvokeClientTreatmentEnter(treatmentType);
        Controller.InvokeClientCardRefresh(Info);
        parent.SetActive(true);
    }

    public override void OnUpdate()
    {
        if (unAnchored)
            return;
        // The frame that reaches the total just adds its time; the treatment ends in the following
        // update.
        if (parent.treatmentTime < TotalTime)
        {
            parent.treatmentTime += Clock.DeltaTime;
            return;
        }
        // The guest stays for the rest of the order, so a card held open stays open; it is redrawn in bed.
        Info.WasClientCardSeenAfterBeautyPackChange = false;
        // An element already healed is left out, and so is a client whose order has no such
        // treatment. The stage is not written here.
        if (Info.BeautyPack?.GetBeautyPackElement(treatmentType) is { IsHealed: false })
            Info.SetItemBadgeHintData(hardUpdate: true);
        Cheer();
    }

    public override void OnExit()
    {
        // The room may be gone by the time the state ends, so it is checked again before its swirl
        // is stopped.
        if (_cachedRoom.OrNull()?.BedController is { Swirl: { } swirl })
            swirl.Stop();
        healingParticles.OrNull()?.Destroy();
        healingParticles = null;
    }

    /// <summary>
    /// Three parts split by "!": the mark of this state, the elapsed seconds and the kind of
    /// treatment.
    /// </summary>
    public override string SaveToString() => $"PH!{parent.treatmentTime.ToSaveText()}!{treatmentType}";

    protected override void OnNotified(StateNotifications notification, object? parameters)
    {
        switch (notification)
        {
            case StateNotifications.OfficeUnAnchored:
                unAnchored = true;
                break;
            case StateNotifications.OfficeAnchored:
                unAnchored = false;
                break;
            case StateNotifications.ForceTeleportToSolvaneBed:
                if (Info.BeautyPack?.GetBeautyPackElement(treatmentType) is { } element)
                {
                    // Read before the stage is overwritten, so that the rewards drop once, even if
                    // the treatment was healed before the notification came.
                    var wasHealed = element.IsHealed;
                    element.treatmentStage = TreatmentStage.Healed;
                    if (!wasHealed)
                    {
                        Info.SetItemBadgeHintData(hardUpdate: true);
                        // Booked as done here, the treatment is no longer queued, so the hut would never pay for it.
                        _cachedRoom.OrNull()?.DropRewards(Info);
                    }
                }
                // Brings the clock in line with the finished treatment. This and the cheering
                // happen even if the order has no element for this treatment.
                parent.treatmentTime = TotalTime;
                Cheer();
                break;
        }
    }

    /// <summary>The client sits up to cheer, in their robe, and lies down again after it.</summary>
    void Cheer()
    {
        _cachedRoom.OrNull()?.ShowInBed(parent.GetAI(), inBed: false);
        parent.SetState(new SolvaneClientHurrayState(parent));
    }

    /// <summary>
    /// The parameter hides the inherited client of the same name: here it is the scene object that
    /// the particles are attached to. Earlier particles are destroyed first, so one set exists at a
    /// time.
    /// </summary>
    void SetHealingParticle(SceneObject parent)
    {
        healingParticles.OrNull()?.Destroy();
        healingParticles = ResourcesHolder.val.GetRandomHealingParticles().Spawn(parent);
        // Added to the position the particles got when spawned, so it shifts them rather than
        // placing them.
        healingParticles.Position += VariableHolder.Get().healingParticlesOffset;
    }
}
