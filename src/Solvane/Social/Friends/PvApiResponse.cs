using System.Text.Json;
using System.Text.Json.Serialization;

namespace Solvane;

/// <summary>The answer of the game's small web services: a status, a message and each service's own fields.</summary>
public class PvApiResponse
{
    public const string OK = "OK";
    public const string NO_CHANGE = "NO_CHANGE";

    static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public string message = "";
    public string status = "";

    [JsonIgnore]
    public bool IsOk => string.Equals(status, OK, StringComparison.Ordinal);

    [JsonIgnore]
    public bool HasChanged => message != NO_CHANGE;

    /// <summary>A text that is no JSON object of this shape reads as a failed answer that says so.</summary>
    public static T Read<T>(string text)
        where T : PvApiResponse, new()
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options) ?? Failed<T>("empty answer");
        }
        catch (JsonException error)
        {
            return Failed<T>($"unreadable answer: {error.Message}");
        }
    }

    public static string Write<T>(T reply)
        where T : PvApiResponse => JsonSerializer.Serialize(reply, Options);

    public static T Failed<T>(string message)
        where T : PvApiResponse, new() => new() { status = "ERROR", message = message };
}

public sealed class PersonalFriendCodeRespones : PvApiResponse
{
    public string code = "";
}

public sealed class RandomFriendsResponse : PvApiResponse
{
    public List<string> ids = [];
}
