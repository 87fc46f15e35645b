using System.Reflection;
using MageLegions.Engine.Core;
using MageLegions.Engine.Platform;
using MageLegions.Game.Platform;

namespace MageLegions.Game.Services;

/// <summary>
/// The store platform's account, leaderboard, cloud-save, update and data-object operations. Nothing in
/// the game's flow calls them; each returns a task that its caller can wait for and test, goes on on the
/// main thread after each wait, and hands failures to the caller. The log names a user by id only.
/// </summary>
public partial class RaveloManager
{
    /// <summary>The numeric fields of a cloud save that a query can compare.</summary>
    public enum GameSaveEnum
    {
        progressValue = 1,
        playedTime = 2,
        modifiedAt = 3,
    }

    public const string UserClass = "_User";
    public const string SaveFileName = "save.txt";
    private static readonly string[] DefaultSelectKeys = ["username", "avatar", "nickname"];

    private RaveloUser? keptUser;
    private RaveloProfile? keptProfile;

    public RaveloUser? _QuenUser => keptUser;
    public RaveloProfile? _Profile => keptProfile;

    private IRaveloCloud Cloud => sdk?.Cloud ?? throw new InvalidOperationException("there is no store platform");

    private MainThreadContext MainThread => new((world ?? World.Current).MainThread);

    private EngineLog? StoreLog => world?.Log;

    // Account -----------------------------------------------------------------------------------------
    /// <summary>Keeps the signed-in store user (or none) and starts the kit's check for it; logs in when there is none and <paramref name="isLogin"/>.</summary>
    public Task<RaveloUser?> GetLoginInfo(bool isLogin) => MainThread.Run(async () =>
    {
        var user = await Cloud.GetCurrentUser();
        keptUser = user;
        if (user != null)
        {
            StoreLog?.Info("存在登录信息");
            sdk!.AntiAddiction.Startup(user.ObjectId, false);
            return user;
        }
        return isLogin ? await LoginAsync() : null;
    });

    /// <summary>
    /// Logs in with the store account and fetches the profile. A store error ends the game (the store does
    /// not let the player on without a login); every failure goes to the caller.
    /// </summary>
    private async Task<RaveloUser> LoginAsync()
    {
        try
        {
            StoreLog?.Info("1");
            var user = await Cloud.LoginWithStoreAccount();
            keptUser = user;
            StoreLog?.Info("login sucess:" + user.ObjectId);
            AntiAddictionStartup();
            await GetUserInfoAsync();
            return user;
        }
        catch (RaveloException e)
        {
            StoreLog?.Info("11");
            StoreLog?.Info("encounter exception:" + NumberFormat.Plain(e.Code) + " message:" + e.Message);
            Application.Quit();
            StoreLog?.Info("登录取消");
            throw;
        }
        catch (Exception)
        {
            StoreLog?.Info("11");
            throw;
        }
    }

    /// <summary>The kept store profile, fetched the first time.</summary>
    public Task<RaveloProfile> GetUserInfoAsync() => MainThread.Run(async () => keptProfile ??= await Cloud.FetchProfile());

    /// <summary>Logs the store user out; the kept user and profile stay.</summary>
    public Task OutLogin() => MainThread.Run(() => Cloud.Logout());

    // Leaderboards ----------------------------------------------------------------------------------------
    public Task SendGrade(IReadOnlyDictionary<string, double> grade) => MainThread.Run(async () =>
    {
        var user = keptUser ?? throw new InvalidOperationException("没有登录信息,无法提交成绩");
        await Cloud.UpdateStatistics(user, grade, overwrite: false);
    });

    public Task<IReadOnlyList<RankingEntry>> GetGrade(string rankName, int limit, IReadOnlyList<string>? selectKeys) =>
        MainThread.Run(() => Cloud.GetResults(new LeaderboardQuery(rankName, UserClass, -1, 0, limit, selectKeys ?? DefaultSelectKeys, null, null)));

    /// <summary>The board's previous version: the version before the current one of the board asked for.</summary>
    public Task<IReadOnlyList<RankingEntry>> GetLastGrade(string rankName, int limit, IReadOnlyList<string>? selectKeys) => MainThread.Run(async () =>
    {
        var board = await Cloud.FetchLeaderboard(rankName);
        return await Cloud.GetResults(new LeaderboardQuery(rankName, UserClass, board.Version - 1, 0, limit, selectKeys ?? DefaultSelectKeys, null, null));
    });

    /// <summary>The kept user's own place on the board.</summary>
    public Task<IReadOnlyList<RankingEntry>> GetRoundGrade(string rankName) => MainThread.Run(() =>
    {
        var user = keptUser ?? throw new InvalidOperationException("没有登录信息");
        return Cloud.GetResultsAroundUser(new LeaderboardQuery(rankName, UserClass, -1, 0, 1, ["username", "nickname"], null, null), user);
    });

    public Task<IReadOnlyList<StatisticEntry>> GetSpecialGtrade(string objectId, string rankName) =>
        MainThread.Run(() => Cloud.GetUserStatistics(UserClass, objectId, [rankName]));

    // Cloud saves -----------------------------------------------------------------------------------------
    /// <summary>The local copy of the last cloud save, in the game's data folder.</summary>
    public static string SaveFilePath => Path.Combine(Application.persistentDataPath, SaveFileName);

    /// <summary>
    /// Writes <paramref name="json"/> to the local save file (whole or not at all) and uploads a cloud save
    /// with it. An empty name or summary takes the kept user's username ("…的存档" for the summary).
    /// <paramref name="cover"/> is not used.
    /// </summary>
    public Task RaveloGameSaveFunc(string json, int playedTime, int progressValue, string? cover, string? name, string? summary) => MainThread.Run(async () =>
    {
        if (name == "" || summary == "")
        {
            var user = keptUser ?? throw new InvalidOperationException("没有登录信息");
            if (name == "") name = user.Username;
            if (summary == "") summary = user.Username + "的存档";
        }
        string path = SaveFilePath;
        AtomicFile.WriteAllText(path, json);
        await Cloud.SaveGameSave(new CloudSave
        {
            Name = name,
            Summary = summary,
            ModifiedAt = DateTime.UtcNow,
            PlayedTime = playedTime,
            ProgressValue = progressValue,
            GameFilePath = Path.GetFullPath(path),
        });
    });

    public Task<IReadOnlyList<CloudSave>> GetCurrentUserGameSave() => MainThread.Run(async () =>
    {
        var saves = await Cloud.GetCurrentUserSaves();
        foreach (var s in saves) StoreLog?.Info(s.Summary ?? "");
        return saves;
    });

    public Task<IReadOnlyList<CloudSave>> GetRaveloGameSave() => MainThread.Run(async () =>
    {
        var saves = await GetCurrentUserGameSave();
        foreach (var s in saves)
        {
            StoreLog?.Info(s.Name ?? "");
            StoreLog?.Info(s.GameFile ?? "");
            StoreLog?.Info(s.Summary ?? "");
        }
        return saves;
    });

    /// <summary>The current user's saves whose field is greater than <paramref name="ProgressValue"/>.</summary>
    public Task<IReadOnlyList<CloudSave>> GetRaveloGameSaveOnValue<T>(GameSaveEnum _gameSaveEnum, T ProgressValue) where T : notnull =>
        MainThread.Run(async () =>
        {
            var user = await Cloud.GetCurrentUser() ?? throw new InvalidOperationException("没有登录信息");
            return await Cloud.QuerySavesGreaterThan(user, _gameSaveEnum.ToString(), ProgressValue);
        });

    public Task DeleteGameSave(CloudSave collection) => MainThread.Run(() => Cloud.DeleteGameSave(collection));

    // Update, data object, social feed ----------------------------------------------------------------------
    /// <summary>
    /// Updates through the store application; when that fails, opens <paramref name="webUrl"/> in the
    /// browser and ends the game, but only an https address on the configured update host is opened.
    /// True when the store application took the update.
    /// </summary>
    public Task<bool> GetUpdate(string webUrl) => MainThread.Run(async () =>
    {
        StoreLog?.Info("开始拉起更新");
        bool ok = await Cloud.UpdateInStore(settings.StoreAppNumber, webUrl);
        if (ok)
        {
            StoreLog?.Info("拉起成功");
            return true;
        }
        StoreLog?.Info("拉起失败");
        if (!IsUpdateAddress(webUrl))
        {
            StoreLog?.Warning("the update address is not an https address on the update host; it is not opened");
            return false;
        }
        Application.OpenURL(webUrl);
        Application.Quit();
        return false;
    });

    /// <summary>An absolute https address on <see cref="PlatformSettings.UpdateHost"/>, without user information.</summary>
    internal bool IsUpdateAddress(string url) =>
        settings.UpdateHost.Length > 0 &&
        Uri.TryCreate(url, UriKind.Absolute, out var uri) &&
        uri.Scheme == Uri.UriSchemeHttps && uri.UserInfo.Length == 0 &&
        string.Equals(uri.IdnHost, settings.UpdateHost, StringComparison.OrdinalIgnoreCase);

    /// <summary>Saves the backend's test data object; only in a debug build with the development setting on.</summary>
    public Task<bool> SendOrvelObject() => MainThread.Run(async () =>
    {
        if (!TestObjectsAllowed)
        {
            StoreLog?.Info("the test data object is only sent by a debug build with SendTestObject on");
            return false;
        }
        await Cloud.SaveObject(new DataObject("TestObject", new Dictionary<string, object> { ["words"] = "Hello world!" }));
        return true;
    });

    private bool TestObjectsAllowed
    {
        get
        {
#if DEBUG
            return settings.SendTestObject;
#else
            return false;
#endif
        }
    }

    public void RaveloMomentSet(int code, string msg) =>
        StoreLog?.Info("动态发布状态 code:" + NumberFormat.Plain(code) + " =====>" + msg);

    public void OpenRaveloMoment() { }

    /// <summary>The object's readable public instance properties that hold a value, as texts, in the type's order.</summary>
    public static Dictionary<string, object> ObjectToMap(object obj)
    {
        var map = new Dictionary<string, object>();
        foreach (var p in obj.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (p.GetMethod is not { IsPublic: true } || p.GetIndexParameters().Length > 0) continue;
            var value = p.GetValue(obj);
            if (value != null) map[p.Name] = value.ToString() ?? "";
        }
        return map;
    }
}
