/*
 * Wraps the access token that IFacebook.LoginSuccess hands to its subscribers.
 */
namespace Kestrum.Plugins;

public sealed record FacebookLoginResult(FacebookAccessToken accessToken);
