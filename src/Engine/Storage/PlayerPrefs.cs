/*
 * Gives static access to settings by forwarding each call to the SettingsStore of the current
 * engine, which loads the file when first opened and writes changes through.
 */
using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.Storage;

/// <summary>The current engine's settings store, by key.</summary>
public static class PlayerPrefs
{
    /// <summary>
    /// Looked up on each call and not cached, so calls follow GameEngine.Current when it changes.
    /// </summary>
    private static SettingsStore Store => SettingsStore.Of(GameEngine.Current);

    public static bool HasKey(string key) => Store.HasKey(key);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
}
