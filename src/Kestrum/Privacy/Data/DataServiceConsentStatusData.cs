/*
 * Keeps each consent status as a property in the data service's default local container, under the
 * key ConsentStatusDataUtility builds. Await WaitForInitialization first, so that the container is
 * ready. Reads, writes and saves then get the service through Valid, and fall back to Unknown, no
 * change or false when it returns null. Setting changes the property only; SaveConsentStatuses
 * asks the service to save the container.
 */
using Kestrum.Data;

namespace Kestrum.Privacy.Data;

/// <summary>Keeps the statuses as properties of the data service's default local container.</summary>
public sealed class DataServiceConsentStatusData : IConsentStatusData
{
    TaskCompletionSource<bool>? dataContainerInitializationCompletionSource;

    public DataServiceConsentStatusData()
    {
        if (Core.Data is null)
            throw new InvalidOperationException(
                "DataServiceConsentStatusData requires Data module that is not installed. Either install Data module or change '$consentStatusDataTypeName' in '$ConsentConfigNode'."
            );
    }

    public Task WaitForInitialization()
    {
        // With no service, or with the container ready, there is no event to wait for, so the task
        // is already complete.
        if (Core.Data is not { } data || data.IsContainerInitialized(data.DefaultLocalContainerKey))
            return Task.CompletedTask;
        var source = dataContainerInitializationCompletionSource = new();
        data.ContainerInitializationSucceeded += OnContainerInitialized;
        return source.Task;

        void OnContainerInitialized(string key)
        {
            // The event carries the key of whichever container is ready; other containers must not
            // end the wait.
            if (key != data.DefaultLocalContainerKey)
                return;
            // Unsubscribes itself, so the long-lived service does not keep this handler after its
            // one use.
            data.ContainerInitializationSucceeded -= OnContainerInitialized;
            source.TrySetResult(true);
        }
    }

    public ConsentStatus GetConsentStatus(ConsentType consentType) =>
        Valid() is { } data
            ? data.GetProperty(
                ConsentStatusDataUtility.GetConsentStatusPrefKey(consentType),
                ConsentStatus.Unknown,
                data.DefaultLocalContainerKey
            ).Value
            : ConsentStatus.Unknown;

    public void SetConsentStatus(ConsentType consentType, ConsentStatus consentStatus)
    {
        if (Valid() is { } data)
            data.GetProperty(
                ConsentStatusDataUtility.GetConsentStatusPrefKey(consentType),
                ConsentStatus.Unknown,
                data.DefaultLocalContainerKey
            ).Value = consentStatus;
    }

    public Task<bool> SaveConsentStatuses()
    {
        if (Valid() is not { } data)
            return Task.FromResult(false);
        // Turns the save callback into a task whose result is the success flag the service
        // reports.
        var saved = new TaskCompletionSource<bool>();
        data.Save(data.DefaultLocalContainerKey, (_, success) => saved.TrySetResult(success));
        return saved.Task;
    }

    /// <summary>
    /// Checks on each call, since Core.Data and the container key are read anew; either one missing
    /// is logged and gives null.
    /// </summary>
    static IDataService? Valid()
    {
        if (Core.Data is not { } data)
        {
            Log.Error(
                $"{nameof(IDataService)} not found. Make sure Data module is installed when using '{nameof(DataServiceConsentStatusData)}'."
            );
            return null;
        }
        if (string.IsNullOrEmpty(data.DefaultLocalContainerKey))
        {
            Log.Error(
                $"{nameof(DataServiceConsentStatusData)} requires '{nameof(IDataService.DefaultLocalContainerKey)}' to be set. Setting/Getting status of consents will not work."
            );
            return null;
        }
        return data;
    }
}
