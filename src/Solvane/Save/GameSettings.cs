using System.Text.Json;

namespace Solvane;

/// <summary>What the owner of an installation may change, read from "settings.json" in the data folder.</summary>
public sealed partial record GameSettings
{
    public const string FileName = "settings.json";

    public static GameSettings Current { get; set; } = new();

    public CloudSettings Cloud { get; init; } = new();

    /// <summary>After this long without input the game stops saving and asks to be reloaded.</summary>
    public int IdleSeconds { get; init; } = 60 * 60;

    /// <summary>The page that the contact buttons open.</summary>
    public string ContactUrl { get; init; } = "https://solvane.example/contact";

    /// <summary>A server, ending in "/", to fetch the story from in place of the folder shipped with the game.</summary>
    public Uri? StoryUrl { get; init; }

    /// <summary>A content server, ending in "/", to download the fonts from in place of using the system's.</summary>
    public string? BundleURLDir { get; init; }

    /// <summary>The defaults when there is no such file; a bad entry stops the start.</summary>
    public static GameSettings Load(string file)
    {
        if (!File.Exists(file))
            return new();
        try
        {
            var settings = JsonSerializer.Deserialize<GameSettings>(File.ReadAllBytes(file), ContentFiles.Json);
            return settings switch
            {
                null or { Cloud: null } => throw new JsonException("It holds nothing."),
                { IdleSeconds: < 1 } => throw new ContentException(file, nameof(IdleSeconds), "It must be at least 1."),
                { Cloud.Endpoint: not (null or { IsAbsoluteUri: true, Scheme: "http" or "https" }) } =>
                    throw new ContentException(
                        file,
                        nameof(CloudSettings.Endpoint),
                        "It is not an http or https address."
                    ),
                { StoryUrl: not (null or { IsAbsoluteUri: true, Scheme: "http" or "https" }) } =>
                    throw new ContentException(file, nameof(StoryUrl), "It is not an http or https address."),
                _ => settings,
            };
        }
        catch (JsonException error)
        {
            throw new ContentException(file, error.Path ?? "$", error.Message, error);
        }
    }
}
