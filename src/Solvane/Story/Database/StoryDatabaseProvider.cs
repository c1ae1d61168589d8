using System.Globalization;
using static Solvane.StoryDataModel;

namespace Solvane;

public delegate void OnSuccessStoryDatabaseConnector(StoryData data, bool hasChanged);
public delegate void OnFailure(Exception error);
public delegate void OnDatabaseGet(StoryData data);

/// <summary>Hands the story document to the story: after every load, and in another language when the player picks one.</summary>
public class StoryDatabaseProvider
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static StoryDatabaseProvider Instance => ReferenceHolder.Get().storyDatabaseProvider;

    public static event OnDatabaseGet? OnStoryDatabaseUpdate;

    readonly GetStoryDatabaseUseCase getStoryDatabaseUseCase = new();
    readonly GetLanguageUpdateForStoryDatabaseUseCase updateStoryDatabaseLanguageUseCase = new();

    /// <summary>Gives every story of the process a document.</summary>
    public static void Deliver(StoryData data) => OnStoryDatabaseUpdate?.Invoke(data);

    public void SynchronizeStoryDatabase() =>
        getStoryDatabaseUseCase.Execute((data, _) => Deliver(data), error => Log.Warning(error.Message));

    public void UpdateStoryDatabaseLanguage(string language, Action? onSuccess, Action? onFailure) =>
        updateStoryDatabaseLanguageUseCase.Execute(
            language,
            (data, _) =>
            {
                Deliver(data);
                onSuccess?.Invoke();
            },
            _ => onFailure?.Invoke()
        );
}

/// <summary>The story documents kept on the device, one per language (the save's cache keeps them in chunks).</summary>
public static class StoryCache
{
    public static string? Read(string language) => CacheManager.GetStoryDatabaseFromCache(language);

    public static void Write(string language, string text) => CacheManager.SetStoryDatabaseToCache(text, language);

    public static int Version
    {
        get => CacheManager.GetCurrentStoryVersion();
        set => CacheManager.SetCurrentStoryVersion(value);
    }

    public static StoryData? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return ParseData(text);
        }
        catch (Exception error) when (error is System.Text.Json.JsonException or FormatException or OverflowException)
        {
            Log.Warning($"A cached story could not be read: {error.Message}");
            return null;
        }
    }

    /// <summary>Blanks become underscores; the test language reads as English.</summary>
    public static string LanguageCode(string language)
    {
        var code = language.Replace(' ', '_');
        return code == "TestL" ? "English" : code;
    }
}

public sealed class GetStoryDatabaseUseCase
{
    public static string STORY_FALLBACK_FILE_NAME = "story_fallback";
    public const string English = "English";

    public void Execute(OnSuccessStoryDatabaseConnector onSuccess, OnFailure onFailure) =>
        GetStoryDatabaseFromCacheOrServer(onSuccess, onFailure);

    /// <summary>The cached document when it is the version asked for, else the server's, else what the game has.</summary>
    static void GetStoryDatabaseFromCacheOrServer(OnSuccessStoryDatabaseConnector onSuccess, OnFailure onFailure)
    {
        var language = StoryCache.LanguageCode(Localization.Language);
        var cached = StoryCache.Read(language) ?? StoryCache.Read(English);
        var target = BundleManager.GetTargetStoryVersion();
        if (cached is null)
        {
            if (target == -1)
                GetFallbackLocalDatabase(onSuccess, onFailure);
            else
                Download(language, target, null, onSuccess, onFailure);
            return;
        }

        if (StoryCache.Parse(cached) is not { } parsed)
        {
            GetFallbackLocalDatabase(onSuccess, onFailure);
            return;
        }
        if (target == -1 || target == parsed.databaseVersion)
        {
            Log.Info("Using cached story");
            onSuccess(parsed, false);
            return;
        }
        Download(language, target, parsed, onSuccess, onFailure);
    }

    static void Download(
        string language,
        int version,
        StoryData? remembered,
        OnSuccessStoryDatabaseConnector onSuccess,
        OnFailure onFailure
    ) =>
        GetStoryDatabaseForLanguage(
            language,
            version,
            Cached(language, version, $"Using story version {version} from server {language}", onSuccess),
            _ => GetFallbackServerLanguage(version, remembered, onSuccess, onFailure)
        );

    /// <summary>Takes a downloaded document: keeps it in the cache as that version, says so, and hands it on.</summary>
    static OnSuccessStoryDatabaseConnector Cached(
        string language,
        int version,
        string message,
        OnSuccessStoryDatabaseConnector onSuccess
    ) =>
        (data, changed) =>
        {
            StoryCache.Write(language, Write(data));
            StoryCache.Version = version;
            Log.Info(message);
            onSuccess(data, changed);
        };

    /// <summary>The English document from the server; failing that, the cached copy or the one shipped.</summary>
    static void GetFallbackServerLanguage(
        int version,
        StoryData? remembered,
        OnSuccessStoryDatabaseConnector onSuccess,
        OnFailure onFailure
    ) =>
        GetStoryDatabaseForLanguage(
            English,
            version,
            Cached(
                English,
                version,
                $"Using story version {version} with fallback language from server: {English}",
                onSuccess
            ),
            _ =>
            {
                if (remembered is not null)
                {
                    Log.Info("Using cached story");
                    onSuccess(remembered, false);
                }
                else
                    GetFallbackLocalDatabase(onSuccess, onFailure);
            }
        );

    public static void GetStoryDatabaseForLanguage(
        string language,
        int version,
        OnSuccessStoryDatabaseConnector onSuccess,
        OnFailure onFailure
    ) =>
        StoryDatabaseConnector.GetStoryDatabase(
            ConnectionHeaderStory.SetHeader(language, version, false),
            onSuccess,
            onFailure
        );

    /// <summary>The English story shipped with the game.</summary>
    public static void GetFallbackLocalDatabase(OnSuccessStoryDatabaseConnector onSuccess, OnFailure onFailure)
    {
        var file = StoryDatabaseConnector.ShippedFallback();
        var text = file is not null && ContentFiles.Exists(file) ? ContentFiles.ReadText(file) : null;
        if (StoryCache.Parse(text) is { } data)
        {
            StoryCache.Write(English, text!);
            StoryCache.Version = data.databaseVersion;
            Log.Info("Using story with fallback language from cached file");
            onSuccess(data, true);
        }
        else
            onFailure(new InvalidOperationException(StoryDatabaseConnector.FailureMessage));
    }
}

public sealed class GetLanguageUpdateForStoryDatabaseUseCase
{
    public void Execute(string language, OnSuccessStoryDatabaseConnector onSuccess, OnFailure onFailure) =>
        GetLanguageUpdateForStoryDatabaseUseCaseFromServer(language, onSuccess, onFailure);

    /// <summary>The cached document of that language at the current version, else the server's; never another language.</summary>
    static void GetLanguageUpdateForStoryDatabaseUseCaseFromServer(
        string language,
        OnSuccessStoryDatabaseConnector onSuccess,
        OnFailure onFailure
    )
    {
        var code = StoryCache.LanguageCode(language);
        var version = StoryCache.Version;
        if (version == -1)
        {
            onFailure(new InvalidOperationException(StoryDatabaseConnector.FailureMessage));
            return;
        }
        if (StoryCache.Parse(StoryCache.Read(code)) is { } cached && cached.databaseVersion == version)
        {
            Log.Info("GET CACHED LANGUAGE");
            onSuccess(cached, false);
            return;
        }
        StoryDatabaseConnector.GetStoryDatabase(
            ConnectionHeaderStory.SetHeader(code, version, true),
            (data, changed) =>
            {
                StoryCache.Write(code, Write(data));
                StoryCache.Version = version;
                Log.Info("GET STORY VER: " + version + " FROM SERVER: " + code);
                onSuccess(data, changed);
            },
            error =>
            {
                Log.Info("CANT DOWNLOAD STORY WITH " + code + " LANGUAGE");
                onFailure(error);
            }
        );
    }
}

public interface IConnectionHeader
{
    void SetDefaultHeaderParams();
    string Parse();
    int GetVersion();
    string? GetLanguageCode();
}

public class ConnectionHeader : IConnectionHeader
{
    public enum HeaderParamType
    {
        empty,
        databaseVersion,
        clientVersion,
        language,
        chapterId,
        level,
        forceVersion,
    }

    public const int defaultDatabaseVersion = 1;
    public readonly OrderedDictionary<string, string> headerData = [];

    public ConnectionHeader() => SetDefaultHeaderParams();

    public void SetHeaderParam(HeaderParamType type, string value)
    {
        if (type != HeaderParamType.empty)
            headerData[$"{type}"] = value;
    }

    public virtual void SetDefaultHeaderParams()
    {
        SetHeaderParam(HeaderParamType.clientVersion, LoadingGame.version);
        SetHeaderParam(HeaderParamType.databaseVersion, $"{defaultDatabaseVersion}");
    }

    public int GetVersion() =>
        headerData.TryGetValue($"{HeaderParamType.databaseVersion}", out var text)
            ? int.TryParse(text, out var version)
                ? version
                : 0
            : 1;

    public string? GetLanguageCode() => headerData.GetValueOrDefault($"{HeaderParamType.language}");

    public string Parse() => headerData.Aggregate("", (text, pair) => $"{text}{pair.Key}={pair.Value}&");
}

public sealed class ConnectionHeaderStory : ConnectionHeader
{
    public static ConnectionHeaderStory SetHeader(string language, int version, bool force)
    {
        var header = new ConnectionHeaderStory();
        header.SetHeaderParam(HeaderParamType.language, language);
        header.SetHeaderParam(HeaderParamType.databaseVersion, $"{version}");
        header.SetHeaderParam(HeaderParamType.forceVersion, force ? "1" : "0");
        return header;
    }
}

/// <summary>
/// Fetches one story document. By default from the story folder shipped with the game, which answers as a server
/// would; with the setting <c>storyUrl</c> from that address, with a time-out.
/// </summary>
public static class StoryDatabaseConnector
{
    public const string FailureMessage = "Failed to synchronize StoryDatabase";
    public const string ShippedFolder = "story";
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(15) };

    /// <summary>Where documents come from: an http or https address ending in "/", or none for the shipped folder.</summary>
    public static Func<string?> BaseUrl = () => GameSettings.Current.StoryUrl?.ToString();

    public static string FilePart(int version, string language) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/story_config_{1}_{2}{3}", version, language, version, ".json");

    /// <summary>The shipped English document.</summary>
    public static string? ShippedFallback() =>
        $"{ShippedFolder}/{GetStoryDatabaseUseCase.STORY_FALLBACK_FILE_NAME}.json";

    public static void GetStoryDatabase(
        IConnectionHeader header,
        OnSuccessStoryDatabaseConnector onSuccess,
        OnFailure onFailure
    )
    {
        var version = header.GetVersion();
        var language = header.GetLanguageCode() ?? "";
        var file = FilePart(version, language);
        var address = BaseUrl();
        var request = Task.Run(() =>
            address is null ? ReadShipped(file, version, language) : Http.GetStringAsync(address + file)
        );
        MainThread.When(request, () => WaitForResponse(request, onSuccess, onFailure));
    }

    /// <summary>Once the request is over, on the main thread: a reply with a story succeeds, anything else fails.</summary>
    static void WaitForResponse(Task<string> request, OnSuccessStoryDatabaseConnector onSuccess, OnFailure onFailure)
    {
        if (request.Exception is { } failed)
        {
            onFailure(failed.InnerException ?? failed);
            return;
        }
        StoryDataModel? reply;
        try
        {
            reply = string.IsNullOrEmpty(request.Result) ? null : ParseReply(request.Result);
        }
        catch (Exception error) when (error is System.Text.Json.JsonException or FormatException or OverflowException)
        {
            onFailure(error);
            return;
        }
        // A reply without a story is no story: it must not replace what the player has.
        if (reply is { status: "OK", data: { } data })
            onSuccess(data, reply.message != "NO_CHANGE");
        else
            onFailure(new InvalidOperationException(FailureMessage));
    }

    /// <summary>
    /// The shipped folder holds the story records alone, by version and language, and answers as a server with "OK".
    /// English is the shipped fallback document itself, at its own version, and so is an offered language whose story is
    /// not written yet: choosing it in the settings still works, with the story in English.
    /// </summary>
    static Task<string> ReadShipped(string file, int version, string language)
    {
        var path = $"{ShippedFolder}/{file}";
        var record = ContentFiles.Exists(path) ? ContentFiles.ReadText(path) : null;
        if (
            record is null
            && LanguageManager.availableLanguages.Any(offered => StoryCache.LanguageCode(offered) == language)
            && ShippedFallback() is { } fallback
            && ContentFiles.Exists(fallback)
        )
        {
            var text = ContentFiles.ReadText(fallback);
            if (StoryCache.Parse(text)?.databaseVersion == version)
                record = text;
        }
        return record is null
            ? throw new FileNotFoundException(FailureMessage, path)
            : Task.FromResult($"{{\"status\":\"OK\",\"message\":\"\",\"data\":{record}}}");
    }
}
