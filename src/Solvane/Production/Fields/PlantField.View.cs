using Solvane.Art;

namespace Solvane;

// The crop on the table, the ready bubble, the animations, the tap and the hover.
public partial class PlantField
{
    const float LeastIdleSpeed = 0.1f,
        MostIdleSpeed = 0.2f,
        IdleSpeedScale = 10;

    // An array, so that the walks over it each frame make no garbage.
    ModelRenderer[]? cachedSpriteView;

    /// <summary>The four plants of the table, or none while the field has no look on the grid.</summary>
    ModelRenderer[] Plants => GetCachedSpriteView();

    public ModelRenderer[] GetCachedSpriteView()
    {
        if (GetActualSceneObject() is not { } look)
            return [];
        if (cachedSpriteView is not [{ IsDestroyed: false }, ..])
            cachedSpriteView = PlantFieldTemplate.PlantsOf(look);
        return cachedSpriteView;
    }

    /// <summary>Forgets the plants of the last look, after the field was put down again or turned.</summary>
    public void ClearCachedSpriteView() => cachedSpriteView = null;

    /// <summary>The crop's stage for how far it has grown.</summary>
    public int GrowthStage =>
        ProductionTime <= 0
            ? BaseItemInfo.GrowthStages - 1
            : Math.Clamp(
                (int)((BaseItemInfo.GrowthStages - 1) * (1 - ProductionTimeLeft / ProductionTime)),
                0,
                BaseItemInfo.GrowthStages - 1
            );

    /// <summary>The crop's art names, made again only when the crop or its stage changes: this runs every frame.</summary>
    (ItemRef Item, int Stage, string Key, string Variant)? shownCrop;

    public void SetItemSprite()
    {
        if (producedItem == null || !AddedToMap)
            return;
        var growth = GrowthStage;
        if (shownCrop is not { } crop || crop.Item != producedItem || crop.Stage != growth)
            shownCrop = crop = (
                producedItem,
                growth,
                ArtKeys.Crop(ResourcesHolder.val.GetItemInfos(producedItem).Key),
                ArtVariant.Stage(growth)
            );
        var (key, stage) = (crop.Key, crop.Variant);
        foreach (var plant in Plants)
        {
            plant.Owner.SetActive(true);
            if (plant.Key != key || plant.Variant != stage)
                plant.Show(key, Facing.North, stage);
        }
        if (tableState == TableState.waitingForUser)
            ShowBubbles();
    }

    public void SetBaseTableSprite()
    {
        foreach (var plant in Plants)
            plant.Owner.SetActive(false);
    }

    public void SwapSpritesOnCollect() => SetBaseTableSprite();

    public void ShowBubbles()
    {
        HideBubbles();
        if (producedItem != null)
            PlantFieldTemplate.ShowBubble(
                GetActualSceneObject(),
                ResourcesHolder.val.GetSpriteForItem(producedItem)?.PoppingIn
            );
        StartAnimationWhenLoaded(PlantFieldAnimation.ReadyToCollect);
    }

    public void HideBubbles() => PlantFieldTemplate.ShowBubble(GetActualSceneObject(), null);

    public void ShowIdle() => StartAnimationWhenLoaded(PlantFieldAnimation.Idle);

    static float RandomSpeed => GameState.RandomFloat(LeastIdleSpeed, MostIdleSpeed) / IdleSpeedScale;

    void StartAnimation(PlantFieldAnimation animation, float? speed = null, Action? onScaleEnd = null) =>
        anim?.StartAnimation(animation, speed ?? RandomSpeed, onScaleEnd);

    /// <summary>Waits for the map to be put together, so that a field being loaded does not animate half-built.</summary>
    void StartAnimationWhenLoaded(PlantFieldAnimation animation)
    {
        if (anim == null)
            return;
        loadDelayRoutines.RemoveAll(routine => !routine.IsRunning);
        loadDelayRoutines.Add(StartRoutine(WhenLoaded(() => StartAnimation(animation))));
    }

    static IEnumerator WhenLoaded(Action action)
    {
        yield return Wait.Until(() => map.Reconstructed);
        action();
    }

    protected override void OnClickWorking()
    {
        if (GetHoverTutorialCondition() is { } gate && !TutorialConditions_QRN.IsFulfilled(gate))
            return;
        if (!TutorialConditions_QRN.IsFulfilled(new ShowHoverTutorialCondition(HoverType.None)))
            return;

        Log.Info("PlantField OnClickWorking()");
        SoundsController.Instance.PlayField_select(tableState);
        base.OnClickWorking();
        if (tableState == TableState.waitingForUser)
            StartAnimation(PlantFieldAnimation.ReadyToCollect, TapAnimationSpeed);
        else
            StartAnimation(PlantFieldAnimation.Click, TapAnimationSpeed, () =>
                StartAnimation(PlantFieldAnimation.Idle)
            );

        if (hover == null || isForceClick)
            ShowHover();
        else
            CloseHover();
    }

    public BaseTutorialCondition? GetHoverTutorialCondition() =>
        tableState switch
        {
            TableState.empty => new ShowPlantHoverForSeedTutorialCondition(this),
            TableState.producing => new ShowPlantHoverForSpeedUpTutorialCondition(this),
            _ => new ShowPlantHoverForCollectTutorialCondition(this),
        };

    public void ShowHover()
    {
        CloseHoverOnTapOrPanel(CloseHover, keptOver: UiPanel.InfoGraphics);
        hover = PlantFieldHover.Open(this, tableState, CloseHover);
        hover.FitToHover();
    }

    public void CloseHover()
    {
        StopClosingHoverOnPanel();
        ForceDisableSelection();
        var open = hover;
        hover = null;
        if (open == null)
            return;
        if (open.IsOpenFor(this))
            open.Close();
        NotificationCenter.Instance.PlantFieldHoverClosed.Raise(new(tableState));
        if (AddedToMap)
            SetBorderActive(false, false, Borders.MutualPath);
    }

    /// <summary>The hover has opened on this field: its outline and its marker show.</summary>
    public void HighlightPlantField()
    {
        if (!AddedToMap)
            return;
        SetBorderActive(true, false, Borders.Selected);
        PlantFieldTemplate.ShowSelection(GetActualSceneObject(), true);
    }

    public void ForceDisableSelection() => PlantFieldTemplate.ShowSelection(GetActualSceneObject(), false);
}
