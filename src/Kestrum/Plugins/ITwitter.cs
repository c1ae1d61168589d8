/*
 * Declares the Twitter bridge. Follow and follow-check calls return nothing, so their outcome
 * comes through the success and fail events; the fail events carry a string.
 */
namespace Kestrum.Plugins;

public interface ITwitter
{
    event Action? FollowSuccess;
    event Action<string>? FollowFail;

    /// <summary>Whether the player already follows the account.</summary>
    event Action<bool>? FollowCheckSuccess;
    event Action<string>? FollowCheckFail;

    void Initialize();

    void Deinitialize();

    bool CanTweet();

    void Tweet(string text);

    void Tweet(string text, string url);

    void Tweet(string text, string url, string imagePath);

    void TweetWithImageUrl(string text, string imageUrl);

    void Follow(string account);

    void CheckTwitterFollow(string account);
}
