/*
 * Carries the game's state into a Save record and back through one ordered table, in which an
 * entry pairs the delegate that writes some fields with the one that reads them. A save pass walks
 * the table from top to bottom, whole or for a single LoadMoment; a load calls Read moment by
 * moment, and the caller decides the order of the moments. Nothing is kept here but the table: the
 * delegates reach into live singletons when a pass runs. During a visit, OnVisit limits the
 * writing, while reading is limited only inside the delegates that look at pass.Visiting.
 */
namespace Solvane;

/// <summary>
/// Every part of the record but the island's own land and objects, which the map writes and rebuilds itself. A save
/// pass writes the parts in this order; a load reads them at their moments, each moment's in this order.
/// </summary>
public static class SaveParts
{
    /// <summary>
    /// Looked up at each use instead of being stored, so the table below can be built before the
    /// game state exists, and its delegates work on the instance that is current when they run.
    /// </summary>
    static GameState State => GameState.Instance;

    /// <summary>
    /// Also looked up at each use, so the treasure and market stall parts work on the map
    /// controller that is set at the time of the call.
    /// </summary>
    static SolvaneAreasMapController Map => SolvaneAreasMapController.Map;

    /// <summary>
    /// Building the table runs none of its delegates. Position matters twice: a save pass writes
    /// from top to bottom, and a load keeps the same order within one moment, so treasure is read
    /// before story because both belong to Features. A part added without OnVisit is left out of
    /// saves during a visit. Where a controller is reached through a null-conditional Current, a
    /// missing controller makes the part do nothing: a write leaves the record's fields as they
    /// were and a read restores nothing.
    /// </summary>
    public static IReadOnlyList<SavePart> All { get; } =
    [
        new(
            "unlocked features",
            LoadMoment.Rebuild,
            (save, _) => save.UnlockableFeatures = UnlockableStaticFeaturesSynchronizer.Instance.SaveToString(),
            (save, _) => UnlockableStaticFeaturesSynchronizer.Instance.LoadFromString(save.UnlockableFeatures)
        ),
        new(
            "belongings",
            LoadMoment.PlayerState,
            (save, _) => State.SaveBelongings(save),
            (save, _) => State.LoadBelongings(save)
        )
        {
            OnVisit = true,
        },
        new(
            "service cards' rewards",
            LoadMoment.PlayerState,
            (save, _) =>
            {
                // The rewards store themselves into the one record, so the write and the read have
                // to walk the same collection; a reward missing from it is neither saved nor
                // restored.
                foreach (var reward in IDynamicReward.All)
                    reward.Save(save);
            },
            (save, _) =>
            {
                // The collection has to be filled before the PlayerState moment of a load, since a
                // reward that joins it later is not given the record by this loop.
                foreach (var reward in IDynamicReward.All)
                    reward.Load(save);
            }
        )
        {
            // Without this, a reward changed during a visit would not reach the record, because
            // Write skips the part while visiting.
            OnVisit = true,
        },
        new(
            "lessons taken out of order",
            LoadMoment.PlayerState,
            (save, _) =>
            {
                // The list is taken from the controller at the time of the save, so the controller
                // must exist by then; a behaviour that is not in the list leaves nothing in the
                // record.
                foreach (var behaviour in NonLinearTutorialController_QRN.Instance.nonLinearBahaviours)
                    behaviour.SaveData(save);
            },
            (save, _) =>
            {
                // Belongings, earlier in the same moment, have been read by now but progress has
                // not, so LoadData cannot count on the record's progress being in the game state.
                foreach (var behaviour in NonLinearTutorialController_QRN.Instance.nonLinearBahaviours)
                    behaviour.LoadData(save);
            }
        )
        {
            OnVisit = true,
        },
        new(
            "progress",
            LoadMoment.PlayerState,
            (save, _) => State.SaveProgress(save),
            (save, _) => State.LoadProgress(save)
        )
        {
            OnVisit = true,
        },
        new(
            "purchases",
            LoadMoment.PlayerState,
            (save, _) => State.SavePurchases(save),
            (save, _) => State.LoadPurchases(save)
        )
        {
            OnVisit = true,
        },
        new("friends", LoadMoment.PlayerState, (save, _) => State.SaveSocial(save), (save, _) => State.LoadSocial(save))
        {
            OnVisit = true,
        },
        new(
            "market",
            LoadMoment.PlayerState,
            (save, visiting) => State.SaveMarket(save, visiting),
            (save, _) => State.LoadMarket(save)
        )
        {
            OnVisit = true,
        },
        new(
            "notifications",
            LoadMoment.PlayerState,
            (save, _) => LocalNotificationController.Current?.Save(save),
            (save, _) => LocalNotificationController.Current?.Load(save)
        )
        {
            OnVisit = true,
        },
        new(
            "gifts",
            LoadMoment.PlayerState,
            (save, _) => GiftsSynchronizer.Instance.Save(save),
            (save, pass) => GiftsSynchronizer.Instance.Load(save, pass.Visiting)
        )
        {
            OnVisit = true,
        },
        new(
            "last helpers",
            LoadMoment.PlayerState,
            (save, _) => LastHelpersSynchronizer.Instance.Save(save),
            (save, pass) =>
            {
                // On a visit nothing is loaded, so the synchronizer goes on holding the helpers it
                // held before.
                if (!pass.Visiting)
                    LastHelpersSynchronizer.Instance.Load(save);
            }
        )
        {
            // Goes together with the skipped read above: the load of a visit has not replaced the
            // helpers in memory, so they can be written out while it lasts.
            OnVisit = true,
        },
        new(
            "calendar",
            LoadMoment.PlayerState,
            (save, _) => CalendarController.Current?.Save(save),
            (save, pass) =>
            {
                // Initialize is the only call through which the calendar gets the record here, so
                // on a visit its state stays as it is.
                if (!pass.Visiting)
                    CalendarController.Current?.Initialize(save);
            }
        )
        {
            // Relies on the check above: if a visit's load did initialize the calendar, this write
            // would store what that load had brought in.
            OnVisit = true,
        },
        new(
            "Duravo's offers",
            LoadMoment.PlayerState,
            (save, _) => DuravoZededadudManager.Instance.SaveState(save),
            (save, _) => DuravoZededadudManager.Instance.LoadState(save)
        )
        {
            OnVisit = true,
        },
        new(
            "timed offer's badge",
            LoadMoment.PlayerState,
            (save, _) => TimeOfferBadgeController.Current?.Save(save),
            (save, _) => TimeOfferBadgeController.Current?.Initlialize(save)
        )
        {
            OnVisit = true,
        },
        new(
            "timed offers",
            LoadMoment.PlayerState,
            (save, _) => TimeOffersController.Current?.Save(save),
            (save, _) => TimeOffersController.Current?.LoadFromSave(save)
        )
        {
            OnVisit = true,
        },
        new(
            "days of play in a row",
            LoadMoment.PlayerState,
            (save, _) => ContinousPlayController.Instance.Save(save),
            (save, _) => ContinousPlayController.Instance.Load(save)
        )
        {
            OnVisit = true,
        },
        new(
            "treasure",
            LoadMoment.Features,
            (save, _) => save.Treasure = Map.treasureManager.Save(),
            (save, _) => Map.treasureManager.Load(save.Treasure)
        )
        {
            OnVisit = true,
        },
        new(
            "story",
            LoadMoment.Features,
            (save, _) => save.Story = StorySynchronizer.Instance.SaveToString(),
            (save, pass) => StorySynchronizer.Instance.LoadFromString(save.Story, pass.Visiting)
        ),
        new(
            "ad guy",
            LoadMoment.Features,
            (save, _) => save.AdGuy = AdGuyOfferSynchronizer.Instance.SaveToString(),
            (save, pass) => AdGuyOfferSynchronizer.Instance.LoadFromString(save.AdGuy, pass.TimePassed, pass.Visiting)
        ),
        new(
            "interstitials",
            LoadMoment.Features,
            (save, _) => save.Interstitials = InterstitialsSynchronizer.Instance.SaveToString(),
            (save, _) => InterstitialsSynchronizer.Instance.LoadFromString(save.Interstitials)
        ),
        new(
            "wheel of fortune",
            LoadMoment.Features,
            (save, _) => save.WheelOfFortune = WheelOfFortuneSynchronizer.Instance.SaveToString(),
            (save, pass) =>
                WheelOfFortuneSynchronizer.Instance.LoadFromString(save.WheelOfFortune, pass.TimePassed, pass.Visiting)
        ),
        new(
            "concierge",
            LoadMoment.Features,
            (save, _) => save.ConciergeService = ConciergeServiceSynchronizer.Instance.SaveToString(),
            (save, _) => ConciergeServiceSynchronizer.Instance.LoadFromString(save.ConciergeService)
        ),
        new(
            "festival",
            LoadMoment.Features,
            (save, _) => save.GlobalEvent = GlobalEventSynchronizer.Instance.SaveToString(),
            (save, _) => GlobalEventSynchronizer.Instance.LoadFromString(save.GlobalEvent)
        ),
        new(
            "university's skills",
            LoadMoment.Features,
            (save, _) => save.UniversityModificators = UniversityModificatorsSynchronizer.Instance.SaveToString(),
            (save, _) => UniversityModificatorsSynchronizer.Instance.LoadFromString(save.UniversityModificators)
        ),
        new(
            "client waves",
            LoadMoment.Features,
            (save, _) => save.ClientWaves = ClientWaveSynchronizer.Instance.SaveToString(),
            (save, pass) => ClientWaveSynchronizer.Instance.LoadFromString(save.ClientWaves, pass.Visiting)
        ),
        new(
            "market stall",
            LoadMoment.Island,
            (save, _) => Map.zededadud.SaveState(save),
            (save, pass) =>
            {
                // With this check and no OnVisit on the part, the stall is neither read nor
                // written during a visit.
                if (pass.Visiting)
                    return;
                Map.zededadud.LoadState(save, pass.TimePassed);
                // Has to come after LoadState: it is given neither the record nor the time passed,
                // so it can work only on the offers that the stall already holds.
                Map.zededadud.UpdateSoldOffersState();
            }
        ),
        new(
            "name sign",
            LoadMoment.Island,
            (save, _) => save.ShowSignIndicator = ResortNameSign.Instance.SignIndicatorVisible,
            (save, _) => ResortNameSign.Instance.SignIndicatorVisible = save.ShowSignIndicator
        ),
        new(
            "reception's guests",
            LoadMoment.Clients,
            (save, _) => save.ReceptionClients = ReceptionAISpawner.Instance.SaveToString(),
            (save, _) => ReceptionAISpawner.Instance.LoadFromString(save.ReceptionClients)
        ),
        new(
            "lobby's guests",
            LoadMoment.Clients,
            (save, _) => save.LobbyClients = LobbyAISpawner.Instance.SaveToString(),
            (save, _) => LobbyAISpawner.Instance.LoadFromString(save.LobbyClients)
        ),
        new(
            "completed purchases",
            LoadMoment.Purchases,
            (save, _) => save.CompletedIAP = IAPController.Instance.GetParsedTransactionDictionary(),
            (save, _) => IAPController.Instance.LoadTransactions(save.CompletedIAP)
        ),
        new(
            "tutorial",
            LoadMoment.Tutorial,
            (save, _) => TutorialController_QRN.Instance.Save(save),
            (save, pass) =>
            {
                // These conditions hold for the read alone: Save is called on a visit and with the
                // tutorial turned off as well.
                if (!pass.Visiting && TutorialValues_QRN.IsTutorialEnabled)
                    TutorialController_QRN.Instance.Load(save);
            }
        )
        {
            // The tutorial's state is not replaced by a visit's load, since the read above is
            // skipped, so it can go into the record.
            OnVisit = true,
        },
        new(
            "rewards for tapping fixtures",
            LoadMoment.Services,
            (save, _) => save.RewardForStaticInteractionData = RewardForInteractionController.Instance.SaveToString(),
            (save, _) => RewardForInteractionController.Instance.LoadFromString(save.RewardForStaticInteractionData)
        ),
    ];

    /// <summary>Writes every part, or during a visit those of the player's own state. A failed check ends the pass.</summary>
    public static void Write(Save save, bool visiting)
    {
        // With visiting true only the OnVisit parts pass, so treasure and tutorial are written
        // while story and market stall keep the record's earlier values. The flag is also handed
        // on, and of the parts listed only market uses it. Nothing is caught here, so an exception
        // leaves the parts before it written and the later ones untouched.
        foreach (var part in All)
            if (part.OnVisit || !visiting)
                part.Write(save, visiting);
    }

    /// <summary>Writes the parts that a load reads at one moment.</summary>
    public static void Write(LoadMoment moment, Save save, bool visiting)
    {
        // Both conditions must hold, so a moment can come out nearly or wholly empty: on a visit,
        // Features writes treasure alone and Island writes nothing.
        foreach (var part in All)
            if (part.Moment == moment && (part.OnVisit || !visiting))
                part.Write(save, visiting);
    }

    /// <summary>Reads the parts of one moment of the load.</summary>
    public static void Read(LoadMoment moment, Save save, LoadPass pass)
    {
        // There is no OnVisit test here, so a load during a visit calls every part of the moment.
        // A part that must not replace the player's state has to check pass.Visiting itself, as
        // last helpers, calendar, market stall and tutorial do, or hand the flag on, as gifts and
        // story do.
        foreach (var part in All)
            if (part.Moment == moment)
                part.Read(save, pass);
    }
}
