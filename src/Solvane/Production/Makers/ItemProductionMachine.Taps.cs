/*
 * Routes a tap by the machine's state: a working machine opens or closes the queue popup or hands
 * over a finished item, and one waiting for the user is unwrapped. CollectCollectable passes the
 * item to the collector, whose callbacks lead to OnCollected or OnStorageFull. These two share
 * storageFullCounter and the _storageFullCooldown routine, which decide whether a refusal brings a
 * toast or a popup. Unwrap spreads its steps over two short waits and holds isUnwraping meanwhile.
 */
namespace Solvane;

// Taps, collecting into storage, and the unwrapping of a new machine.
public sealed partial class ItemProductionMachine
{
    const float UnwrapExperienceDelay = .6f;
    const float UnwrapSettleDelay = .2f;

    Routine? _storageFullCooldown;
    bool isUnwraping;

    protected override void OnClickWorking()
    {
        base.OnClickWorking();
        BounceMachineObject(false);
        // A second tap on the maker shuts its popup; with finished products lying on it, it also collects them, whether
        // it met a product or the maker beside it.
        if (IsPopupShown && Popup?.GetCurrentMachine() == this && !isForceClick)
        {
            // With isForceClick set this branch is skipped, so such a tap cannot close the popup.
            Popup.Exit();
            if (collectables.Count == 0)
                return;
        }
        if (collectables.Count == 0)
        {
            ShowQueuePopup();
            return;
        }
        // Looks ahead at the storage for the first item only. When it has no room the queue popup
        // opens, and the collecting below is still tried so that the refusal reaches
        // OnStorageFull.
        if (collectables[0].data.Item is { } item && !GameState.Instance.CanAddToPlantOrProductStorage(item, 1))
            ShowQueuePopup();
        CollectCollectable(canOverFlow: false);
    }

    protected override void AnswerTap() { }

    public void ShowQueuePopup()
    {
        if (Popup is not { } popup)
            return;
        popup.Open(this);
        UIManager.Show(UiPanel.ProductionPopup);
        SetBorderActive(true, false, Borders.Highlight);
        StopZzz();
    }

    /// <summary>Moves a finished item into its storage; a full storage keeps it here and says so.</summary>
    public override void CollectCollectable(bool canOverFlow = false)
    {
        if (collectables.Count == 0)
            return;
        // StopMakingItem calls this with speedUpUsed still set, right after adding the sped-up
        // item, so the last entry is the one to move. Ordinary taps take the entry at the front.
        var collectable = speedUpUsed ? collectables[^1] : collectables[0];
        CollectableCollector.Collect(
            collectable,
            _ => OnCollected(collectable),
            () => OnStorageFull(collectable.data.Item),
            canOverFlow,
            this
        );
    }

    void OnCollected(Collectable collectable)
    {
        RemoveCollectable(collectable);
        _storageFullCooldown?.Stop();
        _storageFullCooldown = null;
        if (collectable.data.Item is { } item)
        {
            var action = new ProductionCollectAction(Tag, ResourcesHolder.val.GetItemInfos(item).Key);
            action.AddResourceFlow(new ItemFlow(item, 1, TransactionVector.IN));
            action.SendEvents();
        }
        storageFullCounter = 0;
    }

    /// <summary>The first refusal opens the storage-full popup; later ones within the cooldown only show a toast.</summary>
    void OnStorageFull(ItemRef? item)
    {
        bool isPlant = item?.IsItemForPlantStorage() == true;
        // Below StorageFullSeconds a refusal toasts and starts the counting if it is not yet
        // running. At or above it the popup opens and the counter returns to 0, so the next
        // refusal toasts again.
        if (storageFullCounter < StorageFullSeconds)
        {
            HarvestStorage.Toast(isPlant);
            _storageFullCooldown ??= StartRoutine(CountStorageFullCooldown());
            return;
        }
        _storageFullCooldown?.Stop();
        _storageFullCooldown = null;
        storageFullCounter = 0;
        StorageFullInitializer.Show(isPlant, nameof(MissingResoucesCategory.Production));
    }

    /// <summary>
    /// Has no end of its own: OnCollected or OnStorageFull must stop it and clear the handle, or
    /// ??= would not start a new count.
    /// </summary>
    IEnumerator CountStorageFullCooldown()
    {
        while (true)
        {
            storageFullCounter += Clock.DeltaTime;
            yield return Wait.Frame;
        }
    }

    protected override void OnClickBuilding()
    {
        base.OnClickBuilding();
        BounceMachineObject(true);
    }

    protected override void OnClickWaitForUser()
    {
        if (isUnwraping || !TutorialConditions_QRN.IsFulfilled(new UnwrapRotatableObjecTutorialCondition(this)))
            return;
        StartRoutine(Unwrap());
    }

    IEnumerator Unwrap()
    {
        // Stays set through both waits, .6 + .2 = .8 seconds, until base.OnClickWaitForUser has
        // run. A tap in between would otherwise start a second unwrapping and grant the experience
        // again.
        isUnwraping = true;
        Visual?.Get<Animator>()?.SetTrigger(ObjectTemplates.Unwrap);
        JoinBuiltMachines();
        SetSameMachineMasteries();
        NotificationCenter.Instance.DummyRemoved.Raise(new(this));
        int experience = MachineInfo.buildXPReward;
        // Credited before the first wait, so the amount does not depend on the routine reaching
        // FlyExperience.
        GameState.Instance.AddResource(ResourceType.Exp, experience, EconomySource.ItemProduced, false);
        ItemBadgeHintsController.Current?.UpdateRequiredForTreatmentLaterWith(MachineInfo);
        yield return Wait.Seconds(UnwrapExperienceDelay);

        WorldEffects.FlyExperience(experience);
        yield return Wait.Seconds(UnwrapSettleDelay);

        base.OnClickWaitForUser();
        isUnwraping = false;
        new BuildingFinishedAction(Tag).SendEvents();
        InterstitialsController.Instance?.TriggerInterstitials(
            nameof(ItemProductionMachine),
            "ItemProductionMachine finished unwrapping"
        );
        SetAnimationWorkingTrigger(IsProducing(), ZzzIdleTime, true);
    }

    void JoinBuiltMachines()
    {
        // Initialize and Unwrap both come here, and the check keeps a single entry for each
        // machine.
        if (!Holder.BuiltProductionMachines.Contains(this))
            Holder.BuiltProductionMachines.Add(this);
    }

    public override void IsoDestroy()
    {
        Holder.BuiltProductionMachines.Remove(this);
        base.IsoDestroy();
    }
}
