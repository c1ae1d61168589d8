/*
 * Declares login, invitations, app requests, sharing and Graph queries. Login, invites and app
 * requests return nothing and report through pairs of success and failure events, while a Graph
 * request answers through the callback passed to it.
 */
using SkiaSharp;

namespace Kestrum.Plugins;

/// <summary>The plug-in bridge's Facebook; the game's own Facebook service is another thing.</summary>
public interface IFacebook
{
    bool IsInitialized { get; }
    bool IsAvailable { get; }

    event Action? Initialized;
    event Action<FacebookLoginResult>? LoginSuccess;
    event Action<string>? LoginFail;
    /// <summary>
    /// Has no failure counterpart, unlike login, invite and app request.
    /// </summary>
    event Action? LogoutSuccess;
    event Action? InviteSuccess;
    event Action<string>? InviteFail;
    event Action? AppRequestSuccess;
    event Action<string>? AppRequestFail;
    event Action<string>? FacebookUserNameDownloaded;

    void Initialize();

    void Deinitialize();

    bool IsLoggedIn();

    string GetUserId();

    string GetUserName();

    /// <summary>
    /// Both recipients and data may be null; the message is required.
    /// </summary>
    void AppRequest(string message, IReadOnlyList<string>? recipients, string? data);

    void Login();

    void Login(IReadOnlyList<string> permissions);

    void Logout();

    void Invite(string appLinkUrl);

    void Invite(string appLinkUrl, string previewImageUrl);

    /// <summary>
    /// The callback may be null when the caller does not need the answer.
    /// </summary>
    void GraphRequest(string query, Action<string>? done);

    void GraphRequest(string query, HttpMethod method, Action<string>? done);

    void GraphRequest(
        string query,
        HttpMethod method,
        IReadOnlyDictionary<string, string>? parameters,
        Action<string>? done
    );

    void Share(string url, string title, string description);

    /// <summary>
    /// Takes the picture itself, where Share takes an address.
    /// </summary>
    void ShareWithTexture(SKImage image, string caption);

    void Like(string pageUrl);
}
