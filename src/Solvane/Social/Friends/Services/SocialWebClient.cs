namespace Solvane;

/// <summary>
/// Asks one of the friends' web services. An address that starts with <see cref="InProcess"/> is answered by the game
/// itself from its tables; any other is fetched over HTTP. Either way exactly one callback runs, on the main thread,
/// unless the scene has ended by then.
/// </summary>
public static class SocialWebClient
{
    public const string InProcess = "solvane-local:";
    public const string FriendCodeAddress = InProcess + FriendServices.FriendCodePath + "?saveId=";
    public const string RandomFriendsAddress = InProcess + FriendServices.RandomFriendsPath + "?level=";

    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(8);
    static readonly HttpClient Http = new() { Timeout = Timeout };

    /// <summary>An answer that arrives after the asker's scene has ended is dropped.</summary>
    public static void Get(Component asker, string? address, Action<string> onAnswer, Action<Exception> onFailure)
    {
        var work = Answer(address);
        MainThread.When(work, () =>
        {
            if (asker.IsDestroyed)
                return;
            if (work.IsCompletedSuccessfully)
                onAnswer(work.Result);
            else
                onFailure(work.Exception?.GetBaseException() ?? new TimeoutException("no answer"));
        });
    }

    static Task<string> Answer(string? address)
    {
        if (string.IsNullOrEmpty(address))
            return Task.FromException<string>(new InvalidOperationException("No address is set for this service."));
        if (!address.StartsWith(InProcess, StringComparison.Ordinal))
            return Task.Run(() => Http.GetStringAsync(address));
        var tables = CloudBackend.Context;
        var (path, value) = Split(address[InProcess.Length..]);
        return path switch
        {
            FriendServices.FriendCodePath => Task.Run(async () =>
                PvApiResponse.Write(await FriendServices.FriendCodeAsync(tables, value))
            ),
            FriendServices.RandomFriendsPath => Task.Run(async () =>
                PvApiResponse.Write(await FriendServices.RandomFriendsAsync(tables, value))
            ),
            _ => Task.FromException<string>(new InvalidOperationException($"No service answers {path}.")),
        };
    }

    /// <summary>"path?name=value" into the path and the value, unescaped.</summary>
    static (string Path, string Value) Split(string rest)
    {
        var query = rest.IndexOf('?');
        if (query < 0)
            return (rest, "");
        var equals = rest.IndexOf('=', query);
        return (rest[..query], equals < 0 ? "" : Uri.UnescapeDataString(rest[(equals + 1)..]));
    }
}
