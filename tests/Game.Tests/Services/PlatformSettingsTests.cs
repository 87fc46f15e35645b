/*
 * Checks how platform settings are read from a JSON file: which values replace the defaults, and
 * what is reported when the file or a value cannot be used. xUnit builds a new instance for each
 * case, so each gets its own temporary folder, which Dispose deletes. A test passes its text to
 * WithFile, then compares Settings and SettingsProblem of the services it gets back.
 */
using MageLegions.Game.Platform;

namespace MageLegions.Game.Tests.Services;

public sealed class PlatformSettingsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ml-settings-" + Guid.NewGuid().ToString("N"));

    public PlatformSettingsTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Passing null leaves the folder empty, which is how a test asks for the case of a missing
    /// file.
    /// </summary>
    private PlatformServices WithFile(string? json)
    {
        if (json != null) File.WriteAllText(Path.Combine(folder, PlatformServices.SettingsFileName), json);
        return PlatformServices.Local(folder);
    }

    [Fact]
    public void The_settings_file_overrides_the_placeholders_it_names_and_keeps_the_others()
    {
        // The text holds a comment line, keys starting in lower case and a trailing comma. Strict
        // JSON parsing would refuse it, so the reader has to tolerate all three.
        var s = WithFile("""
            // the live ids
            { "giftCodeHost": "gift.example", "StoreRegion": "IO", "storeClientToken": "abc", }
            """);
        Assert.Null(s.SettingsProblem);
        Assert.Equal(("gift.example", StoreRegion.IO, "abc"), (s.Settings.GiftCodeHost, s.Settings.StoreRegion, s.Settings.StoreClientToken));
        Assert.Equal(PlatformSettings.Defaults.AdAppId, s.Settings.AdAppId);
        Assert.IsType<LocalAdSdk>(s.Ads);
        Assert.IsType<LocalRaveloSdk>(s.Store);
    }

    /// <summary>
    /// A missing file is normal and reports no problem, while broken JSON or an unknown region name
    /// does; the settings equal the defaults in each case.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("{ not json", true)]
    [InlineData("{ \"StoreRegion\": \"MARS\" }", true)]
    public void Without_a_usable_file_the_placeholders_apply_and_gift_codes_are_off(string? json, bool problem)
    {
        var s = WithFile(json);
        Assert.Equal(problem, s.SettingsProblem != null);
        Assert.Equal(PlatformSettings.Defaults, s.Settings);
        Assert.Equal("", s.Settings.GiftCodeHost);
    }

    [Theory]
    [InlineData("\"StoreServerUrl\": \"http://store.example\"", "StoreServerUrl")]
    [InlineData("\"storePageUrl\": \"javascript:alert(1)\"", "StorePageUrl")]
    [InlineData("\"StorePageUrl\": \"https://user:pw@store.example/\"", "StorePageUrl")]
    [InlineData("\"GiftCodeTimeoutSeconds\": -1", "GiftCodeTimeoutSeconds")]
    [InlineData("\"GiftCodeTimeoutSeconds\": 0", "GiftCodeTimeoutSeconds")]
    [InlineData("\"GiftCodeTimeoutSeconds\": 1e300", "GiftCodeTimeoutSeconds")]
    [InlineData("\"GiftCodeTimeoutSeconds\": \"10\"", "GiftCodeTimeoutSeconds")]
    [InlineData("\"AdShowTimeoutSeconds\": 86400", "AdShowTimeoutSeconds")]
    [InlineData("\"UpdateHost\": \"evil host/\"", "UpdateHost")]
    [InlineData("\"GiftCodeHost\": \"gift.example/steal\"", "GiftCodeHost")]
    [InlineData("\"StoreRegion\": 7", "StoreRegion")]
    [InlineData("\"StoreClientId\": 12", "StoreClientId")]
    [InlineData("\"GiftCodeHots\": \"gift.example\"", "unknown key 'GiftCodeHots'")]
    public void A_value_the_game_cannot_use_is_named_in_one_warning_and_only_it_falls_back_to_its_default(string entry, string named)
    {
        // The valid region comes first as a witness that one bad entry does not discard the rest.
        // In the row with region 7 the key appears twice, and the earlier IO must survive the
        // refused number.
        var s = WithFile("{ \"StoreRegion\": \"IO\", " + entry + " }");

        Assert.Contains(named, s.SettingsProblem);
        // Everything else in the file is used; the value set aside keeps its default.
        Assert.Equal(PlatformSettings.Defaults with { StoreRegion = StoreRegion.IO }, s.Settings);
    }
}
