/*
 * Runs the consent questions: it picks the views that cover the wanted types, shows them one after
 * another and applies the answers at the end. CreateViewsInfos builds the view list from the
 * configuration and must run before any asking, as it does in Initialize.
 * AskForConsentAutomatically works out which types are still Unknown and hands them to
 * AskForConsentAsync. Ordinary questions and the management view both compare answers with a
 * snapshot taken before a view is shown, and ApplyConsentStatusChange writes, announces and saves
 * only the differences.
 */
using System.Text;
using Kestrum.Utility;

namespace Kestrum.Privacy;

public sealed partial class ConsentService
{
    /// <summary>
    /// Returns the collected answers or the first error. Answers are applied only after the loop,
    /// so an error in a later view discards those of earlier ones.
    /// </summary>
    public async Task<ConsentViewResult> AskForConsentAsync(ConsentType consentType)
    {
        // Keeps the requested bits that no view covers: asking for 5 with 3 supported leaves 4,
        // and the whole request is refused, not just that part.
        var unsupported = consentType & ~supportedConsentTypes;
        if (unsupported != ConsentType.None)
        {
            Log.Error(
                $"{nameof(ConsentService)} {nameof(AskForConsentAsync)} unable to ask for consent of type '{unsupported}'. Supported consent types are '{supportedConsentTypes}'. Configure consent views for missing types in 'ConsentConfigNode'."
            );
            return new ConsentViewResult("Unable to ask for consent. Unsupported consent type.");
        }
        if (consentStatusController is { } controller)
            await controller.WaitForInitialization();
        // Taken after the wait and before any view is shown, so the final comparison is with the
        // loaded statuses.
        var snapshot = GetConsentStatuses();
        var collected = new List<ConsentState>();
        foreach (var info in consentViewsInfo.ToList())
        {
            // One shared bit is enough: the view is then shown with all the types configured for
            // it, so answers may cover types that were not requested.
            if ((info.consentType & consentType) == ConsentType.None)
                continue;
            var viewName = info.consentViewType.Name;
            Log.Info(
                $"{nameof(ConsentService)} {nameof(AskForConsentAsync)} for type {info.consentType} using view {viewName}."
            );
            if (info.CreateInstance() is not { } view)
                return new ConsentViewResult("Configuration error. Invalid consent type for view.");
            // Checks the configured types against those the view itself declares: 24 configured
            // with 8 supported leaves 16 and ends the request.
            var notSupported = info.consentType & ~view.SupportedConsentTypes;
            if (notSupported != ConsentType.None)
            {
                Log.Error(
                    $"{nameof(ConsentService)} {nameof(AskForConsentAsync)} '{viewName}' does not support consent types '{consentType & notSupported}'. Asking for consent type '{consentType}' failed. Fix configuration in 'ConsentConfigNode'."
                );
                return new ConsentViewResult("Configuration error. Invalid consent type for view.");
            }
            var result = await view.Show(GetConsentStatuses(info.consentType));
            Log.Info(Describe(info, viewName, result));
            if (result.Error is not null)
                return result;
            collected.AddRange(result.ConsentsStates ?? []);
        }
        ApplyConsentStatusChange(snapshot, collected);
        return new ConsentViewResult(collected);
    }

    /// <summary>
    /// Shows the management view with the status of each type. On an error nothing is applied, and
    /// the view's result is returned unchanged.
    /// </summary>
    public async Task<ConsentViewResult> OpenConsentManagementAsync()
    {
        if (consentConfigurationView?.CreateInstance() is not { } view)
            return new ConsentViewResult("Configuration consent view is not configured.");
        var snapshot = GetConsentStatuses();
        var result = await view.Show(GetConsentStatuses(ConsentType.All));
        if (result.Error is null)
            ApplyConsentStatusChange(snapshot, result.ConsentsStates ?? []);
        return result;
    }

    async Task AskForConsentAutomatically()
    {
        Log.Info($"{nameof(ConsentService)} {nameof(AskForConsentAutomatically)}");
        var entries = configNode?.consentTypeViewConfigurations;
        // Without a configured list each type counts as automatic; with one, only flagged entries
        // that name a view do, so an empty list asks nothing.
        var automatic = entries is null
            ? ConsentType.All
            : entries
                .Where(entry => entry.askForConsentAutomatically && !string.IsNullOrEmpty(entry.consentViewTypeName))
                .Aggregate(ConsentType.None, (mask, entry) => mask | entry.consentType);
        // The statuses must be loaded before the filter below, or a saved answer could read as
        // Unknown and be asked again.
        if (consentStatusController is { } controller)
            await controller.WaitForInitialization();
        // Types already Granted or Denied drop out: an automatic mask of 7 with Analytics granted
        // leaves 5.
        var toAsk = consentTypeValues
            .Where(type => automatic.HasFlag(type) && GetConsentStatus(type) == ConsentStatus.Unknown)
            .Aggregate(ConsentType.None, (mask, type) => mask | type);
        if (toAsk != ConsentType.None)
            await AskForConsentAsync(toAsk);
    }

    /// <summary>
    /// Merges entries that name the same view, so one configured for PrivacyPolicy and again for
    /// Analytics is shown once, with mask 3.
    /// </summary>
    void CreateViewsInfos()
    {
        var infos = new List<ConsentViewInfo>();
        foreach (var entry in configNode?.consentTypeViewConfigurations ?? [])
        {
            if (string.IsNullOrEmpty(entry.consentViewTypeName))
                continue;
            var info = infos.FirstOrDefault(known => known.typeName == entry.consentViewTypeName);
            if (info is null)
            {
                if (ReflectionUtility.GetCreatableType(entry.consentViewTypeName, typeof(IConsentView)) is not { } type)
                {
                    Log.Error(
                        $"{nameof(ConsentService)} consent view type '{entry.consentViewTypeName}' not found. Check 'ConsentConfigNode'."
                    );
                    continue;
                }
                infos.Add(info = new ConsentViewInfo(entry.consentViewTypeName, type));
            }
            // Reached only when the view type was found, so a type whose view is missing does not
            // become supported through that entry.
            info.consentType |= entry.consentType;
            supportedConsentTypes |= entry.consentType;
        }
        // Sorting waits until the masks are complete, because the rank depends on the whole mask.
        // OrderBy is stable, so equal ranks keep their configured order.
        consentViewsInfo = [.. infos.OrderBy(info => GetPriorityIndex(info.consentType))];
        var management = configNode?.consentManagementViewTypeName;
        if (string.IsNullOrEmpty(management))
            return;
        // Reuses a view already listed; otherwise the new info stays out of consentViewsInfo and
        // takes no part in ordinary questions. An unknown type name leaves null.
        consentConfigurationView = infos.FirstOrDefault(info => info.typeName == management)
            ?? (
                ReflectionUtility.GetCreatableType(management, typeof(IConsentView)) is { } managementType
                    ? new ConsentViewInfo(management, managementType)
                    : null
            );
    }

    void ApplyConsentStatusChange(Dictionary<ConsentType, ConsentStatus> snapshot, IReadOnlyList<ConsentState> states)
    {
        var changed = false;
        foreach (var state in states)
        {
            // A type missing from the snapshot reads as Unknown, the enum's zero value.
            var previous = snapshot.GetValueOrDefault(state.ConsentType);
            if (previous == state.ConsentStatus)
                continue;
            Log.Info(
                $"{nameof(ConsentService)} {nameof(ApplyConsentStatusChange)} consent type '{state.ConsentType}' status changed from '{previous}' to '{state.ConsentStatus}'."
            );
            consentStatusController?.SetConsentStatus(state.ConsentType, state.ConsentStatus);
            ConsentStatusChanged?.Invoke(state.ConsentType, state.ConsentStatus);
            changed = true;
        }
        // Saves once for the whole batch. The task is not awaited, so callers return without
        // learning whether saving succeeded.
        if (changed && consentStatusController is { } controller)
            _ = controller.SaveConsentStatuses();
    }

    static string Describe(ConsentViewInfo info, string viewName, ConsentViewResult result)
    {
        var text = new StringBuilder(
            $"{nameof(ConsentService)} {nameof(AskForConsentAsync)} for type {info.consentType} using view {viewName}. Result is "
        );
        if (result.Error is not null)
            return text.Append("an error: '").Append(result.Error).Append("'.").ToString();
        foreach (var state in result.ConsentsStates ?? [])
            text.Append('\n').Append(state.ConsentType).Append(" : ").Append(state.ConsentStatus);
        return text.ToString();
    }

    /// <summary>A view type and every consent type configured for it.</summary>
    public sealed class ConsentViewInfo(string typeName, Type consentViewType)
    {
        public readonly string typeName = typeName;
        public readonly Type consentViewType = consentViewType;
        public ConsentType consentType;

        /// <summary>
        /// Gives null when the created object is not an IConsentView; callers turn that into an
        /// error result.
        /// </summary>
        public IConsentView? CreateInstance() => ReflectionUtility.CreateInstance(consentViewType) as IConsentView;
    }
}
