using MageLegions.Engine.Core;

namespace MageLegions.Engine.Storage;

/// <summary>Static access to the current world's preference store, for game code.</summary>
public static class PlayerPrefs
{
    private static PreferenceStore P => World.Current.Prefs;

    public static int GetInt(string key, int defaultValue = 0) => P.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => P.SetInt(key, value);
    public static float GetFloat(string key, float defaultValue = 0f) => P.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => P.SetFloat(key, value);
    public static string GetString(string key, string defaultValue = "") => P.GetString(key, defaultValue);
    public static void SetString(string key, string value) => P.SetString(key, value);
    public static bool HasKey(string key) => P.HasKey(key);
    public static void DeleteKey(string key) => P.DeleteKey(key);
    public static void DeleteAll() => P.DeleteAll();
    public static void Save() => P.Save();
    /// <summary>Why progress cannot be saved, the first time it turns out so; None otherwise (see <see cref="PreferenceStore.TakeSaveNotice"/>).</summary>
    public static PrefsSaveProblem TakeSaveNotice() => P.TakeSaveNotice();
    /// <summary>True once when saved values were found damaged with no good copy and start at their defaults (see <see cref="PreferenceStore.TakeResetNotice"/>).</summary>
    public static bool TakeResetNotice() => P.TakeResetNotice();
}
