using System.Text.Json;
using System.Text.Json.Nodes;

namespace Solvane;

/// <summary>
/// The desktop's sign-in services: Facebook, the game-services account and Apple. There is no such service here, so
/// each is a local account of this player's own, made at the first sign-in and kept in the data folder: an id, a first
/// name and a portrait. Nothing leaves the machine. A sign-in answers in a later frame as <see cref="Answer"/> says;
/// at start a stored account counts as signed in, silently, unless the player signed out of it.
/// </summary>
public static class SignInStandIn
{
    public const string FileName = "accounts.json";

    public enum Service
    {
        Facebook,
        GameCenter,
        Apple,
    }

    public enum Outcome
    {
        Succeed,
        Cancel,
        Fail,
    }

    static readonly string[] FirstNames =
    [
        "Alba",
        "Bruno",
        "Cora",
        "Dario",
        "Elin",
        "Farah",
        "Gus",
        "Hana",
        "Ivo",
        "Juno",
        "Kai",
        "Lena",
        "Milo",
        "Nia",
        "Otto",
        "Pia",
        "Quinn",
        "Rosa",
        "Sami",
        "Tova",
        "Uma",
        "Vito",
        "Wanda",
        "Yara",
        "Zeno",
    ];

    static Dictionary<Service, StandInAccount>? accounts;

    /// <summary>How the next sign-in ends; a test or the driver sets it.</summary>
    public static Outcome Answer { get; set; } = Outcome.Succeed;

    static string FilePath => Path.Combine(Host.DataFolder, FileName);

    public static StandInAccount? Stored(Service service) => Accounts.GetValueOrDefault(service);

    /// <summary>A stored account is signed in until the player signs out of it, in this run or an earlier one.</summary>
    public static bool IsSignedIn(Service service) => Stored(service) is { SignedOut: false };

    /// <summary>Signs in, making the account on the first time; answers with it in a later frame.</summary>
    public static void SignIn(Service service, Action<StandInAccount> onSignedIn, Action<Exception> onFailure)
    {
        var outcome = Answer;
        MainThread.Post(() =>
        {
            switch (outcome)
            {
                case Outcome.Cancel:
                    onFailure(new OperationCanceledException("cancelled"));
                    return;
                case Outcome.Fail:
                    onFailure(new InvalidOperationException($"The {service} sign-in failed."));
                    return;
            }
            var account = Stored(service) ?? Create(service);
            if (account.SignedOut)
                Keep(service, account = account with { SignedOut = false });
            onSignedIn(account);
        });
    }

    /// <summary>Signs out until the next sign-in, also across starts; the account is kept for that sign-in.</summary>
    public static void SignOut(Service service)
    {
        if (Stored(service) is { SignedOut: false } account)
            Keep(service, account with { SignedOut = true });
    }

    /// <summary>
    /// Answers a Graph request of the signed-in Facebook account in a later frame: its id, its first name, or its
    /// friends who play (none: the stand-in knows no one). Another user's name is unknown, and so is every address.
    /// </summary>
    public static void Graph(string path, Action<JsonObject> onAnswer, Action<string> onError)
    {
        var account = IsSignedIn(Service.Facebook) ? Stored(Service.Facebook) : null;
        MainThread.Post(() =>
        {
            if (account is null)
            {
                onError("Not logged in");
                return;
            }
            var (node, query) = SplitPath(path);
            var who = node.Split('/')[0];
            if (who != "me" && who != account.Id)
                onError($"Unknown user {who}");
            else if (node.EndsWith("/friends", StringComparison.Ordinal))
                onAnswer(new JsonObject { ["data"] = new JsonArray() });
            else if (query.Contains("first_name"))
                onAnswer(new JsonObject { ["first_name"] = account.Name });
            else if (query.Contains("email"))
                onAnswer([]);
            else
                onAnswer(new JsonObject { ["id"] = account.Id });
        });
    }

    /// <summary>The picture of a Facebook user; only the signed-in account's is known.</summary>
    public static Sprite? Picture(string facebookId) =>
        Stored(Service.Facebook) is { } account && (facebookId is "" or "me" || facebookId == account.Id)
            ? PlayerPortraits.For(account.Id)
            : null;

    /// <summary>Forgets what was read, for a run that changes the data folder.</summary>
    public static void Reset()
    {
        accounts = null;
        Answer = Outcome.Succeed;
    }

    static (string Node, string Query) SplitPath(string path)
    {
        var trimmed = path.TrimStart('/');
        var question = trimmed.IndexOf('?');
        var node = Uri.UnescapeDataString(question < 0 ? trimmed : trimmed[..question]);
        return (node, question < 0 ? "" : trimmed[(question + 1)..]);
    }

    static Dictionary<Service, StandInAccount> Accounts => accounts ??= Read();

    static Dictionary<Service, StandInAccount> Read()
    {
        try
        {
            if (File.Exists(FilePath))
                return JsonSerializer.Deserialize<Dictionary<Service, StandInAccount>>(
                    File.ReadAllBytes(FilePath),
                    ContentFiles.Json
                ) ?? [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The stored sign-in accounts could not be read: {error.Message}");
        }
        return [];
    }

    static StandInAccount Create(Service service)
    {
        var random = Rng.NewSource();
        var prefix = service switch
        {
            Service.Facebook => "fb",
            Service.GameCenter => "gc",
            _ => "apple",
        };
        var account = new StandInAccount(
            $"{prefix}-{random.NextInt64():x16}",
            FirstNames[random.Next(FirstNames.Length)]
        );
        Keep(service, account);
        return account;
    }

    static void Keep(Service service, StandInAccount account)
    {
        Accounts[service] = account;
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(Accounts, ContentFiles.Json));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The sign-in account could not be stored: {error.Message}");
        }
    }
}

/// <summary>
/// A stand-in account: its id at the service, its first name, and whether the player signed out of it. Its portrait is
/// drawn from the id.
/// </summary>
public sealed record StandInAccount(string Id, string Name, bool SignedOut = false);
