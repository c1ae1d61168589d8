namespace Solvane;

/// <summary>Reads the server's configuration in the loading scene.</summary>
public sealed class ConfigDynamoConnector : AWSConnectorSingleton<ConfigDynamoConnector>
{
    /// <summary>The loading scene's own cloud switch.</summary>
    public bool UsingAWS = true;

    public delegate void OnSuccessCallback(string? value, ConfigModel? row, bool maintenance);

    /// <summary>A missing row counts as maintenance, so the game never starts without its configuration.</summary>
    public void GetOption(string key, OnSuccessCallback? onSuccess, Action<Exception>? onFailure)
    {
        if (UsingAWS)
            Request(
                tables => tables.LoadAsync<ConfigModel>(key),
                row => onSuccess?.Invoke(row?.Value, row, row?.MaintenanceAndroid ?? true),
                onFailure
            );
        else
            onFailure?.Invoke(new InvalidOperationException("AWS Functionality Off"));
    }

    public void GetVersion(OnSuccessCallback? onSuccess, Action<Exception>? onFailure) =>
        GetOption(ServerSetup.VersionKey, onSuccess, onFailure);
}
