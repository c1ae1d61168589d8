/*
 * Carries a Facebook token with its user, expiry and permissions; the capitalised properties
 * return the same values as the lower-case ones.
 */
namespace Kestrum.Plugins;

public sealed record FacebookAccessToken(
    string tokenString,
    string userId,
    DateTime expirationTime,
    IReadOnlyList<string> permissions
)
{
    public string TokenString => tokenString;
    public string UserId => userId;
    public DateTime ExpirationTime => expirationTime;
    public IReadOnlyList<string> Permissions => permissions;
}
