/*
 * Takes over the fields of an SDK answer at construction and presents them through read-only
 * interfaces, with one class for each kind of request. FacebookService creates these objects as
 * answers arrive and passes them to its callers' callbacks. Result holds the part that all kinds
 * share, and the derived classes add their own fields, replacing missing strings with empty ones.
 * The text forms are for logs, and that of LoginResult is built differently because it must leave
 * out the raw answer.
 */
using System.Globalization;

namespace Kestrum.Facebook;

public interface IResult
{
    string? Error { get; }
    bool Cancelled { get; }
    IReadOnlyDictionary<string, object?> ResultDictionary { get; }
    string RawResult { get; }
}

public interface ILoginResult : IResult
{
    /// <summary>
    /// Tells the SDK's state when the answer arrived, not whether this request succeeded, so read
    /// it together with Error and Cancelled.
    /// </summary>
    bool IsLoggedIn { get; }
    string AuthenticationTokenString { get; }
    string UserId { get; }
    string AccessTokenString { get; }
    /// <summary>
    /// Without an access token this is the default DateTime, in the year 1, and not null.
    /// </summary>
    DateTime ExpirationTime { get; }
    IReadOnlyList<string> Permissions { get; }
}

public interface IGraphApiResult : IResult
{
    IReadOnlyList<object?> ResultList { get; }
    /// <summary>
    /// Null when the answer carries no image.
    /// </summary>
    SkiaSharp.SKImage? Texture { get; }
}

public interface IInviteResult : IResult
{
    string RequestId { get; }
    IReadOnlyList<string> Recipients { get; }
}

public interface IShareResult : IResult
{
    string PostId { get; }
}

/// <summary>An SDK answer in the framework's own form.</summary>
public class Result(FacebookSdkResult answer) : IResult
{
    /// <summary>
    /// Stays null when the answer has no error, unlike the strings in the derived classes, which
    /// become empty.
    /// </summary>
    public string? Error { get; } = answer.Error;
    public bool Cancelled { get; } = answer.Cancelled;
    public IReadOnlyDictionary<string, object?> ResultDictionary { get; } = answer.ResultDictionary;
    public string RawResult { get; } = answer.RawResult;

    /// <summary>
    /// Includes the raw answer in full, so a derived class whose raw answer is sensitive must not
    /// build its text on this.
    /// </summary>
    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0} :: Error={1}, Cancelled={2}\nRawResult:\n{3}\n",
            "Result",
            Error,
            Cancelled,
            RawResult
        );

    /// <summary>
    /// Gives the same first line without RawResult, for LoginResult to use.
    /// </summary>
    protected string BaseWithoutRaw() =>
        string.Format(CultureInfo.InvariantCulture, "{0} :: Error={1}, Cancelled={2}\n", "Result", Error, Cancelled);
}

/// <summary>A log-in's answer. Its text form never holds a token.</summary>
public sealed class LoginResult(FacebookSdkResult answer, bool isLoggedIn) : Result(answer), ILoginResult
{
    public bool IsLoggedIn { get; } = isLoggedIn;
    /// <summary>
    /// Comes from the answer itself, while the user, token, expiry and permissions below come from
    /// its access token, so either can be missing without the other.
    /// </summary>
    public string AuthenticationTokenString { get; } = answer.AuthenticationToken ?? "";
    public string UserId { get; } = answer.AccessToken?.UserId ?? "";
    public string AccessTokenString { get; } = answer.AccessToken?.TokenString ?? "";
    public DateTime ExpirationTime { get; } = answer.AccessToken?.ExpirationTime ?? default;
    /// <summary>
    /// An answer without an access token gives an empty list, so callers can loop without a null
    /// check.
    /// </summary>
    public IReadOnlyList<string> Permissions { get; } = answer.AccessToken?.Permissions ?? [];

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0} :: IsLoggedIn={1}, UserId={2}, ExpirationTime={3:O}\n{4}",
            "LoginResult",
            IsLoggedIn,
            UserId,
            ExpirationTime,
            BaseWithoutRaw()
        );
}

public sealed class GraphApiResult(FacebookSdkResult answer) : Result(answer), IGraphApiResult
{
    public IReadOnlyList<object?> ResultList { get; } = answer.ResultList;
    public SkiaSharp.SKImage? Texture { get; } = answer.Texture;

    /// <summary>
    /// States only whether there is an image, then adds the base text with the raw answer.
    /// </summary>
    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0} :: HasTexture={1}\n{2}",
            "GraphApiResult",
            Texture is not null,
            base.ToString()
        );
}

public sealed class InviteResult(FacebookSdkResult answer) : Result(answer), IInviteResult
{
    public string RequestId { get; } = answer.RequestId ?? "";
    public IReadOnlyList<string> Recipients { get; } = answer.Recipients;

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0} :: RequestId={1}, Recipients={2}\n{3}",
            "InviteResult",
            RequestId,
            Recipients,
            base.ToString()
        );
}

public sealed class ShareResult(FacebookSdkResult answer) : Result(answer), IShareResult
{
    /// <summary>
    /// An empty string means that the answer had no post identifier.
    /// </summary>
    public string PostId { get; } = answer.PostId ?? "";

    public override string ToString() => "ShareResult :: PostId=" + PostId + "\n" + base.ToString();
}

/// <summary>
/// Names the permissions that can be passed to FacebookLogin. The strings are Facebook's own
/// identifiers, so changing one changes what is asked of the user.
/// </summary>
public static class FacebookLoginPermissions
{
    public const string Email = "email";
    public const string GamingProfile = "gaming_profile";
    public const string GamingUserPicture = "gaming_user_picture";
    public const string PublicProfile = "public_profile";
    public const string UserAgeRange = "user_age_range";
    public const string UserBirthday = "user_birthday";
    public const string UserFriends = "user_friends";
    public const string UserGender = "user_gender";
    public const string UserHometown = "user_hometown";
    public const string UserLink = "user_link";
    public const string UserLocation = "user_location";
    public const string UserMessengerContact = "user_messenger_contact";
}
