using System.Globalization;

namespace Solvane;

/// <summary>
/// Now and then a chest lies on a free spot of the island. A tap puffs it away and opens it; the next is due an
/// interval after that, looked for whenever the map is rebuilt. Saved as the local-clock second of the last opening.
/// </summary>
public sealed class TreasureManager : Component
{
    public const string TreasureTerm = "GIFT_SYSTEM/GIFT_TREASURE";
    public const string ArtKey = "treasure";
    public const int levelSinceCameraUnlock = 5;

    /// <summary>The chest on the island, made when first needed.</summary>
    public SceneObject treasure => field ??= BuildChest();

    /// <summary>Candidate tiles in a fixed order: the first few are in view before the camera is unlocked.</summary>
    public List<Vector2i> treasureSpots = [];
    public Vector3 treasurePosition;
    public int spotCountUntilCameraIsBlocked = 24;
    public int spotCountWhenCameraUnlocked = 50;
    public int spotCountWhenVisitingDuravo = 15;
    public int lastTreasureTime;

    /// <summary>Not read: the interval comes from the gift configuration.</summary>
    public int treasureInterval;

    public bool IsShown => treasure.ActiveSelf;

    /// <summary>Local date and time in seconds since 1970, as the clock on the wall reads it.</summary>
    public static int Now =>
        (int)
            Math.Round(
                (ServerTime.Get().GetServerTime() - DateTime.UnixEpoch).TotalSeconds,
                MidpointRounding.AwayFromZero
            );

    SceneObject BuildChest()
    {
        if (treasureSpots is [])
            treasureSpots = [.. Island.Places.TreasureSpots];
        var chest = Owner.AddChild("Treasure", Vector3.Zero, active: false);
        chest.Add<ModelRenderer>().Show(ArtKey);
        chest.Add(new BoxCollider { Size = new(1, 1.2f, 1), Center = new(0, .6f, 0) });
        var handler = chest.Add<TreasureClickHandler>();
        // A bubble over it, so that a chest behind a palm is still found.
        BadgeTemplate
            .Fixed(chest, "TreasureBadge", Vector3.UnitY * 2.1f, ArtLibrary.Icon("box_TreasureChest"), handler.Tap)
            .SetActive(true);
        return chest;
    }

    public string Save() => lastTreasureTime.ToString(CultureInfo.InvariantCulture);

    /// <summary>A new player's first chest is due at once.</summary>
    public void Load(string text) =>
        lastTreasureTime = text == "" ? GetTreasureInterval() : int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>The configured seconds between chests; the default when nothing or less than one is configured.</summary>
    public static int GetTreasureInterval()
    {
        var seconds = AlgorithmHolder.GetTreasureInterval();
#if DEBUG
        Log.Info($"Balance -> Treasure chest interval: {seconds}");
#endif
        return seconds;
    }

    /// <summary>Run after every rebuild of a map, one's own or a visited one.</summary>
    public void OnLoad()
    {
        if (VisitingController.IsVisiting)
            HideTrasure();
        if (Now - lastTreasureTime >= GetTreasureInterval())
            ShowTreasure();
    }

    public void ShowTreasure()
    {
        if (GameState.Instance.actualLevel <= 1)
            return;
        HideTrasure();
        // With every spot taken there is no chest until the next rebuild finds one free.
        if (RandomSpot() is not { } spot)
            return;
        treasure.LocalPosition = spot;
        treasurePosition = spot;
        WorldEffects.DiamondFinish(treasurePosition);
        treasure.SetActive(true);
    }

    public void HideTrasure() => treasure.SetActive(false);

    public int LengthOfSpotList() =>
        VisitingController.IsVisiting && VisitingController.VisitedSaveId == CognitoEntry.duravoID
            ? spotCountWhenVisitingDuravo
        : GameState.Instance.actualLevel >= levelSinceCameraUnlock ? spotCountWhenCameraUnlocked
        : spotCountUntilCameraIsBlocked;

    /// <summary>A free spot among the candidates, or none when each holds an object.</summary>
    public Vector3? RandomSpot()
    {
        _ = treasure;
        var count = Math.Min(LengthOfSpotList(), treasureSpots.Count);
        if (count <= 0)
            return Vector3.Zero;
        var map = SolvaneAreasMapController.Map;
        List<Vector2i> free =
        [
            .. treasureSpots.Take(count).Where(spot => map?.IsAnyObjectExistOnPosition(spot.x, spot.y) != true),
        ];
        if (free is [])
            return null;
        var chosen = free[GameState.RandomNumber(0, free.Count)];
        return new Vector3(chosen.x, 0, chosen.y);
    }

    /// <summary>Answers whether the chest was opened: in edit mode a tap opens nothing.</summary>
    public bool TreasureClick()
    {
        if (SolvaneAreasMapController.isInEditMode || !IsShown)
            return false;
        WorldEffects.Unpack(treasure.Position, 1);
        OpenTreasureCase();
        HideTrasure();
        SoundsController.Instance.PlayPoof();
        return true;
    }

    public void OpenTreasureCase()
    {
        var rewards = GameState.Instance.GetGiftRandomRewards(
            AlgorithmHolder.AlgorithmGiftPackType.TreasureChest,
            EconomySource.Treasure
        );
        var model = new TreasureBoxModel(rewards, Localization.Get(TreasureTerm));
        UIManager.Get<TreasureChestScreenInitializer>(UiPanel.TreasureChestPopUp).Open(model);
        UIManager.Show(UiPanel.TreasureChestPopUp);
        lastTreasureTime = Now;
    }

    /// <summary>An object dropped over the chest hides it; the chest is due again at the next rebuild.</summary>
    public void SquashTreasureOnPosition(int x, int y, TemplateData template)
    {
        var at = treasure.Position;
        for (var i = 0; i < template.tilesX; i++)
        for (var j = 0; j < template.tilesY; j++)
            if ((int)at.X == x + i && (int)at.Z == y + j)
            {
                HideTrasure();
                return;
            }
    }
}

/// <summary>The chest's answer to a tap.</summary>
public sealed class TreasureClickHandler : WorldTap
{
    protected override void OnTap() => Tap();

    public void Tap()
    {
        if (SolvaneAreasMapController.Map?.treasureManager is not { } treasures)
            return;
        var opened = treasures.TreasureClick();
        NotificationCenter.Instance.TreasureClicked.Raise(new());
        // Only an opened chest counts towards an event: a tap that opened nothing is no find.
        if (opened && !VisitingController.IsVisiting)
            GlobalEventNotificationCenter.Instance.actionTaskEvent.Invoke(
                new(GlobalEventTaskType.ACTION, TaskActionType.OPEN_TREASURE)
            );
    }
}
