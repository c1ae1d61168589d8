using System.Security.Cryptography;
using System.Text;
using CloudTables;

namespace Solvane;

/// <summary>
/// The two web services of friends, answered from the tables: a save's friend code, and players to propose for a level.
/// The game answers them itself unless the configuration names a server, which runs this same code.
/// </summary>
public static class FriendServices
{
    public const string FriendCodePath = "friend-code";
    public const string RandomFriendsPath = "random-friends";

    /// <summary>How many players a proposal lists at most; the game keeps a few of them.</summary>
    public const int ProposalPool = 30;

    /// <summary>Players this many levels apart count as near, or a quarter of the level at higher levels.</summary>
    const int LeastLevelWindow = 5;

    /// <summary>Fewer near players are made up with the nearest of the others.</summary>
    const int LeastProposals = 5;

    const int CodeLength = 8;
    const int MaxAttempts = 64;
    const int LongestSaveId = 200;
    const int HighestLevel = 1000;
    const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public static async Task<PersonalFriendCodeRespones> FriendCodeAsync(TableContext tables, string? saveId)
    {
        if (string.IsNullOrEmpty(saveId) || saveId.Length > LongestSaveId || saveId.Any(char.IsControl))
            return PvApiResponse.Failed<PersonalFriendCodeRespones>("bad save id");
        for (var attempt = 0; attempt < MaxAttempts; attempt++)
        {
            var code = CodeFor(saveId, attempt);
            var row = await tables.LoadAsync<FriendCodesModel>(code).ConfigureAwait(false);
            if (row is null)
                await tables.SaveAsync(new FriendCodesModel { code = code, SaveID = saveId }).ConfigureAwait(false);
            else if (row.SaveID != saveId)
                continue;
            return new() { status = PvApiResponse.OK, code = code };
        }
        return PvApiResponse.Failed<PersonalFriendCodeRespones>("no free code");
    }

    /// <summary>
    /// The players near the level, nearest first and the most recently active among equals; at least a few whatever
    /// their level.
    /// </summary>
    public static async Task<RandomFriendsResponse> RandomFriendsAsync(TableContext tables, string? levelText)
    {
        if (!int.TryParse(levelText, out var level) || level is < 1 or > HighestLevel)
            return PvApiResponse.Failed<RandomFriendsResponse>("bad level");
        var rows = await tables
            .ReadAllReadableAsync<PublicSaveModel>(new Scan(), StrangeRows.Report)
            .ConfigureAwait(false);
        var nearest = rows.Where(StrangeRows.IsSound)
            .OrderBy(row => Math.Abs(row.Level - level))
            .ThenByDescending(row => row.lastActivity)
            .ThenBy(row => row.SaveID, StringComparer.Ordinal)
            .ToList();
        var window = Math.Max(LeastLevelWindow, level / 4);
        var near = nearest.TakeWhile(row => Math.Abs(row.Level - level) <= window).Count();
        return new()
        {
            status = PvApiResponse.OK,
            ids = [.. nearest.Take(Math.Clamp(near, LeastProposals, ProposalPool)).Select(row => row.SaveID)],
        };
    }

    /// <summary>Eight letters and digits that cannot be mistaken for each other, from the save id.</summary>
    public static string CodeFor(string saveId, int attempt)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes($"{saveId}#{attempt}"));
        return new string([.. hash.Take(CodeLength).Select(b => Alphabet[b % Alphabet.Length])]);
    }
}
