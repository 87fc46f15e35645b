/*
 * Answers the game's store calls from JSON files instead of a server. Nothing is cached between
 * calls: each operation reads the file it needs afresh, works on it under one lock and, if it
 * changes something, writes the whole file back before returning. The tasks are therefore already
 * complete when handed out, and errors are thrown by the call itself, not stored in the task. The
 * account's ObjectId ties the parts together: login makes it, leaderboard values are keyed by it,
 * and rankings use it to find the player's name.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace MageLegions.Game.Platform;

/// <summary>
/// The store's cloud backend kept on this computer: the local account in "account.json", cloud saves as
/// one JSON file each in "saves/", leaderboards in "leaderboards.json" and data objects in "objects/",
/// all under <see cref="Folder"/>, every file written atomically and every time in UTC.
/// </summary>
public sealed class LocalRaveloCloud : IRaveloCloud
{
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };
    /// <summary>
    /// Held over the whole read-change-write of a file, so two calls on this instance cannot lose
    /// each other's update. The private helpers do not take it; their callers must hold it.
    /// </summary>
    private readonly object gate = new();

    public LocalRaveloCloud(string folder) => Folder = folder;

    public string Folder { get; }
    private string AccountPath => Path.Combine(Folder, "account.json");
    private string BoardsPath => Path.Combine(Folder, "leaderboards.json");
    private string SavesFolder => Path.Combine(Folder, "saves");

    // Account -------------------------------------------------------------------------------------
    private sealed record Account(string ObjectId, string Username, bool SignedIn);

    private Account? ReadAccount() => Read<Account>(AccountPath);

    /// <summary>
    /// A signed-out account is still in the file but gives null here, just like no account.
    /// </summary>
    public Task<RaveloUser?> GetCurrentUser()
    {
        lock (gate)
        {
            var a = ReadAccount();
            return Task.FromResult(a is { SignedIn: true } ? new RaveloUser(a.ObjectId, a.Username) : null);
        }
    }

    /// <summary>Signs the local player in, making the account on the first login.</summary>
    public Task<RaveloUser> LoginWithStoreAccount()
    {
        lock (gate)
        {
            // An existing account keeps its ObjectId through logout and login, so its leaderboard
            // values stay its own. A missing or malformed file leads to a new id.
            var a = ReadAccount() ?? new Account(NewId(), "player", false);
            a = a with { SignedIn = true };
            Write(AccountPath, a);
            return Task.FromResult(new RaveloUser(a.ObjectId, a.Username));
        }
    }

    public Task<RaveloProfile> FetchProfile()
    {
        lock (gate)
        {
            var a = ReadAccount() is { SignedIn: true } signed ? signed : throw new RaveloException(401, "not signed in");
            return Task.FromResult(new RaveloProfile(a.ObjectId, a.Username, ""));
        }
    }

    public Task Logout()
    {
        lock (gate)
        {
            // Only the flag changes; the record stays for the next login. With no account there is
            // nothing to write.
            if (ReadAccount() is { } a) Write(AccountPath, a with { SignedIn = false });
            return Task.CompletedTask;
        }
    }

    // Leaderboards --------------------------------------------------------------------------------
    private sealed class Board
    {
        /// <summary>
        /// No method here changes it, so a new board stays at 0, which FetchLeaderboard also
        /// reports for a board that does not exist yet.
        /// </summary>
        public int Version { get; set; }
        /// <summary>
        /// Keyed by user ObjectId, so a user has one value per board.
        /// </summary>
        public Dictionary<string, double> Values { get; set; } = new();
    }

    private Dictionary<string, Board> ReadBoards() => Read<Dictionary<string, Board>>(BoardsPath) ?? new();

    /// <summary>Without <paramref name="overwrite"/> a statistic keeps the higher of its old and new value.</summary>
    public Task UpdateStatistics(RaveloUser user, IReadOnlyDictionary<string, double> statistics, bool overwrite)
    {
        lock (gate)
        {
            var boards = ReadBoards();
            foreach (var (name, value) in statistics)
            {
                if (!boards.TryGetValue(name, out var board)) boards[name] = board = new Board();
                // With 120 stored and 90 coming in, the board keeps 120, or takes 90 when
                // overwrite is set. A user's first value is taken either way.
                board.Values[user.ObjectId] = !overwrite && board.Values.TryGetValue(user.ObjectId, out var old) ? Math.Max(old, value) : value;
            }
            // Written once after the loop, so the statistics of one call reach the file together.
            Write(BoardsPath, boards);
            return Task.CompletedTask;
        }
    }

    public Task<RaveloLeaderboard> FetchLeaderboard(string statisticName)
    {
        lock (gate)
        {
            int version = ReadBoards().TryGetValue(statisticName, out var b) ? b.Version : 0;
            return Task.FromResult(new RaveloLeaderboard(statisticName, "_User", version));
        }
    }

    public Task<IReadOnlyList<RankingEntry>> GetResults(LeaderboardQuery query)
    {
        // Ranks are set before paging, so Skip 10 with Limit 10 gives ranks 11 to 20, not 1 to 10.
        lock (gate) return Task.FromResult<IReadOnlyList<RankingEntry>>(Ranked(query).Skip(query.Skip).Take(query.Limit).ToList());
    }

    public Task<IReadOnlyList<RankingEntry>> GetResultsAroundUser(LeaderboardQuery query, RaveloUser user)
    {
        lock (gate)
        {
            var all = Ranked(query);
            int at = all.FindIndex(e => e.UserId == user.ObjectId);
            if (at < 0) return Task.FromResult<IReadOnlyList<RankingEntry>>(Array.Empty<RankingEntry>());
            // Centres the window on the user: at index 10, Limit 5 starts at 8 and gives ranks 9
            // to 13; Limit 4 starts at 9, with one entry before and two after. Near the top the
            // start stops at 0; near the end the list is shorter. Limit 0 still gives the user's
            // own entry.
            int from = Math.Max(0, at - (query.Limit - 1) / 2);
            return Task.FromResult<IReadOnlyList<RankingEntry>>(all.Skip(from).Take(Math.Max(1, query.Limit)).ToList());
        }
    }

    /// <summary>The board's entries from the highest value down; a past version (none are kept) has none.</summary>
    private List<RankingEntry> Ranked(LeaderboardQuery query)
    {
        if (!ReadBoards().TryGetValue(query.StatisticName, out var board)) return new();
        // Version -1 asks for the current board, whatever its number.
        if (query.Version != -1 && query.Version != board.Version) return new();
        var account = ReadAccount();
        // Equal values are ordered by user id, so the order is the same on each call and pages do
        // not overlap. Ties do not share a rank: 50, 50, 30 become 1, 2, 3.
        return board.Values.OrderByDescending(kv => kv.Value).ThenBy(kv => kv.Key, StringComparer.Ordinal)
            .Select((kv, i) => new RankingEntry(i + 1, kv.Key, kv.Value, FieldsOf(kv.Key, account, query.SelectKeys)))
            .ToList();
    }

    /// <summary>
    /// Only the local account's name is known, so other users get no fields. Both accepted keys
    /// give the same Username, and other keys are left out.
    /// </summary>
    private static IReadOnlyDictionary<string, string> FieldsOf(string userId, Account? account, IReadOnlyList<string> keys)
    {
        var fields = new Dictionary<string, string>();
        if (account == null || account.ObjectId != userId) return fields;
        foreach (var k in keys)
            if (k is "username" or "nickname") fields[k] = account.Username;
        return fields;
    }

    public Task<IReadOnlyList<StatisticEntry>> GetUserStatistics(string className, string objectId, IReadOnlyList<string> statisticNames)
    {
        lock (gate)
        {
            var boards = ReadBoards();
            var found = new List<StatisticEntry>();
            // Results follow the order asked for, but names without a value are skipped, so match
            // them by name and not by position.
            foreach (var name in statisticNames)
                if (boards.TryGetValue(name, out var b) && b.Values.TryGetValue(objectId, out var v)) found.Add(new StatisticEntry(name, v, b.Version));
            return Task.FromResult<IReadOnlyList<StatisticEntry>>(found);
        }
    }

    // Cloud saves ---------------------------------------------------------------------------------
    public Task<IReadOnlyList<CloudSave>> GetCurrentUserSaves()
    {
        lock (gate) return Task.FromResult<IReadOnlyList<CloudSave>>(ReadSaves());
    }

    public Task<IReadOnlyList<CloudSave>> QuerySavesGreaterThan(RaveloUser user, string field, object value)
    {
        lock (gate)
        {
            // The field is checked here, so an unknown one throws even with no saves. The value is
            // converted only when a save is tested. All comparisons are strict, and a "modifiedAt"
            // value that is not a DateTime matches nothing.
            Func<CloudSave, bool> test = field switch
            {
                "progressValue" => s => s.ProgressValue > Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture),
                "playedTime" => s => s.PlayedTime > Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture),
                "modifiedAt" => s => value is DateTime t && s.ModifiedAt > t.ToUniversalTime(),
                _ => throw new RaveloException(400, "unknown field " + field),
            };
            return Task.FromResult<IReadOnlyList<CloudSave>>(ReadSaves().Where(test).ToList());
        }
    }

    /// <summary>Keeps the record with a copy of its game file's text, so the save stands on its own.</summary>
    public Task SaveGameSave(CloudSave save)
    {
        lock (gate)
        {
            // The id becomes a file name, so only the form NewId makes is accepted; one holding a
            // slash or dots is refused.
            if (save.ObjectId != null && !IsId(save.ObjectId)) throw new RaveloException(400, "not a save id");
            string? file = save.GameFilePath != null && File.Exists(save.GameFilePath) ? File.ReadAllText(save.GameFilePath) : null;
            // A null id adds a save, a given one replaces that save's file. The caller's record is
            // not changed, so a new id is learned by reading the saves back. GameFile is null when
            // the path is null or its file is missing.
            var stored = save with { ObjectId = save.ObjectId ?? NewId(), ModifiedAt = save.ModifiedAt.ToUniversalTime(), GameFile = file };
            Write(Path.Combine(SavesFolder, stored.ObjectId + ".json"), stored);
            return Task.CompletedTask;
        }
    }

    public Task DeleteGameSave(CloudSave save)
    {
        lock (gate)
        {
            // Unlike saving, a null or malformed id is ignored without an error.
            if (save.ObjectId != null && IsId(save.ObjectId)) File.Delete(Path.Combine(SavesFolder, save.ObjectId + ".json"));
            return Task.CompletedTask;
        }
    }

    private List<CloudSave> ReadSaves()
    {
        // Enumerating a missing folder would throw, and before the first save there may be none.
        if (!Directory.Exists(SavesFolder)) return new();
        // The order is by file name, thus by random id and not by time. OfType drops the nulls of
        // malformed files, so one of them does not hide the other saves.
        return Directory.EnumerateFiles(SavesFolder, "*.json").Order(StringComparer.Ordinal)
            .Select(Read<CloudSave>).OfType<CloudSave>().ToList();
    }

    // Data objects and updates ----------------------------------------------------------------------
    public Task SaveObject(DataObject data)
    {
        lock (gate)
        {
            // A fresh id each time means that objects add up and never replace one another.
            Write(Path.Combine(Folder, "objects", NewId() + ".json"), new { data.ClassName, data.Fields });
            return Task.CompletedTask;
        }
    }

    /// <summary>There is no store application on the desktop: the update has to go through the web.</summary>
    public Task<bool> UpdateInStore(string appNumber, string webUrl) => Task.FromResult(false);

    // Files -----------------------------------------------------------------------------------------
    private static string NewId() => RandomNumberGenerator.GetHexString(24, lowercase: true);

    /// <summary>
    /// Must keep matching NewId's length and lower case, or saves could no longer be updated or
    /// deleted by their id.
    /// </summary>
    private static bool IsId(string id) => id.Length == 24 && id.All(char.IsAsciiHexDigitLower);

    /// <summary>
    /// Null stands for a missing file and for malformed JSON alike. Other failures, such as a
    /// locked file, reach the caller.
    /// </summary>
    private static T? Read<T>(string path) where T : class
    {
        if (!File.Exists(path)) return null;
        try { return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Json); }
        catch (JsonException) { return null; }
    }

    private static void Write<T>(string path, T value) => AtomicFile.WriteAllText(path, JsonSerializer.Serialize(value, Json));
}
