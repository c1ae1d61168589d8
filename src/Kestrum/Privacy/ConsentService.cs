/*
 * Keeps the service's state and lifetime and answers status queries. Initialize reads the
 * configuration, creates the status controller, builds the view list and then starts the automatic
 * question, which runs on as a task. Reads and writes go through the controller; without one,
 * reads give Unknown and writes do nothing. Changes the controller reports are passed on through
 * the service's own event.
 */
using Kestrum.Advertisements;
using Kestrum.Privacy.Configuration;
using Kestrum.Privacy.Data;

namespace Kestrum.Privacy;

/// <summary>
/// Holds the player's consent for each type, asks for the missing ones at start through the configured views, and
/// announces every change.
/// </summary>
[InitializeAfterServices(typeof(IAdvertisingIdService), typeof(Metadata.IApplicationMetadataService))]
public sealed partial class ConsentService : CoreService, IConsentService
{
    /// <summary>The order in which views are shown: the advertising identifier last, after the age question.</summary>
    public static readonly IReadOnlyList<ConsentType> ConsentPriority =
    [
        ConsentType.PrivacyPolicy,
        ConsentType.Analytics,
        ConsentType.Profiling,
        ConsentType.Over16YearsOld,
        ConsentType.AdvertisingIdentifier,
    ];

    /// <summary>
    /// Holds the single-bit types used to split masks. A new consent type has to be added here, to
    /// ConsentPriority and to All, or the queries leave it out.
    /// </summary>
    static readonly ConsentType[] consentTypeValues =
    [
        ConsentType.PrivacyPolicy,
        ConsentType.Analytics,
        ConsentType.Profiling,
        ConsentType.AdvertisingIdentifier,
        ConsentType.Over16YearsOld,
    ];

    ConsentConfigNode? configNode;
    /// <summary>
    /// Null before a successful Initialize and again after Deinitialize, hence the null-conditional
    /// calls.
    /// </summary>
    ConsentStatusController? consentStatusController;
    List<ConsentViewInfo> consentViewsInfo = [];
    ConsentType supportedConsentTypes;
    ConsentViewInfo? consentConfigurationView;

    public event Action<ConsentType, ConsentStatus>? ConsentStatusChanged;

    /// <summary>The automatic question of this start, for whoever wants to wait for it.</summary>
    public Task AutomaticQuestion { get; private set; } = Task.CompletedTask;

    public ConsentStatus GetConsentStatus(ConsentType consentType)
    {
        if (!IsSingle(consentType))
        {
            Log.Warning(
                $"{nameof(ConsentService)} {nameof(GetConsentStatus)} invalid '{nameof(consentType)}'. {nameof(GetConsentStatus)} method does not support '{nameof(consentType)}' parameter in form of bitmask."
            );
            return ConsentStatus.Unknown;
        }
        return consentStatusController?.GetConsentStatus(consentType) ?? ConsentStatus.Unknown;
    }

    /// <summary>
    /// Splits a mask into its types, so 3 sets both PrivacyPolicy and Analytics. Saving is left to
    /// SaveConsentStatuses.
    /// </summary>
    public void SetConsentStatus(ConsentType consentType, ConsentStatus consentStatus)
    {
        foreach (var single in consentTypeValues)
            if (consentType.HasFlag(single))
                consentStatusController?.SetConsentStatus(single, consentStatus);
    }

    public Dictionary<ConsentType, ConsentStatus> GetConsentStatuses() =>
        consentTypeValues.ToDictionary(type => type, GetConsentStatus);

    /// <summary>
    /// Gives one entry for each type in the mask, in the order of consentTypeValues; None gives an
    /// empty list.
    /// </summary>
    public List<ConsentState> GetConsentStatuses(ConsentType mask) =>
        [
            .. consentTypeValues
                .Where(type => mask.HasFlag(type))
                .Select(type => new ConsentState(type, GetConsentStatus(type))),
        ];

    /// <summary>
    /// Ranks a mask by its earliest type in ConsentPriority: Analytics with AdvertisingIdentifier
    /// gives 1, AdvertisingIdentifier alone 4. A mask with no listed type sorts last.
    /// </summary>
    public static int GetPriorityIndex(ConsentType mask)
    {
        for (var index = 0; index < ConsentPriority.Count; index++)
            if (mask.HasFlag(ConsentPriority[index]))
                return index;
        return int.MaxValue;
    }

    protected override void Initialize()
    {
        var config = Core.Config;
        if (config is null || !config.ContainsPropertyTreeKey(ConsentConfigNode.ConfigKey))
        {
            Log.Error(
                $"'{nameof(ConsentConfigNode)}' is not set up. This is required for {nameof(ConsentService)} to work."
            );
            return;
        }
        configNode = config.GetDeserializedPropertyTree<ConsentConfigNode>(ConsentConfigNode.ConfigKey) ?? new();
        consentStatusController = new ConsentStatusController(configNode.consentStatusDataTypeName);
        consentStatusController.ConsentStatusChanged += OnControllerStatusChanged;
        // Must precede the question, which relies on the view list and supportedConsentTypes.
        CreateViewsInfos();
        AutomaticQuestion = AskForConsentAutomatically();
    }

    protected override void Deinitialize()
    {
        consentViewsInfo = [];
        consentConfigurationView = null;
        // The mask is built up by OR, so without this reset a later Initialize would keep types of
        // the earlier configuration.
        supportedConsentTypes = ConsentType.None;
        if (consentStatusController is { } controller)
        {
            controller.ConsentStatusChanged -= OnControllerStatusChanged;
            // Detaches the controller from the advertising service, whose event would otherwise
            // keep it referenced.
            controller.Forget();
        }
        consentStatusController = null;
    }

    /// <summary>
    /// Clearing the lowest set bit leaves zero only for a single bit: 8 &amp; 7 is 0, but 3 &amp; 2
    /// is 2. The last test rejects bits outside All, such as 32.
    /// </summary>
    static bool IsSingle(ConsentType type) =>
        type is not ConsentType.None && ((int)type & ((int)type - 1)) == 0 && ConsentType.All.HasFlag(type);

    void OnControllerStatusChanged(ConsentType type, ConsentStatus status) =>
        ConsentStatusChanged?.Invoke(type, status);
}
