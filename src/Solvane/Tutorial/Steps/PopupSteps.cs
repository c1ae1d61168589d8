using static Solvane.StepTag;
using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>The massage character's first skill upgrade in the university's upgrade popup.</summary>
public sealed class UpgradeSkillStep : BaseTutorialStep
{
    public Vector2 arrowPosition = new(165, -245);

    protected override void SubscribeToCompleteNotification()
    {
        Listen(() => UIComponent.OnShowed += OnShowed, () => UIComponent.OnShowed -= OnShowed);
        Listen(NotificationCenter.Instance.OnSkillUpgrade, OnUpgrade);
        Listen(NotificationCenter.Instance.OnSkillUpgradeButtonClicked, OnButton);
    }

    /// <summary>Up and left of the button, so that the slanted hand's finger lands on it.</summary>
    static readonly Vector2 BesideUpgrade = new(-60, -20);

    /// <summary>On the popup's upgrade button; without one, at its usual point of the screen.</summary>
    void OnShowed(UiPanel panel)
    {
        if (panel != UiPanel.UniversityUpgradePopup)
            return;
        var button = Scenes.Find<BeautyUniversityUpgradePopupUI>()?.upgradeButton.Owner;
        var (target, at) = button != null ? (button, BesideUpgrade) : (FeatureLookup.MainCanvas, arrowPosition);
        if (target != null)
            ShowTutorialArrowUI(target, at, stepInfo.uiArrowData.scale, 45, HandAnimType.point_down);
    }

    void OnButton(CharacterEventArgs args)
    {
        if (args.characterTag == StoryCharacter.StoryCharacterTag.massage_character)
            HideUiIndicator();
    }

    void OnUpgrade(CharacterEventArgs args)
    {
        if (args.characterTag == StoryCharacter.StoryCharacterTag.massage_character)
            set.SetNextStep();
    }

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}

/// <summary>
/// Pays the tutorial's gift of its tag and shows it on the summary screen, whose button goes on. The gift is paid at
/// every start, so the chain must not stand on this step across a reload.
/// </summary>
public sealed class GiftSummaryStep : BaseTutorialStep
{
    const string TitleTerm = "GIFT_SYSTEM/BONUS_1";

    protected override void SubscribeToCompleteNotification() { }

    /// <summary>The gift of a step: diamonds, or one card for every member of staff the player has by now.</summary>
    public static List<GiftReward> GiftOf(StepTag tag) =>
        tag switch
        {
            gift_summary => [new GiftRewardDiamond(1, EconomySource.Tutorial)],
            boat_vip_reward => [new GiftRewardDiamond(15, EconomySource.Tutorial)],
            magazine_reward => [new GiftRewardDiamond(5, EconomySource.Tutorial)],
            l8_bu_cards_gift or l8_bu_cards_gift_nl =>
            [
                .. ResourcesHolder
                    .val.storyCharactersDatabase.characters.Where(character =>
                        character.characterType == StoryCharacterInfo.CharacterType.SERVICE
                        && character.serviceInfo!.unlockLVL <= GameState.Get().actualLevel
                    )
                    .Select(character => new GiftRewardServiceCard(1, character.Tag, EconomySource.Tutorial)),
            ],
            _ => [],
        };

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        UIManager.Show(UiPanel.LootboxSummaryScreen);
        var summary = UIManager.Find<LootboxSummaryScreenController>(UiPanel.LootboxSummaryScreen);
        var slots = GiftOf(Tag)
            .Select(
                (reward, index) =>
                {
                    reward.Collect();
                    return RewardSlots.For(index, reward, reward.amount);
                }
            )
            .ToArray();
        summary?.Initialize(
            new LootboxSummaryScreenData
            {
                rewardsTitle = TitleTerm,
                isRewardSubtitleActive = false,
                setCollectButtonMultipleUse = false,
                collectButtonData = new()
                {
                    onClick = () =>
                    {
                        set.SetNextStep();
                        summary.CollectAndClose(fromShopAd: false, onClose: null);
                    },
                },
                rewardsData = slots,
            }
        );
        if (Tag == l8_bu_cards_gift_nl)
            NonLinearTutorialController_QRN.Instance.beautyUniversity.MarkCompleted();
    }
}

/// <summary>
/// Waits for its panel to be shown and then closed. On the client card of the first premium guest it first gives what
/// her order lacks, and lights up the card's gift.
/// </summary>
public sealed class OpenClosePopupStep : BaseTutorialStep
{
    public const long clientID = 100;
    public Vector2 arrowPosition = new(305, -145);
    public static readonly FocusRect GiftRect = new(440, 139, 320, 320);

    static ClientController Clients => ReferenceHolder.Get().clientController;

    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        if (Tag == level_6_client_card_info_2 && !Clients.IsClientWithIDExist(clientID))
        {
            HideInGamePopup();
            set.SetNextStep();
            AfterCompletion();
            return;
        }
        if (Clients.IsClientWithIDExist(clientID))
            GiveMissingItems();
        Listen(() => UIComponent.OnShowed += OnPanel, () => UIComponent.OnShowed -= OnPanel);
        ListenPanelShow(OnPanel);
        OnPanel(stepInfo.panel);
    }

    /// <summary>What the premium guest's order needs and the player lacks, enhancements aside.</summary>
    public static void GiveMissingItems()
    {
        var player = GameState.Get();
        foreach (var need in TutorialController_QRN.Database.relaxHairdresserBeautyPack?.RequiredItems ?? [])
            if (need.item.type != ItemType.EnhancedItem && player.GetItemCount(need.item) < need.amount)
                player.AddResource(
                    need.item,
                    need.amount - player.GetItemCount(need.item),
                    canExceedLimit: true,
                    EconomySource.Tutorial
                );
    }

    void OnPanel(UiPanel panel)
    {
        if (IsActive || panel != stepInfo.panel || !UIManager.IsPanelShown(panel))
            return;
        if (
            Tag == level_6_client_card_info_2
            && Clients.GetClientWithID(clientID)?.BeautyPack?.GetBeautyPackElementCompletedAmount() is not >= 2
        )
            return;
        SetConditionFulified();
    }

    protected override void SubscribeToCompleteNotification()
    {
        Listen(() => UIComponent.OnClose += OnClose, () => UIComponent.OnClose -= OnClose);
        if (Tag != level_6_client_card_info_2)
            return;
        ListenPanelShow(OnGiftShown);
        var slots = Scenes.Find<ClientCardV3UI>()?.treatmentSlotsPanel.popupUI?.Owner;
        if (slots != null)
            ShowVignette(slots, 24, TutorialFocusVignetteAnimationCurveType.LargeScale);
        else
            ShowVignette(
                GiftRect.X,
                GiftRect.Y,
                GiftRect.Width,
                GiftRect.Height,
                TutorialFocusVignetteAnimationCurveType.LargeScale
            );
        // The hand on the gift itself, which the player opens to go on; the slots' offset is its fallback.
        if (Scenes.Find<ClientCardV3UI>()?.giftButton is { Owner.ActiveInHierarchy: true } gift)
            ShowTutorialArrowUI(gift.Owner, Vector2.Zero, stepInfo.uiArrowData.scale, 135, HandAnimType.point_down);
        else if (slots != null)
            ShowTutorialArrowUI(slots, arrowPosition, stepInfo.uiArrowData.scale, 135, HandAnimType.point_down);
        StoryNotificationCenter.Instance.story.InvokeUpdate();
    }

    void OnClose(UiPanel panel)
    {
        if (panel == stepInfo.panel)
            Complete();
    }

    void OnGiftShown(UiPanel panel)
    {
        if (panel == UiPanel.GiftInfoPopUp)
            Complete();
    }

    void Complete()
    {
        if (IsReleased)
            return;
        set.SetNextStep();
        AfterCompletion();
    }

    void AfterCompletion()
    {
        if (Tag == level_6_client_card_info_2)
            FeatureLookup.Hud?.SetConciergeAccessButtonActive(TutorialConditions_QRN.ShowConciergeButton());
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideUiIndicator();
        UIManager.Close(UiPanel.TutorialFocusVignette);
    }
}
