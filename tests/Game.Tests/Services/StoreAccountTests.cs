using MageLegions.Engine.Core;
using MageLegions.Engine.Platform;
using MageLegions.Game.Core;
using MageLegions.Game.Platform;
using MageLegions.Game.Services;

namespace MageLegions.Game.Tests.Services;

/// <summary>A local cloud that records what the manager asks and can be made to fail or to answer later.</summary>
public sealed class RecordingCloud(string folder) : IRaveloCloud
{
    private readonly LocalRaveloCloud local = new(folder);
    public List<LeaderboardQuery> Queries { get; } = new();
    public Exception? LoginFailure { get; set; }
    /// <summary>When set, the login answers only when the test completes it (from any thread).</summary>
    public TaskCompletionSource<RaveloUser>? PendingLogin { get; set; }
    public string Username { get; set; } = "player";

    public Task<RaveloUser?> GetCurrentUser() => local.GetCurrentUser();
    public async Task<RaveloUser> LoginWithStoreAccount()
    {
        if (LoginFailure != null) throw LoginFailure;
        if (PendingLogin != null)
        {
            var answered = await PendingLogin.Task;
            await local.LoginWithStoreAccount(); // so that the profile can be fetched
            return answered;
        }
        var u = await local.LoginWithStoreAccount();
        return u with { Username = Username };
    }
    public Task<RaveloProfile> FetchProfile() => local.FetchProfile();
    public Task Logout() => local.Logout();
    public Task UpdateStatistics(RaveloUser user, IReadOnlyDictionary<string, double> statistics, bool overwrite) => local.UpdateStatistics(user, statistics, overwrite);
    public Task<RaveloLeaderboard> FetchLeaderboard(string statisticName) => local.FetchLeaderboard(statisticName);
    public Task<IReadOnlyList<RankingEntry>> GetResults(LeaderboardQuery query) { Queries.Add(query); return local.GetResults(query); }
    public Task<IReadOnlyList<RankingEntry>> GetResultsAroundUser(LeaderboardQuery query, RaveloUser user) { Queries.Add(query); return local.GetResultsAroundUser(query, user); }
    public Task<IReadOnlyList<StatisticEntry>> GetUserStatistics(string className, string objectId, IReadOnlyList<string> statisticNames) => local.GetUserStatistics(className, objectId, statisticNames);
    public Task<IReadOnlyList<CloudSave>> GetCurrentUserSaves() => local.GetCurrentUserSaves();
    public Task<IReadOnlyList<CloudSave>> QuerySavesGreaterThan(RaveloUser user, string field, object value) => local.QuerySavesGreaterThan(user, field, value);
    public Task SaveGameSave(CloudSave save) => local.SaveGameSave(save);
    public Task DeleteGameSave(CloudSave save) => local.DeleteGameSave(save);
    public Task SaveObject(DataObject data) => local.SaveObject(data);
    public bool UpdateWorks { get; set; }
    public Task<bool> UpdateInStore(string appNumber, string webUrl) => Task.FromResult(UpdateWorks);
}

/// <summary>The store's account, leaderboard, cloud-save, update and data-object operations with the local stand-in.</summary>
public sealed class StoreAccountTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ml-store-test-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessApplication app;
    private readonly World world;
    private readonly RecordingCloud cloud;
    private readonly ScriptedRaveloSdk sdk;
    private readonly RaveloManager manager;

    public StoreAccountTests()
    {
        app = new HeadlessApplication(folder);
        world = new World(app);
        cloud = new RecordingCloud(Path.Combine(folder, "ravelo"));
        sdk = new ScriptedRaveloSdk(cloud);
        var o = new GameObject("Ravelo");
        o.SetActive(false);
        manager = o.AddComponent<RaveloManager>();
        manager.Configure(PlatformSettings.Defaults, sdk);
        o.SetActive(true);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>Steps frames until the task has ended (its continuations run on the main thread, frame by frame).</summary>
    private T Await<T>(Task<T> task)
    {
        for (int i = 0; i < 20 && !task.IsCompleted; i++) world.Step(Frame);
        Assert.True(task.IsCompleted, "the operation did not finish");
        return task.GetAwaiter().GetResult();
    }

    private void Await(Task task)
    {
        for (int i = 0; i < 20 && !task.IsCompleted; i++) world.Step(Frame);
        Assert.True(task.IsCompleted, "the operation did not finish");
        task.GetAwaiter().GetResult();
    }

    [Fact]
    public void Login_keeps_the_user_checks_it_with_the_kit_fetches_the_profile_and_logs_the_id_only()
    {
        cloud.Username = "Secret Person";
        var user = Await(manager.GetLoginInfo(isLogin: true))!;
        Assert.Same(user, manager._QuenUser);
        Assert.NotNull(manager._Profile);
        Assert.Contains($"startup {user.ObjectId} False", sdk.Kit.Calls);
        Assert.Contains(world.Log.Entries, e => e.Message == "login sucess:" + user.ObjectId);
        Assert.DoesNotContain(world.Log.Entries, e => e.Message.Contains("Secret Person"));

        // Signed in now: a second look finds the user without a login.
        Assert.Equal(user.ObjectId, Await(manager.GetLoginInfo(isLogin: false))!.ObjectId);
        Assert.Contains(world.Log.Entries, e => e.Message == "存在登录信息");
    }

    [Fact]
    public void A_login_answered_on_another_thread_goes_on_on_the_main_thread()
    {
        cloud.PendingLogin = new TaskCompletionSource<RaveloUser>(TaskCreationOptions.RunContinuationsAsynchronously);
        var task = manager.GetLoginInfo(isLogin: true);
        OtherThread.Run(() => cloud.PendingLogin.SetResult(new RaveloUser("0123456789abcdef01234567", "p")));
        Assert.Null(manager._QuenUser); // waiting for the main thread's next frame
        world.Step(Frame);
        Assert.Equal("0123456789abcdef01234567", manager._QuenUser!.ObjectId);
        Await(task);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_login_is_reported_as_a_failure_and_a_store_error_ends_the_game(bool storeError)
    {
        cloud.LoginFailure = storeError ? new RaveloException(7, "cancelled") : new IOException("network down");
        var task = manager.GetLoginInfo(isLogin: true);
        for (int i = 0; i < 5; i++) world.Step(Frame);
        Assert.True(task.IsFaulted);
        Assert.Null(manager._QuenUser);
        Assert.Contains(world.Log.Entries, e => e.Message == "11");
        Assert.Equal(storeError, app.QuitRequested);
        if (storeError)
        {
            var lines = world.Log.Entries.Select(e => e.Message).ToList();
            int at = lines.IndexOf("encounter exception:7 message:cancelled");
            Assert.True(at > 0 && lines[at + 1] == "登录取消");
        }
    }

    [Fact]
    public void Leaderboards_need_a_user_to_send_take_the_default_keys_and_read_the_last_version_of_the_board_asked_for()
    {
        var send = manager.SendGrade(new Dictionary<string, double> { ["Level"] = 12 });
        Assert.Equal("没有登录信息,无法提交成绩", Assert.Throws<InvalidOperationException>(() => Await(send)).Message);

        var user = Await(manager.GetLoginInfo(true))!;
        Await(manager.SendGrade(new Dictionary<string, double> { ["Level"] = 12 }));
        Await(manager.SendGrade(new Dictionary<string, double> { ["Level"] = 9 })); // not overwritten by a lower value
        var top = Await(manager.GetGrade("Level", 10, null));
        Assert.Equal(12, Assert.Single(top).Value);
        Assert.Equal(new LeaderboardQuery("Level", "_User", -1, 0, 10, ["username", "avatar", "nickname"], null, null), cloud.Queries[0],
            new QueryComparer());
        Await(manager.GetGrade("Level", 5, ["nickname"]));
        Assert.Equal(["nickname"], cloud.Queries[1].SelectKeys);

        Await(manager.GetLastGrade("Level", 10, null));
        Assert.Equal(-1, cloud.Queries[2].Version); // version 0 of "Level" is current, so the last one is -1
        Assert.Equal("Level", cloud.Queries[2].StatisticName);

        var mine = Await(manager.GetRoundGrade("Level"));
        Assert.Equal(user.ObjectId, Assert.Single(mine).UserId);
        Assert.Equal(12, Assert.Single(Await(manager.GetSpecialGtrade(user.ObjectId, "Level"))).Value);
    }

    private sealed class QueryComparer : IEqualityComparer<LeaderboardQuery>
    {
        public bool Equals(LeaderboardQuery? a, LeaderboardQuery? b) =>
            a!.StatisticName == b!.StatisticName && a.MemberType == b.MemberType && a.Version == b.Version && a.Skip == b.Skip &&
            a.Limit == b.Limit && a.SelectKeys.SequenceEqual(b.SelectKeys) && a.IncludeKeys == null && b.IncludeKeys == null;
        public int GetHashCode(LeaderboardQuery q) => 0;
    }

    [Fact]
    public void A_cloud_save_writes_the_local_file_whole_in_the_data_folder_and_uploads_it_with_a_utc_time()
    {
        Await(manager.GetLoginInfo(true));
        Await(manager.RaveloGameSaveFunc("{\"level\":3}", 120, 3, null, "", ""));

        string file = Path.Combine(folder, "save.txt");
        Assert.Equal("{\"level\":3}", File.ReadAllText(file));
        Assert.Single(Directory.GetFiles(folder)); // no temporary file left beside it
        var save = Assert.Single(Await(manager.GetRaveloGameSave()));
        Assert.Equal(("player", "player的存档", 120L, 3L), (save.Name, save.Summary, save.PlayedTime, save.ProgressValue));
        Assert.Equal(DateTimeKind.Utc, save.ModifiedAt.Kind);
        Assert.InRange((DateTime.UtcNow - save.ModifiedAt).TotalMinutes, -1, 1);
        Assert.Equal(Path.GetFullPath(file), save.GameFilePath);
        Assert.Equal("{\"level\":3}", save.GameFile);

        Assert.Single(Await(manager.GetRaveloGameSaveOnValue(RaveloManager.GameSaveEnum.progressValue, 2)));
        Assert.Empty(Await(manager.GetRaveloGameSaveOnValue(RaveloManager.GameSaveEnum.playedTime, 500)));
        Await(manager.DeleteGameSave(save));
        Assert.Empty(Await(manager.GetCurrentUserGameSave()));
    }

    [Theory]
    [InlineData("../../escaped")]
    [InlineData("/tmp/escaped")]
    public async Task A_save_id_that_is_not_one_of_the_store_s_own_never_names_a_file(string id)
    {
        var local = new LocalRaveloCloud(Path.Combine(folder, "ravelo"));
        await Assert.ThrowsAsync<RaveloException>(() => local.SaveGameSave(new CloudSave { ObjectId = id }));
        await local.DeleteGameSave(new CloudSave { ObjectId = id });
        Assert.False(Directory.Exists(folder) && Directory.EnumerateFiles(folder, "*escaped*", SearchOption.AllDirectories).Any());
        Assert.False(File.Exists("/tmp/escaped.json"));
    }

    [Fact]
    public void A_save_with_empty_names_needs_a_user()
    {
        var save = manager.RaveloGameSaveFunc("{}", 0, 0, null, "", "");
        Assert.Throws<InvalidOperationException>(() => Await(save));
        Assert.False(File.Exists(Path.Combine(folder, "save.txt")));
    }

    [Theory]
    [InlineData("https://magelegions.example/download", true)]
    [InlineData("https://MAGELEGIONS.example/download?v=2", true)]
    [InlineData("http://magelegions.example/download", false)]
    [InlineData("https://elsewhere.example/download", false)]
    [InlineData("https://magelegions.example@elsewhere.example/", false)]
    [InlineData("https://user@magelegions.example/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("not an address", false)]
    public void A_failed_update_opens_only_an_https_address_on_the_update_host_and_then_ends_the_game(string url, bool opens)
    {
        Assert.False(Await(manager.GetUpdate(url)));
        Assert.Equal(opens ? new[] { url } : Array.Empty<string>(), app.OpenedUrls);
        Assert.Equal(opens, app.QuitRequested);

        cloud.UpdateWorks = true;
        Assert.True(Await(manager.GetUpdate(url)));
        Assert.Contains(world.Log.Entries, e => e.Message == "拉起成功");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_test_data_object_is_written_only_when_the_development_setting_allows_it(bool allowed)
    {
        manager.settings = PlatformSettings.Defaults with { SendTestObject = allowed };
        bool sent = Await(manager.SendOrvelObject());
#if DEBUG
        Assert.Equal(allowed, sent);
#else
        Assert.False(sent);
#endif
        Assert.Equal(sent, Directory.Exists(Path.Combine(folder, "ravelo", "objects")));
    }

    private sealed record Sample(string Name, string? Missing, int Count);

    [Fact]
    public void Small_operations_log_their_status_and_map_an_object_to_texts()
    {
        manager.RaveloMomentSet(3, "posted");
        Assert.Contains(world.Log.Entries, e => e.Message == "动态发布状态 code:3 =====>posted");
        Assert.Equal(new Dictionary<string, object> { ["Name"] = "a", ["Count"] = "2" }, RaveloManager.ObjectToMap(new Sample("a", null, 2)));
        Assert.Throws<InvalidOperationException>(manager.AntiAddictionStartup);
    }
}
