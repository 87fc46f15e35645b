using MageLegions.Desktop.Host;

namespace MageLegions.Desktop.Tests;

public class StartupProfileTests
{
    [Theory]
    // The game keeps its start-up profile with the player's preferences, wherever they are kept.
    [InlineData(new string[0], "default")]
    [InlineData(new[] { "--data-dir", "/tmp/player" }, "/tmp/player")]
    [InlineData(new[] { "--smoke", "--data-dir", "/tmp/player" }, "/tmp/player")]
    // A smoke run's own folder is removed at its end; the demo, the battle and the sound export are not the game's start.
    [InlineData(new[] { "--smoke" }, null)]
    [InlineData(new[] { "--demo", "--data-dir", "/tmp/player" }, null)]
    [InlineData(new[] { "--battle" }, null)]
    [InlineData(new[] { "--export-sounds", "/tmp/sounds" }, null)]
    public void The_start_up_profile_is_kept_in_the_games_data_folder(string[] args, string? folder)
    {
        var expected = folder == "default" ? DesktopApplication.DefaultDataPath() : folder;
        Assert.Equal(expected, StartupProfile.FolderFor(LaunchOptions.Parse(args)));
    }
}
