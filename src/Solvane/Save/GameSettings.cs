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

    /// <summary>
    /// The server of the friends' two web services (<c>./dev serve</c>), ending in "/", in place of the addresses of the
    /// configuration row. Without it the game answers them itself.
    /// </summary>
    public Uri? FriendsServiceUrl { get; init; }

    /// <summary>Lets the neighbours act on DynamoDB too, where by default only real players do.</summary>
    public bool NeighboursAlive { get; init; }

    /// <summary>Turns on the developers' keys (F6 restarts without saving), which builds for players lack.</summary>
    public bool DeveloperKeys { get; init; }

    /// <summary>
    /// The defaults when there is no such file; a bad entry stops the start, saying why in the language that the game
    /// speaks (the player's stored one, else the system's, as the loading screen is not there yet).
    /// </summary>
    public static GameSettings Load(string file)
    {
        if (!File.Exists(file))
            return new();
        try
        {
            var settings = JsonSerializer.Deserialize<GameSettings>(File.ReadAllBytes(file), ContentFiles.Json);
            return settings switch
            {
                null or { Cloud: null } => throw new JsonException(Localization.Get("SETTINGS_FILE/EMPTY")),
                { IdleSeconds: < 1 } => throw new ContentException(
                    file,
                    "idleSeconds",
                    Localization.Get("SETTINGS_FILE/AT_LEAST_1")
                ),
                { Cloud.Endpoint: not (null or { IsAbsoluteUri: true, Scheme: "http" or "https" }) } =>
                    throw new ContentException(file, "cloud.endpoint", NotWebAddress),
                { StoryUrl: not (null or { IsAbsoluteUri: true, Scheme: "http" or "https" }) } =>
                    throw new ContentException(file, "storyUrl", NotWebAddress),
                { FriendsServiceUrl: not (null or { IsAbsoluteUri: true, Scheme: "http" or "https" }) } =>
                    throw new ContentException(file, "friendsServiceUrl", NotWebAddress),
                _ => settings,
            };
        }
        catch (JsonException error)
        {
            var entry = error.Path is { Length: > 2 } path ? path[2..] : Localization.Get("SETTINGS_FILE/WHOLE_FILE");
            throw new ContentException(file, entry, Explain(error), error);
        }
    }

    /// <summary>What is wrong with an entry, in words that need no knowledge of the game's code.</summary>
    internal static string Explain(JsonException error)
    {
        var type = typeof(GameSettings);
        foreach (var name in (error.Path ?? "$").Split('.').Skip(1))
        {
            var member = type?.GetProperty(
                name,
                System.Reflection.BindingFlags.Public
                    | System.Reflection.BindingFlags.Instance
                    | System.Reflection.BindingFlags.IgnoreCase
            );
            type = member?.PropertyType is { } found ? Nullable.GetUnderlyingType(found) ?? found : null;
        }
        var isConversion = error.Message.StartsWith("The JSON value could not be converted", StringComparison.Ordinal);
        return type switch
        {
            _ when !isConversion || type is null => Localization.Format(
                "SETTINGS_FILE/UNREADABLE",
                (error.LineNumber ?? 0) + 1
            ),
            { IsEnum: true } => Either([.. Enum.GetNames(type).Select(name => $"\"{name}\"")]),
            _ when type == typeof(int) => Localization.Get("SETTINGS_FILE/WHOLE_NUMBER"),
            _ when type == typeof(bool) => Localization.Get("SETTINGS_FILE/TRUE_OR_FALSE"),
            _ when type == typeof(string) || type == typeof(Uri) => Localization.Get("SETTINGS_FILE/TEXT"),
            _ => Localization.Get("SETTINGS_FILE/GROUP"),
        };

        static string Either(string[] names) =>
            names.Length == 1
                ? Localization.Format("SETTINGS_FILE/EXACTLY", names[0])
                : Localization.Format("SETTINGS_FILE/EITHER", string.Join(", ", names[..^1]), names[^1]);
    }

    static string NotWebAddress => Localization.Get("SETTINGS_FILE/NOT_WEB_ADDRESS");
}
