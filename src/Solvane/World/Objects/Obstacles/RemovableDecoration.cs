/*
 * Handles an obstacle's life on the map, from the tap that opens its hover to its removal. A tap
 * on one that needs a tool reaches ShowHover, and the hover's tool calls Remove, which settles the
 * payment by tool, diamonds or advertisement. These paths end in RemoveObstacle, which rewards,
 * reports and takes the object off the map. Since advertisements and purchases finish later, the
 * removal steps check IsStanding again. The static lastSelected is shared by the obstacles, so
 * that selecting one unlights the one before.
 */
namespace Solvane;

/// <summary>A tree, rock or bush in the way. It stays fresh, so it is never saved as an object: the map saves the ids of those still standing.</summary>
public sealed class RemovableDecoration : RotatableObject
{
    protected override bool GivesWay => true;

    const int LastGenerousLevel = 4;
    const int MostExperience = 5;
    const float ExperienceIconScale = 1.75f;

    static readonly Vector3 BadgeOffset = new(0, 2, 0);

    /// <summary>The obstacle whose tile is lit.</summary>
    static RemovableDecoration? lastSelected;

    /// <summary>
    /// Points to a hover that obstacles share, so a non-null value does not prove that it still
    /// shows this one; CloseHover asks IsOpenFor first.
    /// </summary>
    RemoveObstacleHover? hover;

    public string removableID { get; private set; } = "";
    public RemovableDecorationInfo ObstacleInfo => (RemovableDecorationInfo)info.infos;

    /// <summary>Null when it is cleared by hand.</summary>
    public ItemRef? Tool => SpecialItemsHelper.GetObstacleRemovalTool(ObstacleInfo.removeType);

    public bool IsStanding => !IsDestroyed && AddedToMap;

    /// <summary>A new player gets more, so that a few obstacles help over the first levels.</summary>
    public static int GetObstacleExp()
    {
        var player = GameState.Instance;
        // Integer division by 6 after adding 5 rounds up: 13 points short of level 4 gives 18 / 6
        // = 3, and 40 short gives 7, cut to 5. With nothing missing the result is 0, raised to 1.
        return player.actualLevel > LastGenerousLevel
            ? 1
            : Math.Clamp(
                (GameState.GetExpForLevel(LastGenerousLevel) - player.ExperienceAmount + 5) / 6,
                1,
                MostExperience
            );
    }

    public void SetRemovableID(string id) => removableID = id;

    public override void AddToMap(bool addWithoutValidation)
    {
        // Whatever state the object arrives in, it enters the map fresh, which is the state whose
        // tap leads to OnClickFresh.
        if (st != State.fresh)
            state = State.fresh;
        base.AddToMap(addWithoutValidation);
        Owner.Require<RotatableSimpleController>().draggingEnabled = false;
    }

    protected override bool HasBadge() => false;

    /// <summary>Gives this obstacle the badge that offers to clear it for an advertisement.</summary>
    public void InstantiateObstacleBadge() =>
        BadgeTemplate.Attach(map.badgeContainer.GetTransform(), Centre + BadgeOffset, this, BadgeParent.Obstacle);

    protected override void OnClickFresh()
    {
        // With no tool to offer there is no hover either: the tap itself clears the obstacle.
        if (ObstacleInfo.removeType == ObstacleType.none)
        {
            RemoveObstacle(onClick: true, removeWithAd: false);
            return;
        }
        if (visitingMode)
            return;

        NotificationCenter.Instance.OnClickWorking.Raise(new(this));
        // A second tap closes the open hover, while a forced click opens it afresh.
        if (hover != null && !isForceClick)
        {
            CloseHover();
            Bounce(closeHover: true);
        }
        else if (ShowHover())
            Bounce(closeHover: false);
        SoundsController.Instance.PlayAddResourceInProdiction();
    }

    public bool ShowHover()
    {
        CloseHoverOnTapOrPanel(CloseHover);

        hover = RemoveObstacleHover.Open(this, CloseHover);
        // Opening can be refused, in which case the earlier selection is unlit and the false
        // result keeps OnClickFresh from bouncing the obstacle.
        if (hover == null)
        {
            Deselect();
            return false;
        }

        hover.FitToHover();
        BadgeNotificationCenter.DemandRefresh();
        return true;
    }

    public void CloseHover()
    {
        StopClosingHoverOnPanel();
        // Closing the hover calls back into this method, and the hover's own IsOpen check stops
        // the two from calling each other endlessly.
        if (hover != null && hover.IsOpenFor(this))
            hover.Close();
        if (lastSelected == this)
            Deselect();
        hover = null;
        BadgeNotificationCenter.DemandRefresh();
    }

    public void Bounce(bool closeHover)
    {
        // The previous tile has to be unlit before lastSelected is overwritten, or nothing would
        // remember to unlight it. When the hover is closing, the obstacle bounces but stays unlit.
        Deselect();
        lastSelected = this;
        if (!closeHover)
        {
            SetBorderActive(true, false, Borders.Selected);
            HighlightTile(true);
        }
        BounceVisual(Solvane.Bounce.Full);
    }

    /// <summary>
    /// Index 1 is the child that ObstacleTemplate.Dress adds, so the order of the visual's children
    /// matters. A null sprite turns the light off.
    /// </summary>
    public void HighlightTile(bool isSelected) =>
        Visual?.Children[1].Require<SpriteRenderer>().Sprite = isSelected ? WorldSigns.TileHighlight : null;

    static void Deselect()
    {
        // An obstacle that has left the map is skipped, as lastSelected may outlive it.
        if (lastSelected == null || !lastSelected.IsStanding)
            return;
        lastSelected.SetBorderActive(false, false, Borders.MutualPath);
        lastSelected.HighlightTile(false);
    }

    /// <summary>Clears the obstacle with a tool, which is offered for diamonds when the player has none, or for an advertisement.</summary>
    public void Remove(bool isRemoveWithAd)
    {
        if (!IsStanding)
            return;

        DraggableMiniature.CloseActive();
        CloseHover();
        if (isRemoveWithAd)
        {
            // The removal waits for the end of the advertisement, so the action is set before the
            // advertisement is shown. RemoveObstacle then does nothing if the obstacle has gone in
            // the meantime.
            AdsController.Instance.onAdFinishedAction = () => RemoveObstacle(onClick: true, removeWithAd: true);
            RewardedAd.Show("RemovableDecoration", AdsController.AdType.rewarded_ad_obstacle);
        }
        else if (Tool is not { } tool)
            RemoveObstacle(onClick: true, removeWithAd: false);
        else if (!RemoveWith(tool, EconomySource.Obstacle))
            Shortfall.Offer([new MissingItem(ResourcesHolder.val.GetItemInfos(tool)!, 1, "Removing", Tag)], () =>
                RemoveWith(tool, EconomySource.MapExpand)
            );
    }

    /// <summary>
    /// Tries to take one tool and clear the obstacle with it; false means that nothing was cleared.
    /// IsStanding is tested first so that no tool is spent on an obstacle that has gone. After a
    /// purchase, Remove's callback comes through here again to use up the tool.
    /// </summary>
    bool RemoveWith(ItemRef tool, EconomySource source)
    {
        if (!IsStanding || !GameState.Instance.GetItem(tool, 1, source))
            return false;
        WorldEffects.Spent(1, ResourcesHolder.val.GetSpriteForItem(tool), Owner.Position);
        RemoveObstacle(onClick: true, removeWithAd: false);
        return true;
    }

    /// <param name="onClick">The player cleared this very obstacle and gets its experience now.</param>
    public void RemoveObstacle(bool onClick, bool removeWithAd)
    {
        // Makes a second call harmless: without it, experience, task progress and the counter
        // would be granted twice.
        if (!IsStanding)
            return;

        if (onClick)
        {
            NotificationCenter.Instance.OnClickWorking.Raise(new(this));
            WorldEffects.GrantExperience(GetObstacleExp(), EconomySource.MapExpand, ExperienceIconScale);
        }
        SoundsController.Instance.PlayRemoveObstacle(ObstacleInfo.removeType);
        // Played while the obstacle is still on the map, from its own centre and look.
        ObstacleTemplate.PlayRemoval(ObstacleInfo, Centre);
        map.RemoveObstacleWithIdFromMap(removableID);
        ReportRemoval(removeWithAd);

        // The tile is vacated before the replacement is created on the same position, and the
        // events follow both, so listeners find the map already changed.
        IsoDestroy();
        SpawnNewDecorationOnMapAfterRemove();
        map.badgeContainer.RemoveAllObstacleBadges();
        Owner.SetActive(false);
        NotificationCenter.Instance.PatioElementCleared.Raise(new());
        NotificationCenter.Instance.OnObstacleRemoved.Raise(new(info));
        BadgeNotificationCenter.DemandRefresh();
    }

    void ReportRemoval(bool withAd)
    {
        // One removal is reported under two tags, so it counts for tasks about any obstacle and
        // for those about this kind.
        foreach (string tag in new[] { "ANY_OBSTACLE", Tag })
            StoryNotificationCenter.Instance.interactActionEvent.Invoke(
                new(StoryAction.StoryActionType.REMOVE, StoryAction.StoryActionSubject.OBSTACLE, 1, tag)
            );
        // A removal by advertisement reports both this task and the general one below.
        if (withAd)
            GlobalEventNotificationCenter.Instance.actionTaskEvent.Invoke(
                new(GlobalEventTaskType.ACTION, TaskActionType.REMOVE_OBSTACLE_FOR_VIDEO)
            );
        GlobalEventNotificationCenter.Instance.actionTaskEvent.Invoke(
            new(GlobalEventTaskType.ACTION, TaskActionType.REMOVE_OBSTACLE)
        );
        GameState.Instance.RemovedObstacleCounter++;
    }

    public void SpawnNewDecorationOnMapAfterRemove()
    {
        // The replacement starts in the working state, so it skips construction and unwrapping.
        // Without a tag the ground stays empty.
        if (ObstacleInfo.spawneObjectWhenRemoved is { } tag)
            RotatableObjectGenerator.CreateRotatableObject(tag, position, Rotation.North, State.working);
    }

    protected override void OnDestroyed()
    {
        // Covers an obstacle destroyed without CloseHover having run.
        base.OnDestroyed();
        StopClosingHoverOnPanel();
    }
}
