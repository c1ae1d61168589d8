/*
 * Turns the shown client and her order into the data that the card's panels display. SetClientData
 * calls these builders after it has set info, which several of them read without a null check.
 * Treatments are looked up by room type in the catalogue for their icons and titles, and texts
 * come from localisation. The buttons in the records lead back to methods of the card, such as
 * SendToTreatment and OpenDismiss.
 */
namespace Solvane;

// The records of the card's panels, built afresh each time the card is filled.
public sealed partial class ClientCardV3Initializer
{
    /// <summary>
    /// More required items than this, or at least LargeEntries entries in total, make the tooltip
    /// Large.
    /// </summary>
    const int LargeItems = 3;
    const int LargeEntries = 7;

    static readonly string[] BubbleMessages = ["TIMER_INFO", "CLIENT_TAUNT1", "CLIENT_TAUNT2", "CLIENT_TAUNT3"];

    static DrawerDatabase Catalogue => ResourcesHolder.val.drawerDatabase;

    static bool PlateEnabled =>
        TutorialConditions_QRN.IsFulfilled(new EnhancmentPlateInClientCardOnClickEnabledTutorialCondition());

    /// <summary>
    /// Needs info to be set. A missing order counts as not premium, since comparing null with 1
    /// gives false.
    /// </summary>
    CCV3CustomerInfoPanelData GetCustomerInfoPanelData()
    {
        var shown = info!;
        var avatar = CustomerAvatarData.Of(shown, isPremium: shown.BeautyPack?.ElementsCounter > 1);
        // The time is rounded up, so 0.2 seconds left still shows as 1 and not as 0.
        return new(
            avatar,
            shown.FullNameText,
            shown.GetOccupationString(),
            (int)MathF.Ceiling(shown.AutoDiscardTimeLeft),
            OpenDismiss,
            TutorialConditions_QRN.IsFulfilled(new DismissButtonEnabledTutorialCondition())
        );
    }

    CCV3TreatmentSlotsPanelData GetTreatmentSlotsData(BeautyPack order)
    {
        // Turns true at the first treatment that is not healed; later ones then count as next. In
        // an order of three with the first healed, the slots get the completed, the current and
        // the next tooltip in turn.
        var current = false;
        List<CCV3TreatmentSlotData> slots = [];
        foreach (var element in order.beautyPackElements)
        {
            var tooltip =
                element.IsHealed ? GetCompletedTreatmentToolTipData(element)
                : current ? GetNextTreatmentToolTipData(element)
                : GetCurrentTooltipData(element);
            // Only the current slot gets a frame, and its kind follows from the length of the
            // order: 1 gives none, 2 gives twoTreatments, 3 gives threTreatments.
            var selection =
                !element.IsHealed && !current ? (SelectionType)(order.ElementsCounter - 1) : SelectionType.none;
            // Must follow the tooltip and the selection, which need to know whether an earlier
            // slot was already the current one.
            current |= !element.IsHealed;
            slots.Add(
                new(
                    element.IsHealed,
                    element.IsHealed,
                    selection,
                    SolvaneDataHolder.GetGfxRoomSymbol(element.TreatRoom),
                    () => ToolTipController.Instance.ShowToolTip(tooltip),
                    () => ToolTipController.Instance.LetGoOfToolTip()
                )
            );
        }
        return new(slots, GetRelaxPremiumHutRoomInfo()?.relaxPremiumSuitePresent);
    }

    static ToolTipData GetCompletedTreatmentToolTipData(BeautyPackElement element) =>
        ToolTipData.PlainText(TitleOf(element), "TREATMENT_COLLECTED");

    static ToolTipData GetCurrentTooltipData(BeautyPackElement element) =>
        ToolTipData.PlainText(TitleOf(element), "CC_TOOLTIP_CURRENT");

    /// <summary>
    /// Built when the card is filled, so the stock amounts in it are those of that moment until the
    /// next fill.
    /// </summary>
    static ToolTipData GetNextTreatmentToolTipData(BeautyPackElement element)
    {
        var room = Catalogue.GetTreatRoomWithType(element.TreatRoom);
        var data = new ToolTipData
        {
            toolTipType = ToolTipType.TreatmentTypeDescription,
            ToolTipTitleKey = TitleOf(element),
            ExpReward = (int)element.ExpReward,
            CoinReward = (int)element.CoinReward,
        };
        // When the room of this treatment does not exist yet, the tooltip shows the picture of the
        // missing room instead of the list of needs.
        if (!SolvaneDataHolder.Instance.IsTreatRoomExist(element.TreatRoom))
        {
            data.missingTreatmentIcon = room?.ShopImage;
            return data;
        }
        data.treatmentToolTipData =
        [
            .. element.requiredItems.Select(need => Entry(need, isEnhancement: false)),
            .. element.requiredEnhancements.Select(need => Entry(need, isEnhancement: true)),
        ];
        // Three items and three enhancements make 6 entries and give Big; a fourth enhancement
        // makes 7 and gives Large, as do four items alone. Up to three items without enhancements
        // stay Normal.
        data.tooltipSize =
            element.requiredItems.Count > LargeItems || data.treatmentToolTipData.Count >= LargeEntries
                ? ToolTipSize.Large
            : element.requiredEnhancements.Count > 0 ? ToolTipSize.Big
            : ToolTipSize.Normal;
        return data;

        static TreatmentToolTipItemData Entry(BeautyPackElementRequiredItem need, bool isEnhancement) =>
            new()
            {
                iconSprite = need.Item.image,
                possessAmountOfPrerequisite = need.InStock,
                requiredAmountOfPrerequisite = need.Amount,
                isEnhancementItem = isEnhancement,
            };
    }

    /// <summary>
    /// Falls back to an empty title when the catalogue does not know the room or has no title for
    /// it.
    /// </summary>
    static string TitleOf(BeautyPackElement element) =>
        Catalogue.GetTreatRoomWithType(element.TreatRoom)?.ClientCardTooltipTitle ?? "";

    /// <summary>
    /// Needs info and its order to be set; SetClientData has checked both by then.
    /// </summary>
    CCV3TreatmentInfoPanelData GetTreatmentInfoPanelData(BeautyPackElement element, SelectionType selectionType)
    {
        var room = Catalogue.GetTreatRoomWithType(element.TreatRoom);
        var order = info!.BeautyPack!;
        // TreatmentIndex is the number of completed treatments, which for an order worked through
        // in sequence is also the zero-based place of the current one. The readiness worked out
        // here is later kept up to date by RefreshReadiness when stock changes.
        var data = new CCV3TreatmentInfoPanelData
        {
            isInProgress = element.treatmentStage != TreatmentStage.Treat,
            currentTreatmentIconWhite = room?.roomGfxSymbolForQuests,
            currentTreatmentIconGrey = room?.roomGfxSymbol,
            requiredTime = (int)element.TreatTime,
            treatmentRoomMiniature = room?.ShopImage,
            selectionType = selectionType,
            requiredItemsData = element.requiredItems.ConvertAll(ServiceRequiredItemData.Of),
            enhancementsData = element.requiredEnhancements.ConvertAll(EnhancedShelfSelectedProductData.Of),
            shelfButton = OpenEnhancementPlate,
            CointsReward = (int)element.CoinReward,
            ExperianceReward = (int)element.ExpReward,
            TreatmentIndex = order.GetBeautyPackElementCompletedAmount(),
            curesReady = element.Needs.All(need => need.IsInStock),
            enhancementPluseActive = PlateEnabled,
        };
        // A treatment in progress shows its process picture and gets no send action; only one in
        // the Treat stage can be sent.
        if (data.isInProgress)
            data.treatmentIcon = room?.TreatmentRoomProcessSprite;
        else
            data.actionButtonSendData.onClick = () => SendToTreatment(element.TreatRoom);
        return data;
    }

    AvatarClientMessageBubbleData GetAvatarClientMessageBubbleData() =>
        new(Localization.Get(BubbleMessages[Rng.Cosmetic.Next(BubbleMessages.Length)]), () => { });

    /// <summary>
    /// Uses the title of the client's own hut, or the general one when she has no hut.
    /// </summary>
    string GetPremiumClientCardTitle() => Localization.Get(GetRelaxPremiumHutRoomInfo()?.ShopTitle ?? "CC_TITLE");

    /// <summary>
    /// Follows the client to her room; null as soon as the client, the room or its hut data is
    /// missing.
    /// </summary>
    RelaxRoomInfo? GetRelaxPremiumHutRoomInfo() => info?.AI.GetRoom().OrNull()?.GetRelaxRoomInfo();
}
