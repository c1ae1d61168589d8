/*
 * Checks that user ids are escaped before they enter a Graph API path, with null or empty meaning
 * me, and that the readers of JSON replies cope with missing or unexpected values.
 */
using System.Text.Json.Nodes;

namespace Solvane.Tests;

public class FacebookGraphTests
{
    /// <summary>An id read from another player's public row stays one segment of the path, whatever it holds.</summary>
    [Theory]
    [InlineData(null, "me")]
    [InlineData("", "me")]
    [InlineData("1234567890", "1234567890")]
    [InlineData("me/friends?fields=email", "me%2Ffriends%3Ffields%3Demail")]
    [InlineData("../../oauth", "..%2F..%2Foauth")]
    public void A_user_id_is_escaped_as_one_path_segment(string? id, string node) =>
        Assert.Equal(node, FacebookAPIManager.UserNode(id));

    [Fact]
    public void Reply_values_read_as_text_or_nothing()
    {
        var entry = JsonNode
            .Parse("""{ "id": "7", "n": 3, "picture": { "data": { "url": "u" } }, "bare": {} }""")!
            .AsObject();
        // The value under n is present but is a number, not a string, so it reads as empty, like a
        // missing key.
        Assert.Equal(
            ("7", "", ""),
            (
                FacebookAPIManager.GetDataValueForKey(entry, "id"),
                FacebookAPIManager.GetDataValueForKey(entry, "n"),
                FacebookAPIManager.GetDataValueForKey(entry, "absent")
            )
        );
        Assert.Equal("u", FacebookAPIManager.GetDataPictureForKey(entry, "picture"));
        // An object without data gives empty text, whereas a missing key gives null, so callers
        // must expect both.
        Assert.Equal("", FacebookAPIManager.GetDataPictureForKey(entry, "bare"));
        Assert.Null(FacebookAPIManager.GetDataPictureForKey(entry, "absent"));
    }
}
