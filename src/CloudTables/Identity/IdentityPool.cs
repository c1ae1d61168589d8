/*
 * Two calls to Cognito give first an identity id and then temporary AWS keys for it. The base
 * class RefreshingAWSCredentials asks for keys through the two GenerateNewCredentials methods,
 * which take the id from GetIdentityIdAsync; that one calls the pool only while IdentityId is
 * null. Both calls go through Post, and Text refuses an answer that lacks a needed value.
 */
using System.Text;
using System.Text.Json.Nodes;
using Amazon.Runtime;

namespace CloudTables;

/// <summary>An anonymous identity from an Amazon Cognito identity pool, and the temporary keys that go with it.</summary>
public sealed class IdentityPool(string poolId, string region, Uri? endpoint = null)
    : RefreshingAWSCredentials,
        IIdentitySource
{
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    public string? IdentityId { get; set; }

    /// <summary>
    /// A failed call leaves IdentityId null, so the next one asks the pool again.
    /// </summary>
    public async Task<string> GetIdentityIdAsync() =>
        IdentityId ??= Text(
            await Post("GetId", new() { ["IdentityPoolId"] = poolId }).ConfigureAwait(false),
            "IdentityId"
        );

    protected override async Task<CredentialsRefreshState> GenerateNewCredentialsAsync()
    {
        var request = new JsonObject { ["IdentityId"] = await GetIdentityIdAsync().ConfigureAwait(false) };
        var keys = (await Post("GetCredentialsForIdentity", request).ConfigureAwait(false))?["Credentials"];
        // Expiration is in seconds since the Unix epoch, so 86400 means one day after it. A value
        // that reads as no number counts as 0, which is long past.
        return new(
            new ImmutableCredentials(Text(keys, "AccessKeyId"), Text(keys, "SecretKey"), Text(keys, "SessionToken")),
            DateTime.UnixEpoch.AddSeconds(Values.AsNumber(keys!["Expiration"]) ?? 0)
        );
    }

    /// <summary>
    /// Blocks the calling thread on the asynchronous version. The awaits on that path use
    /// ConfigureAwait(false); without it, a caller on a single-threaded context would deadlock
    /// here.
    /// </summary>
    protected override CredentialsRefreshState GenerateNewCredentials() =>
        GenerateNewCredentialsAsync().GetAwaiter().GetResult();

    static string Text(JsonNode? answer, string name) =>
        Values.AsString(answer?[name]) is { Length: > 0 } text
            ? text
            : throw new TableException(TableFailure.Unavailable, $"The identity pool's answer has no {name}.");

    async Task<JsonNode?> Post(string action, JsonObject body)
    {
        using var request = new HttpRequestMessage(
            HttpMethod.Post,
            endpoint ?? new($"https://cognito-identity.{region}.amazonaws.com/")
        );
        request.Headers.Add("X-Amz-Target", $"AWSCognitoIdentityService.{action}");
        // Bytes rather than StringContent, so that the content type is just the one set here, with
        // no charset added.
        request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body.ToJsonString()));
        request.Content.Headers.ContentType = new("application/x-amz-json-1.1");
        try
        {
            using var response = await Http.SendAsync(request).ConfigureAwait(false);
            // The catch filter does not name this exception, so a refusal stays IdentityResponse,
            // while a timeout arrives as TaskCanceledException and becomes Unavailable.
            if (!response.IsSuccessStatusCode)
                throw new TableException(
                    TableFailure.IdentityResponse,
                    $"The identity pool refused {action} ({(int)response.StatusCode})."
                );
            return JsonNode.Parse(await response.Content.ReadAsStringAsync().ConfigureAwait(false));
        }
        catch (Exception error)
            when (error is HttpRequestException or TaskCanceledException or System.Text.Json.JsonException)
        {
            throw new TableException(TableFailure.Unavailable, $"The identity pool did not answer {action}.", error);
        }
    }
}
