namespace MageLegions.Game.Platform;

/// <summary>The store platform's cloud backend: account, statistics and leaderboards, cloud saves, data objects, updates.</summary>
public interface IRaveloCloud
{
    /// <summary>The signed-in store user, or null.</summary>
    Task<RaveloUser?> GetCurrentUser();
    /// <summary>Logs in with the store account; a cancelled or refused login is a <see cref="RaveloException"/>.</summary>
    Task<RaveloUser> LoginWithStoreAccount();
    Task<RaveloProfile> FetchProfile();
    Task Logout();

    /// <summary>Adds to (or with <paramref name="overwrite"/> replaces) the user's statistics.</summary>
    Task UpdateStatistics(RaveloUser user, IReadOnlyDictionary<string, double> statistics, bool overwrite);
    /// <summary>The leaderboard of a statistic, with its current version.</summary>
    Task<RaveloLeaderboard> FetchLeaderboard(string statisticName);
    Task<IReadOnlyList<RankingEntry>> GetResults(LeaderboardQuery query);
    /// <summary>Results around <paramref name="user"/>'s own place.</summary>
    Task<IReadOnlyList<RankingEntry>> GetResultsAroundUser(LeaderboardQuery query, RaveloUser user);
    Task<IReadOnlyList<StatisticEntry>> GetUserStatistics(string className, string objectId, IReadOnlyList<string> statisticNames);

    Task<IReadOnlyList<CloudSave>> GetCurrentUserSaves();
    /// <summary>The user's saves whose field <paramref name="field"/> is greater than <paramref name="value"/>.</summary>
    Task<IReadOnlyList<CloudSave>> QuerySavesGreaterThan(RaveloUser user, string field, object value);
    Task SaveGameSave(CloudSave save);
    Task DeleteGameSave(CloudSave save);

    Task SaveObject(DataObject data);

    /// <summary>Updates the game through the store application; false when it could not.</summary>
    Task<bool> UpdateInStore(string appNumber, string webUrl);
}

public sealed record RaveloUser(string ObjectId, string Username);

public sealed record RaveloProfile(string ObjectId, string Nickname, string Avatar);

public sealed record RaveloLeaderboard(string StatisticName, string MemberType, int Version);

/// <summary>What a leaderboard read asks for; version -1 is the current one.</summary>
public sealed record LeaderboardQuery(string StatisticName, string MemberType, int Version, int Skip, int Limit,
    IReadOnlyList<string> SelectKeys, IReadOnlyList<string>? IncludeKeys, IReadOnlyList<string>? IncludeStatistics);

public sealed record RankingEntry(int Rank, string UserId, double Value, IReadOnlyDictionary<string, string> Fields);

public sealed record StatisticEntry(string Name, double Value, int Version);

/// <summary>A cloud save: its name, summary, time (UTC), played time, progress and the local file uploaded with it.</summary>
public sealed record CloudSave
{
    public string? ObjectId { get; init; }
    public string? Name { get; init; }
    public string? Summary { get; init; }
    public DateTime ModifiedAt { get; init; }
    public long PlayedTime { get; init; }
    public long ProgressValue { get; init; }
    /// <summary>The local file whose contents are uploaded with the record.</summary>
    public string? GameFilePath { get; init; }
    /// <summary>On reading: the uploaded file's text.</summary>
    public string? GameFile { get; init; }
}

/// <summary>A backend data object: a class name and named fields.</summary>
public sealed record DataObject(string ClassName, IReadOnlyDictionary<string, object> Fields);
