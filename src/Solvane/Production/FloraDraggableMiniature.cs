namespace Solvane;

/// <summary>
/// A tool of a tree or a pit in the player's hand. A seed, the renewing tool and the help sign act when they reach the
/// plant and end the drag there; the basket reaps every grown plant it passes.
/// </summary>
public sealed class FloraDraggableMiniature : DraggableMiniature
{
    static readonly List<ICollectable> collectable = [];

    public FloraProductionMachine? floraMachine { get; private set; }
    public FloraProductionMachineInfo floraInfo { get; private set; } = null!;
    public FloraToolType type { get; private set; }

    SceneObject? panel;
    bool isFirstFlora = true;
    bool hasActed;
    bool updateSeedState = true;

    public static IReadOnlyList<ICollectable> Collectable => collectable;

    public static void Register(FloraProductionMachine flora)
    {
        if (!collectable.Contains(flora))
            collectable.Add(flora);
    }

    public static void Forget(FloraProductionMachine flora) => collectable.Remove(flora);

    public static void ForgetAll() => collectable.Clear();

    public void Initialize(
        FloraProductionMachine machine,
        FloraProductionMachineInfo info,
        FloraToolType tool,
        SceneObject? panel,
        Action? onEnd
    )
    {
        Initialize(onEnd);
        (floraMachine, floraInfo, type, this.panel) = (machine, info, tool, panel);
        NotificationCenter.Instance.DraggableFloraShowed.Raise(new());
    }

    public SceneObject? GetPanel() => panel;

    bool IsOverPlant => floraMachine is { IsDestroyed: false } machine && machine.IsOnPosition(positionV2I);

    protected override bool CheckIsOverState() => IsOverPlant;

    protected override bool OverState()
    {
        switch (type)
        {
            case FloraToolType.help:
                floraMachine!.HelpAsk();
                break;
            case FloraToolType.renew:
                floraMachine!.Cultivate();
                break;
        }
        hasActed = true;
        // The basket goes on over the other plants; every other tool is done with its own.
        return type != FloraToolType.collect;
    }

    protected override void OnMoveState()
    {
        if (type == FloraToolType.seed)
            Seed();
        else if (type == FloraToolType.collect)
            Reap();
    }

    void Reap()
    {
        foreach (var tile in TilesPassed().ToList())
            ReapAt(tile);
    }

    void ReapAt(Vector2i tile)
    {
        if (isFirstFlora)
        {
            if (floraMachine is not { IsDestroyed: false } first || !first.IsOnPosition(tile))
                return;
            first.Collect(tile);
            first.CloseHover();
            isFirstFlora = false;
            hasActed = true;
            return;
        }
        foreach (var plant in collectable.ToList())
            if (plant.Collect(tile))
                floraMachine?.CloseHover();
    }

    /// <summary>A tool that was only tapped, or let go before it reached its plant, says how it is used.</summary>
    protected override void OnReleasedOutside()
    {
        if (
            hasActed
            || floraMachine is not { IsDestroyed: false }
            || HintTerm(type, floraInfo.floraType) is not { } term
        )
            return;
        var hint = Localization.Get(term);
        // Clear of the whole hover, whose title a toast just above the tool would cover.
        if (panel is { IsDestroyed: false, ActiveInHierarchy: true })
            MessageController.Instance?.ShowMessageAbove(
                hint,
                (panel.GetInParents<SlideOnScreen>()?.Owner ?? panel).Rect.ScreenRect
            );
        else
            MessageController.Instance?.ShowMessage(hint);
    }

    /// <summary>The seed and the renewing tool are told apart by kind: a sapling is planted, a pit is dug, a pan flooded.</summary>
    public static string? HintTerm(FloraToolType tool, FloraType kind) =>
        tool switch
        {
            FloraToolType.seed or FloraToolType.renew =>
                $"FLORA/{tool.ToString().ToUpperInvariant()}_HINT_{kind.ToString().ToUpperInvariant()}",
            FloraToolType.help => "FLORA/HELP_HINT",
            FloraToolType.collect => "FLORA/COLLECT_HINT",
            _ => null,
        };

    void Seed()
    {
        if (!updateSeedState || !IsOverPlant)
            return;
        updateSeedState = false;
        hasActed = true;
        var patch = floraMachine!;
        var kind = floraInfo;
        int price = FloraHoverElement.SeedPrice(kind);
        var player = GameState.Instance;
        if (player.coinAmount >= price)
            Plant(patch, kind, price);
        else
            Shortfall.Offer(
                [new MissingCoin(price - player.coinAmount, nameof(MissingResoucesCategory.Seeding), kind.Tag)],
                onBought: () => Plant(patch, kind, price)
            );
    }

    /// <summary>Pays for the seed and plants it: a tree takes the place of the empty patch, a pit is seeded again.</summary>
    void Plant(FloraProductionMachine patch, FloraProductionMachineInfo kind, int price)
    {
        if (patch.IsDestroyed || patch.FloraState != FloraProductionState.buildInitilizeHover)
            return;
        var player = GameState.Instance;
        if (price > 0)
        {
            if (player.coinAmount < price)
                return;
            player.RemoveCoins(price, EconomySource.Plantation);
            var at = patch.Centre + Vector3.UnitY * (patch.actualData.tilesX / 2f);
            GiftSystem.Instance.CreateItemUsed(at, price, sprite: ResourcesHolder.val.coinSprite);
        }

        var planted = patch;
        patch.CloseHover();
        if (kind.floraType == FloraType.Tree)
        {
            var tile = patch.position;
            patch.IsoDestroyPermanently();
            planted = (FloraProductionMachine)
                RotatableObjectGenerator.CreateRotatableObject(
                    kind.Tag,
                    tile,
                    Rotation.North,
                    RotatableObject.State.working
                );
            planted.SetAnchored(true);
            floraMachine = planted;
            GlobalEventNotificationCenter.Instance.buildTaskEvent.Invoke(new(GlobalEventTaskType.BUILD, 1, kind.Tag));
        }
        SoundsController.Instance.PlaySeedPlant();
        planted.StartBuilding();
    }

    protected override void OnDestroyed()
    {
        updateSeedState = true;
        if (UIController.Instance.ActiveTool == Owner)
            UIController.Instance.ActiveTool = null;
        base.OnDestroyed();
        NotificationCenter.Instance.DraggableFloraClosed.Raise(new());
    }
}
