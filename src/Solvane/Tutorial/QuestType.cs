/*
 * Keys by which QuestTutorialSet looks up its chain of steps; the member's name also goes into the
 * set's tag, so renaming one changes that text.
 */
namespace Solvane;

/// <summary>The short tutorials that run beside the linear one.</summary>
public enum QuestType
{
    JoshChapter2HarvestHorseTail = 0,
    JoshChapter2HarvestAloeVera = 1,
    JoshChapter2ProduceShampoo = 2,
    DiahChapter2TreatPremiumClient = 3,
    DiahChapter2BuildPlantFields = 4,
    /// <summary>
    /// Each value is written out, so the jump from 4 to 8 stays and reordering members changes no
    /// number.
    /// </summary>
    DiahChapter4BuyInZededadud = 8,
    OilPress = 9,
    InfographicsCarousel = 10,
    FirstPremiumClientCompleted = 11,
    MiaChapter1TreatGuest = 12,
    MiaChapter1ProduceNaturalNail = 13,
    MiaChapter1BuildNailMaker = 14,
    ServiceHoverInfoGraphic = 15,
    MineralClay = 16,
    Orchard = 17,
    Bridge = 18,
    Concierge = 19,
    ChapterExploreLockedFeatures = 20,
    POI = 21,
    AnnChapterShowTip = 22,
    AnnChapterFirstTaskCompleted = 23,
    VouchersTutorial = 24,
    ChitChatTutorial = 25,
    GlobalEventTutorial = 26,
    BeautyUniversity = 27,
    SowAgain = 28,
}
