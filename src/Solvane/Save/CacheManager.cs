/*
 * Keeps small facts and downloaded texts in Prefs, and reads the device copy of the save through
 * SaveLoadController. Flags go through SetFlag and single texts through SaveConfigDataInCache,
 * which both call Prefs.Save after the write. Many keys contain the current save id, read afresh
 * from CognitoEntry on each call, so the same question can get another answer once the id changes.
 * A story text is cut into numbered chunks with their count stored beside them, and it is read
 * back only when the two agree.
 */
using System.Globalization;

namespace Solvane;

/// <summary>What the game keeps on the device besides settings: the save, small flags per save, and downloaded texts.</summary>
public static partial class CacheManager
{
    /// <summary>
    /// These texts are parts of stored keys: changing one leaves the flags already written under it
    /// unfound.
    /// </summary>
    public const string TREATMENT_ROOM_HELPERS_TAG = "treatment_room_helpers";
    public const string SOCIAL_NOTIFICATIONS_ON_TAG = "social_notifications_on";
    public const string INFOGRAPHICS_CLICKED_TAG = "infographics_clicked";
    public const string RESET_LEVEL_TAG = "reset_lvl";

    const string FirstLaunchTag = "first_launch_date";
    const string OffersMigrationTag = "offers_migration_complete";
    const string StoryVersionKey = "story_data_version";

    /// <summary>The byte budget of one chunk of text, whose characters take at most four bytes each.</summary>
    const int mb_size = 1048576;
    /// <summary>
    /// 1048576 / 4 gives 262144 characters, so a full chunk stays within the budget even if each
    /// character takes four bytes.
    /// </summary>
    const int ChunkLength = mb_size / 4;

    static string SaveId => CognitoEntry.saveID;

    /// <summary>The device copy of the current save, or none; throws when it cannot be read.</summary>
    public static Save? GetSaveFromCache() => SaveLoadController.LoadSaveFromFile(SaveId);

    public static void SetUserHasUpFirstLevel(string saveId) => SetFlag(RESET_LEVEL_TAG + saveId);

    public static bool HasUserUpFirstLevel(string saveId) => Prefs.GetBool(RESET_LEVEL_TAG + saveId);

    /// <summary>
    /// The default is true, so a save with no stored choice has notifications on until false is
    /// stored.
    /// </summary>
    public static bool IsSocialNotificationsOn() => Prefs.GetBool(SOCIAL_NOTIFICATIONS_ON_TAG + SaveId, true);

    public static void SetSocialNotifications(bool on) => SetFlag(SOCIAL_NOTIFICATIONS_ON_TAG + SaveId, on);

    public static string GetInfographicsTag() => $"{INFOGRAPHICS_CLICKED_TAG}_{SaveId}";

    public static void MarkInfographicsButtonCliked() => SetFlag(GetInfographicsTag());

    public static bool IsInfographicsButtonClicked() => Prefs.GetBool(GetInfographicsTag());

    /// <summary>
    /// The underscores keep the numbers apart: level 1 with 23 experience and level 12 with 3 would
    /// otherwise both read 123.
    /// </summary>
    public static string GetExpOnLevelTag(int level, int experience) => $"level_on_exp_{level}_{experience}_{SaveId}";

    public static void SaveExpLogingOnLevel(int level, int experience) => SetFlag(GetExpOnLevelTag(level, experience));

    /// <summary>
    /// Asks only whether the key exists, which is enough because SaveExpLogingOnLevel stores
    /// nothing but true.
    /// </summary>
    public static bool IsExpLoggedOnLevel(int level, int experience) =>
        Prefs.HasKey(GetExpOnLevelTag(level, experience));

    public static void AddToHelpers(string key) => SetFlag(TREATMENT_ROOM_HELPERS_TAG + SaveId + key);

    public static bool WasHelped(string key) => Prefs.GetBool(TREATMENT_ROOM_HELPERS_TAG + SaveId + key);

    public static void TryToSaveFirstLaunchDate(string userId)
    {
        // A date already stored is left alone, so later launches do not move it. The invariant
        // culture keeps the text's format independent of the device's language, and whoever parses
        // it must use the same culture.
        if (GetFirstLaunchDate(userId) is null)
            SaveConfigDataInCache(FirstLaunchTag + userId, Clock.UtcNow.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Of the given user, or else of the current one.</summary>
    public static string? GetFirstLaunchDate(string? userId = null) =>
        GetConfigDataFromCache(FirstLaunchTag + (string.IsNullOrEmpty(userId) ? CognitoEntry.userID : userId));

    /// <summary>
    /// Reading and marking an offer both build the key here, so a change to its form must keep
    /// finding the purchases already stored.
    /// </summary>
    public static string GetOfferKey(string orderId, string sellerId) => (orderId + sellerId + SaveId).Trim();

    public static bool IsOfferBought(string orderId, string sellerId) => Prefs.GetBool(GetOfferKey(orderId, sellerId));

    public static void SetOfferBought(string orderId, string sellerId) => SetFlag(GetOfferKey(orderId, sellerId));

    public static bool IsOffersMigrationComplete() => Prefs.GetBool(OffersMigrationTag + SaveId);

    public static void SetOffersMigrationComplete() => SetFlag(OffersMigrationTag + SaveId);

    public static void SaveConfigDataInCache(string key, string text)
    {
        Prefs.SetString(key, text);
        Prefs.Save();
    }

    /// <summary>
    /// An entry that is stored but empty counts as absent, and callers get null for both.
    /// </summary>
    public static string? GetConfigDataFromCache(string key) =>
        Prefs.GetString(key) is { Length: > 0 } text ? text : null;

    public static void SetStoryDatabaseToCache(string? text, string languageCode)
    {
        // A null or empty text still makes one empty chunk and a size of 1. It reads back as null,
        // because GetConfigDataFromCache takes an empty entry for a missing one.
        var chunks = ChunksUpto(text ?? "", ChunkLength).DefaultIfEmpty("").ToList();
        foreach (var (index, chunk) in chunks.Index())
            Prefs.SetString(StoryKey(languageCode, index), chunk);
        // The count goes last, and the Prefs.Save that follows it serves the chunks set above as
        // well. Chunks of a longer earlier text lie beyond this count, so the reader does not
        // reach them.
        SaveConfigDataInCache(StoryKey(languageCode, "size"), $"{chunks.Count}");
    }

    /// <summary>None unless every chunk is there.</summary>
    public static string? GetStoryDatabaseFromCache(string languageCode)
    {
        var size = Prefs.GetInt(StoryKey(languageCode, "size"));
        // Math.Max is needed because Range throws on a negative count. TakeWhile stops at the
        // first gap: with a size of 3 and chunk 1 missing, only chunk 0 is collected, and 1
        // against 3 gives null.
        var chunks = Enumerable
            .Range(0, Math.Max(size, 0))
            .Select(index => GetConfigDataFromCache(StoryKey(languageCode, index)))
            .TakeWhile(chunk => chunk is not null)
            .ToList();
        // Without the test for a positive size, a missing count would match zero chunks and answer
        // an empty text instead of none.
        return size > 0 && chunks.Count == size ? string.Concat(chunks) : null;
    }

    public static void SetCurrentStoryVersion(int version) => SaveConfigDataInCache(StoryVersionKey, $"{version}");

    /// <summary>
    /// The default of -1 tells a version never stored from a stored version 0.
    /// </summary>
    public static int GetCurrentStoryVersion() => Prefs.GetInt(StoryVersionKey, -1);

    /// <summary>Never cuts between the two halves of a character, which could not be stored.</summary>
    public static IEnumerable<string> ChunksUpto(string text, int maxLength)
    {
        // The body sets length and the loop steps by it, so the chunks join back into the text
        // without gap or overlap. maxLength must be at least 1, or start would not advance.
        for (int start = 0, length; start < text.Length; start += length)
        {
            length = Math.Min(maxLength, text.Length - start);
            // Tests the chunk's last character together with the one after it. For a letter, a
            // surrogate pair and a letter, with a maxLength of 2, the chunks are the letter, the
            // whole pair and the letter. A chunk of one is not shortened, since a length of zero
            // would loop forever.
            if (length > 1 && char.IsSurrogatePair(text, start + length - 1))
                length--;
            yield return text.Substring(start, length);
        }
    }

    /// <summary>
    /// The part is a chunk's index or the word size, so the count's key cannot clash with a
    /// chunk's.
    /// </summary>
    static string StoryKey(string languageCode, object part) => $"story_data_nnew_{languageCode}_{part}";

    static void SetFlag(string key, bool value = true)
    {
        Prefs.SetBool(key, value);
        Prefs.Save();
    }
}
