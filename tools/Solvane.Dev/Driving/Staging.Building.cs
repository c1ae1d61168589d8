namespace Solvane.Dev;

/// <summary>Shortcuts that set a scene without playing up to it.</summary>
public static partial class Staging
{
    static SolvaneAreasMapController Map => SolvaneAreasMapController.Map!;

    /// <summary>
    /// Raises the level one step at a time with what each level-up brings (the gate line, unlocks, the shop's news), but
    /// no gifts and no level-up screen; a lower level is set outright.
    /// </summary>
    public static void SetLevel(int level)
    {
        while (GameState.Instance.actualLevel < level)
            GameState.Instance.LevelUpWithoutCelebration();
        (GameState.Instance.actualLevel, GameState.Instance.ExperienceAmount) = (level, 0);
        BadgeNotificationCenter.DemandRefresh();
        RewardForInteractionController.UpdateBadges();
        new HUDPanelInitialize().InitializeHome(true, true);
    }

    /// <summary>The level set outright, and then no screen left over the resort once those it brings have closed.</summary>
    public static void SetLevelWithNothingOpen(int level)
    {
        SetLevel(level);
        Player.Until(() => UIManager.IsStackEmpty, "the level-up screen to close");
    }

    /// <summary>The level set outright, and a second later every screen it brought closed.</summary>
    public static void SetLevelAndCloseScreens(int level)
    {
        SetLevel(level);
        Player.Wait(1);
        Scenes.Find<UIManager>()!.CloseAllPanels();
    }

    public static void SetMoney(int coins, int diamonds)
    {
        (GameState.Instance.coinAmount, GameState.Instance.diamondAmount) = (coins, diamonds);
        new HUDPanelInitialize().InitializeHome(true, true);
    }

    /// <summary>Adds items, past the storage limit if need be.</summary>
    public static void Give(ItemRef item, int amount) =>
        GameState.Instance.AddResource(item, amount, canExceedLimit: true);

    public static RotatableObject Find(string tag) =>
        Map.FindRotatableObject(tag, false) ?? throw new DriveException($"No {tag} stands on the island.");

    /// <summary>
    /// Puts a finished object, unpaid, with its corner on a tile, or on the free spot nearest to the middle of the view.
    /// </summary>
    public static RotatableObject Place(
        string tag,
        RotatableObject.State state = RotatableObject.State.working,
        Vector2i? at = null
    )
    {
        var entry = Map.GetTemplateInfo(tag) ?? throw new DriveException($"The catalogue has no {tag}.");
        var view = EngineController.Instance.MainCamera.LookingAt;
        var corner = at
            ?? new Rectangle(Vector2i.zero, Map.mapConfig.MapSize)
                .Tiles()
                .OrderBy(tile => Vector3.DistanceSquared(tile.ToWorld(), view))
                .First(tile => Map.CanAddObject(tile.x, tile.y, entry[Rotation.South]));
        MessageController.Instance.DisableStackedMessage();

        var placed = RotatableObjectGenerator.CreateRotatableObject(
            tag,
            corner,
            Rotation.South,
            RotatableObject.State.fresh
        );
        if (state == RotatableObject.State.fresh)
            return placed;

        placed.StartBuilding();
        if (state == RotatableObject.State.building)
            return placed;

        placed.EmulateTime(float.MaxValue);
        Player.Until(() => placed.state != RotatableObject.State.building, $"{tag} to be wrapped");
        if (state == RotatableObject.State.working && placed.state == RotatableObject.State.waitingForUser)
        {
            placed.ForceUnwrap();
            Player.Until(() => placed.state == state, $"{tag} to be unwrapped");
            SkipIntroduction(placed);
        }
        return placed;
    }

    /// <summary>A staged room's member of staff does not stop to say hello, as a room the player unwraps would.</summary>
    static void SkipIntroduction(RotatableObject placed)
    {
        if (
            placed is not (TreatmentRoom or ResourceSpawnerDecoration)
            || ResourcesHolder.val.storyCharactersDatabase.GetIntroductionCharacterInfo(placed.GetRoomInfo()) is null
        )
            return;
        if (Player.TryUntil(() => TutorialUIController_QRN.Instance is { showingIntroduction: true }, 2))
            UIManager.Get<DialoguePopupInitializer>(UiPanel.DialoguePopup).Exit();
    }

    /// <summary>The standing obstacles of a type, nearest to the middle of the resort first.</summary>
    public static IEnumerable<RemovableDecoration> Obstacles(ObstacleType type) =>
        Scenes
            .FindAll<RemovableDecoration>()
            .Where(obstacle => obstacle.IsStanding && obstacle.ObstacleInfo.removeType == type)
            .OrderBy(obstacle => Vector2i.HowFar(obstacle.position, Island.Places.WaveSpot));
}
