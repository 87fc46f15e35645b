namespace MageLegions.Engine;

/// <summary>Static access to the host application of the current world, for game code.</summary>
public static class Application
{
    private static IApplication A => World.Current.Application;
    public static void Quit() => A.Quit();
    public static void OpenURL(string url) => A.OpenURL(url);
    public static string persistentDataPath => A.PersistentDataPath;
    public static int targetFrameRate { get => World.Current.Time.targetFrameRate; set => World.Current.Time.targetFrameRate = value; }
}
