namespace Hingefight.Engine;

// PLACEHOLDER: an in-memory store until the durable one lands.
public sealed class PrefsStore
{
    readonly Dictionary<string, object> values = new();

    public static PrefsStore Open(string? dataDir, LogBook log)
    {
        _ = dataDir;
        _ = log;
        return new PrefsStore();
    }

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public void SetInt(string key, int value) => values[key] = value;
    public void SetFloat(string key, float value) => values[key] = value;
    public void SetString(string key, string value) => values[key] = value;
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) => values.Remove(key);
    public bool Save() => true;
}

public static class Prefs
{
    public static int GetInt(string key, int defaultValue = 0) => EngineHost.Current.Prefs.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => EngineHost.Current.Prefs.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => EngineHost.Current.Prefs.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => EngineHost.Current.Prefs.SetInt(key, value);
    public static void SetFloat(string key, float value) => EngineHost.Current.Prefs.SetFloat(key, value);
    public static void SetString(string key, string value) => EngineHost.Current.Prefs.SetString(key, value);
    public static bool HasKey(string key) => EngineHost.Current.Prefs.HasKey(key);
    public static void DeleteKey(string key) => EngineHost.Current.Prefs.DeleteKey(key);
    public static bool Save() => EngineHost.Current.Prefs.Save();
}
