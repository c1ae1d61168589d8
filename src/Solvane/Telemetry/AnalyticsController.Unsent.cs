/*
 * Holds the facade's reports that do not go out as events. Three of the decision point methods
 * hand the name and the caller's failure callback to deltaController, ReportingDummy logs a
 * warning, and the remaining methods have empty bodies. Features can therefore call them at any
 * time without a result to handle or state to prepare.
 */
namespace Solvane;

// Reports that features make but that no service takes. A decision point fails at once, which tells its caller to go on
// with the local configuration.
public sealed partial class AnalyticsController
{
    /// <summary>
    /// The enum member's name becomes the decision point's name; additionalParams is not passed on.
    /// </summary>
    public void ReportDecisionPoint(
        DecisionPoint decisionPoint,
        Dictionary<string, object>? additionalParams = null,
        Action<Exception?>? onFailure = null
    ) => deltaController.ReportDecisionPoint($"{decisionPoint}", onFailure);

    public void ReportDecisionPoint(
        string decisionPointName,
        Action<object>? onImageMessageCreated,
        Action<Exception?>? onFailure,
        bool fetchResourcesImmediately = false
    ) => deltaController.ReportDecisionPoint(decisionPointName, onImageMessageCreated, onFailure);

    /// <summary>
    /// Uses the overload without an image callback, so onImageMessageGet is not called and only
    /// onFailure can answer the caller.
    /// </summary>
    public void ReportImageDecisionPoint(
        string decisionPointName,
        Action<object>? onImageMessageGet,
        Action<Exception?>? onFailure
    ) => deltaController.ReportDecisionPoint(decisionPointName, onFailure);

    /// <summary>
    /// Takes any arguments, but the warning is a fixed text that does not show them.
    /// </summary>
    public void ReportingDummy(params object?[] parameters) => Log.Warning("Missing reporting method");

    /// <summary>
    /// With no callback and an empty body, this overload starts no delay and gives the caller no
    /// answer.
    /// </summary>
    public void ReportDecisionPoint(DecisionPoint decisionPoint, float delay) { }

    /// <summary>
    /// Amounts given here are not kept. Resources that should travel with an action are attached as
    /// flows, as ReportGiftReward and ReportFeatureResources do.
    /// </summary>
    public void ReportEconomyCF(
        string eventID,
        string parentEventID,
        EconomyCurrency currency,
        EconomySource source,
        int amount,
        TransactionVector vector
    ) { }

    public void ReportEconomyItem(
        string eventID,
        string parentCfEventID,
        EconomyItemType itemType,
        string itemName,
        int amount,
        TransactionVector vector,
        EconomySource source
    ) { }

    public void ReportFunnel(
        string funnelName,
        int stepNumber,
        string stepName,
        Dictionary<string, object>? additionalParameters = null
    ) { }

    /// <summary>
    /// An event that should reach Firebase has to go through ReportFirebaseEvent.
    /// </summary>
    public void ReportEvent(string eventName, Dictionary<string, object>? parameters = null) { }

    public void ReportInfographicsCarousel() { }

    public void ReportIAPTransaction(object result, object product) { }

    public void ReportChapterEvent(StoryChapter chapter) { }

    public void ReportClientWaveCompleted(TreatmentRoomType roomType, int waveNumber) { }

    public void ReportSmallTalk(RotatableObject room, int totalSmalltalkCount) { }

    public void ReportStorageFull(bool isPlantStorage, Enum? category, bool bought) { }

    public void ReportPremiumHutTimeOut(SolvaneCharacterInfo client, string roomTag) { }

    public void ReportPremiumHutCompleted(SolvaneCharacterInfo info, string roomTag) { }

    public void ReportLoad(bool isCloud) { }

    public void ReportButtonClick(PopupNames popupName, ButtonNames buttonName) { }

    public void ReportLoadingProcess(AnalyticsLoadingStep loadingStep, float loadingTime = 0) { }

    public void ReportHelpTutorialStarted(string chapterCode, int questNumber) { }

    public void ReportLocalNotificationShown(string tag) { }

    public void ReportLocalNotificationOpened(string tag) { }

    public void ReportIntro(string status) { }
}
