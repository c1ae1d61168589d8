namespace Solvane.Dev;

public static partial class Staging
{
    public static SingleRectArea Piece(int id) =>
        (SingleRectArea?)Map.GetGameArea(SolvaneArea.Field)!.AreasToBuy.Find(piece => piece.GetID() == id)
        ?? throw new DriveException($"Land piece {id} is not for sale.");

    /// <summary>Raises the level to where the bridge can be repaired, and repairs it for free.</summary>
    public static void RepairBridge()
    {
        SetLevel(Math.Max(GameState.Instance.actualLevel, SolvaneAreasMapController.LAND_EXPAND_LEVEL_UNLOCK));
        if (Map.AreasToBuyAvailable)
            return;
        var bridge = Map.GetRotatableToUnlock(RotatableToUnlock.BRIDGE_TAG)!;
        bridge.StartUnlocking();
        bridge.EmulateTime(float.MaxValue);
        Player.Until(() => bridge.state == RotatableObject.State.waitingForUser, "the bridge to be wrapped");
        bridge.ForceUnwrap();
        Player.Until(() => Map.AreasToBuyAvailable, "the bridge to be repaired");
        // With the tutorial on, the opened bridge brings its lesson: the staged player has had it.
        if (TutorialController_QRN.Instance.CurrentQuestTutorialSet is QuestTutorialSet { questType: QuestType.Bridge })
            TutorialController_QRN.Instance.CurrentQuestTutorialSet = null;
    }

    /// <summary>The clay pit opened at level 15 or above, with coins and diamonds to work it.</summary>
    public static FloraProductionMachine OpenClayPit() =>
        OpenFlora(15, LockedFeature.clayZone, () => Scenes.Find<ClayExtraction>()!.Initialize(), new(85, 128));

    /// <summary>The orchard opened at level 18 or above, with coins and diamonds to plant it.</summary>
    public static FloraProductionMachine OpenOrchard() =>
        OpenFlora(18, LockedFeature.orchard, () => OrchardManager.Current!.Initialize(), new(76, 43));

    static FloraProductionMachine OpenFlora(int level, LockedFeature feature, Action initialize, Vector2i at)
    {
        if (GameState.Instance.actualLevel < level)
            SetLevel(level);
        ReferenceHolder
            .Get()
            .unlockableStaticsController.SetFeatureStatus(feature, UnlockableData.FeatureStatus.unlocked);
        initialize();
        SetMoney(500, 100);
        Player.Wait(0.5);
        return (FloraProductionMachine)Map.GetRotatableObject(at)!;
    }
}
