namespace Solvane;

public sealed partial record GameSettings
{
    /// <summary>
    /// An http or https address of the framework's remote configuration: a JSON object of texts. Without one the game reads
    /// "remote_config.json" in the data folder, when there is such a file, and sends nothing anywhere.
    /// </summary>
    public string? RemoteConfigUrl { get; init; }
}
