using System.Text.Json.Nodes;

namespace Solvane;

/// <summary>The Graph requests of single values.</summary>
public static class FacebookAPIManager
{
    public const string PicturePath = "/picture?type=square&height=100&width=100";

    public static void GetFacebookID(Action<string> onSuccess, Action<Exception>? onFailure) =>
        SignInStandIn.Graph(
            "/me?fields=id",
            reply =>
            {
                if (GetDataValueForKey(reply, "id") is { Length: > 0 } id)
                    onSuccess(id);
                else
                    onFailure?.Invoke(new FormatException("parse error"));
            },
            error => onFailure?.Invoke(new InvalidOperationException(error))
        );

    /// <summary>The one field that a request such as "/me?fields=email" asks for; none when the reply lacks it.</summary>
    public static void GetField(string path, Action<string?> onAnswer)
    {
        var field = path[(path.LastIndexOf('=') + 1)..];
        SignInStandIn.Graph(
            path,
            reply => onAnswer(GetDataValueForKey(reply, field) is { Length: > 0 } value ? value : null),
            _ => onAnswer(null)
        );
    }

    public static void GetUserName(Action<string> onSuccess, Action<Exception>? onFailure, string? facebookId) =>
        SignInStandIn.Graph(
            $"/{UserNode(facebookId)}?fields=first_name",
            reply => onSuccess(GetDataValueForKey(reply, "first_name")),
            error => onFailure?.Invoke(new InvalidOperationException(error))
        );

    /// <summary>A picture of the user; none when the service has no picture of them.</summary>
    public static void GetUserAvatar(Action<Sprite?> onSuccess, Action<Exception>? onFailure, string? facebookId)
    {
        var node = UserNode(facebookId);
        SignInStandIn.Graph(
            $"/{node}{PicturePath}",
            _ => onSuccess(SignInStandIn.Picture(facebookId ?? "")),
            error => onFailure?.Invoke(new InvalidOperationException(error))
        );
    }

    /// <summary>
    /// The path segment of a user: "me" for the player, else the id escaped as one segment, for an id may come from
    /// another player's public row.
    /// </summary>
    public static string UserNode(string? facebookId) =>
        string.IsNullOrEmpty(facebookId) ? "me" : Uri.EscapeDataString(facebookId);

    public static string GetDataValueForKey(JsonObject? entry, string key) =>
        entry?[key] is JsonValue value && value.TryGetValue(out string? text) ? text : "";

    public static string? GetDataPictureForKey(JsonObject? entry, string key) =>
        entry is null || !entry.ContainsKey(key) ? null
        : entry[key] is JsonObject { } picture && picture["data"] is JsonObject data ? GetDataValueForKey(data, "url")
        : "";
}
