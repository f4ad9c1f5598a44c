/*
 * Holds typed values in a dictionary that is filled from disk once, in Open, and written back only
 * by Save; setters and deletes change memory and mark the store dirty. Loading tries the main
 * file, then the backup, each through TryRead and Parse. Saving runs Serialize, a flushed
 * temporary file, KeepBackup, the rename and FlushFolder, and that order is what protects the old
 * data. Integers, floats and strings share one set of keys, so setting a key with another type
 * replaces its value. The static Prefs class forwards to the store of the current engine host.
 */
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Hingefight.Engine;

/// <summary>
/// The preference store: typed values by key in one JSON file. Saving never leaves a half-written
/// file in place: the new content goes to a temporary file that is flushed and renamed over the
/// old one, and the previous good file is kept as a backup. A file that cannot be read is set
/// aside, never deleted, and the backup is tried before starting empty.
/// </summary>
public sealed class PrefsStore
{
    public const string FileName = "prefs.json";
    /// <summary>
    /// Parse accepts exactly this number, so raising it without a conversion makes existing files,
    /// backups included, count as unreadable.
    /// </summary>
    const int FormatVersion = 1;

    enum Kind { Int, Float, String }

    /// <summary>
    /// Only the field that matches Kind carries data; the others stay zero or null so that record
    /// equality, which Set relies on, compares like with like.
    /// </summary>
    readonly record struct Value(Kind Kind, int Int, float Float, string? Text);

    readonly Dictionary<string, Value> values = new();
    readonly LogBook log;

    PrefsStore(string? folder, LogBook log)
    {
        Folder = folder;
        this.log = log;
    }

    /// <summary>The folder of the file, or null for a store kept in memory only.</summary>
    public string? Folder { get; }
    public string? FilePath => Folder == null ? null : Path.Combine(Folder, FileName);
    /// <summary>
    /// Tells callers that memory differs from disk; Save does not consult it and writes regardless.
    /// </summary>
    public bool IsDirty { get; private set; }
    public int Count => values.Count;

    // Lets a test stop a save between writing the new file and putting it in place.
    internal Action? BeforeRenameForTests;

    public static PrefsStore Open(string? folder, LogBook log)
    {
        var store = new PrefsStore(folder, log);
        // A store without a folder skips loading and starts empty.
        if (folder != null) store.Load();
        return store;
    }

    /// <summary>The usual per-user data folder of the game on this platform.</summary>
    public static string DefaultFolder()
    {
        string? baseDir;
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        else
        {
            // An empty variable counts as unset; the fallback is then .local/share under the
            // user's home.
            baseDir = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (string.IsNullOrEmpty(baseDir))
                baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        // Only the path is built here; Load and Save create the game's own folder.
        return Path.Combine(baseDir, "hingefight");
    }

    /// <summary>
    /// A key held with another type counts as missing: after SetFloat("a", 1f), GetInt("a", 7)
    /// returns 7.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? v.Float : defaultValue;

    /// <summary>
    /// Text is not null for this kind, since SetString turns null into "" and Parse rejects it.
    /// </summary>
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.String ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Value(Kind.Int, value, 0, null));
    public void SetFloat(string key, float value) => Set(key, new Value(Kind.Float, 0, value, null));
    public void SetString(string key, string value) => Set(key, new Value(Kind.String, 0, 0, value ?? ""));
    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        IsDirty = true;
    }

    void Set(string key, Value v)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Writing an equal value leaves the dirty flag alone. Record equality treats NaN as equal
        // to NaN, so storing it again is no change either.
        if (values.TryGetValue(key, out var old) && old == v) return;
        values[key] = v;
        IsDirty = true;
    }

    /// <summary>Writes the store to disk. False (and a log line) when it cannot; play goes on.</summary>
    public bool Save()
    {
        if (Folder == null)
        {
            // With no file to write, a memory-only store reports success.
            IsDirty = false;
            return true;
        }
        var path = FilePath!;
        // The temporary file sits in the same folder, so the final move is a rename within one
        // file system and not a copy.
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            // Built before the file is opened, so a failure here leaves no temporary file behind.
            var bytes = Serialize();
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                // The content must be on disk before the rename; otherwise a power cut could leave
                // the new name pointing at missing data. The block then closes the stream, as
                // Windows would refuse to move a file held open without sharing.
                fs.Flush(flushToDisk: true);
            }
            // Nothing to back up on a first save, or after Load has set an unreadable file aside.
            if (File.Exists(path)) KeepBackup(path);
            // An IOException thrown here takes the same path as a real failure: the old file stays
            // in place and the temporary one is deleted.
            BeforeRenameForTests?.Invoke();
            File.Move(temp, path, overwrite: true);
            FlushFolder(Folder);
            // Cleared only once the new file is in place, so a failed save stays dirty and can be
            // tried again.
            IsDirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            log.Error($"prefs: could not save to {path}: {e.Message}");
            TryDelete(temp);
            return false;
        }
    }

    // The current file was read or written by us, so it is good: it becomes the backup, by copy
    // and rename so that a crash midway leaves either the old or the new backup whole.
    static void KeepBackup(string path)
    {
        var bak = path + ".bak";
        var bakTemp = bak + ".tmp";
        // A copy, not a move, so the main file stays at its path while the backup is being made.
        File.Copy(path, bakTemp, overwrite: true);
        // File.Copy does not force the data to disk, so the copy is reopened just to flush it
        // before it replaces the older backup.
        using (var fs = new FileStream(bakTemp, FileMode.Open, FileAccess.ReadWrite))
            fs.Flush(flushToDisk: true);
        File.Move(bakTemp, bak, overwrite: true);
    }

    void Load()
    {
        var path = FilePath!;
        try
        {
            Directory.CreateDirectory(Folder!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"prefs: cannot use the folder {Folder}: {e.Message}; starting from an empty store");
            return;
        }
        if (File.Exists(path))
        {
            if (TryRead(path, out var error)) return;
            // Moving the bad file away also protects the backup: the next Save finds no main file
            // and so does not copy bad content over it.
            var aside = SetAside(path);
            log.Error($"prefs: {FileName} is unreadable ({error}); kept as {Path.GetFileName(aside)}");
        }
        var bak = path + ".bak";
        if (File.Exists(bak))
        {
            if (TryRead(bak, out var error))
            {
                log.Info($"prefs: restored from {FileName}.bak");
                // The values came from the backup while the main file is missing, so the store is
                // dirty until a Save recreates it.
                IsDirty = true;
                return;
            }
            log.Error($"prefs: {FileName}.bak is unreadable too ({error})");
        }
        // A first run, with none of these files, logs nothing.
        if (File.Exists(path + ".corrupt") || File.Exists(bak))
            log.Info("prefs: starting from an empty store");
    }

    bool TryRead(string file, out string error)
    {
        values.Clear();
        try
        {
            var bytes = File.ReadAllBytes(file);
            Parse(bytes);
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or InvalidDataException)
        {
            // Parse fills the dictionary as it goes, so a fault in a later group would otherwise
            // leave the earlier groups' values behind.
            values.Clear();
            error = e.Message;
            return false;
        }
    }

    // Never over an older set-aside file: that one may be the only copy of something.
    static string SetAside(string path)
    {
        var aside = path + ".corrupt";
        // With .corrupt and .corrupt.1 already there, the loop stops at .corrupt.2.
        for (int i = 1; File.Exists(aside); i++) aside = $"{path}.corrupt.{i}";
        File.Move(path, aside);
        return aside;
    }

    byte[] Serialize()
    {
        using var ms = new MemoryStream();
        // The writer buffers, so its block must end before ToArray or the tail of the JSON would
        // be missing.
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", FormatVersion);
            WriteGroup(w, "ints", Kind.Int);
            WriteGroup(w, "floats", Kind.Float);
            WriteGroup(w, "strings", Kind.String);
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    void WriteGroup(Utf8JsonWriter w, string name, Kind kind)
    {
        w.WriteStartObject(name);
        // Dictionary order is not guaranteed; ordinal sorting makes equal contents give equal
        // bytes. Each group walks all values and skips other kinds.
        foreach (var (key, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (v.Kind != kind) continue;
            switch (kind)
            {
                case Kind.Int: w.WriteNumber(key, v.Int); break;
                // Floats are kept by their bits so they come back exactly, NaN and -0 included.
                case Kind.Float: w.WriteNumber(key, BitConverter.SingleToInt32Bits(v.Float)); break;
                default: w.WriteString(key, v.Text); break;
            }
        }
        w.WriteEndObject();
    }

    void Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        // A missing or different version raises InvalidDataException, which TryRead reports as an
        // unreadable file.
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("version", out var ver) || ver.GetInt32() != FormatVersion)
            throw new InvalidDataException("not a preference file of this version");
        // Assigning by key means a repeated name does not throw: the last one read wins, and
        // strings, read last, win over numbers.
        foreach (var p in Group(root, "ints")) values[p.Name] = new Value(Kind.Int, p.Value.GetInt32(), 0, null);
        // Reverses the bit form used when writing: 1f is stored as the integer 1065353216.
        foreach (var p in Group(root, "floats"))
            values[p.Name] = new Value(Kind.Float, 0, BitConverter.Int32BitsToSingle(p.Value.GetInt32()), null);
        foreach (var p in Group(root, "strings"))
            values[p.Name] = new Value(Kind.String, 0, 0, p.Value.GetString() ?? throw new InvalidDataException("null text"));
    }

    static JsonElement.ObjectEnumerator Group(JsonElement root, string name)
    {
        // A group must be present even when empty; WriteGroup writes it in that case too.
        if (!root.TryGetProperty(name, out var g) || g.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"missing '{name}'");
        return g.EnumerateObject();
    }

    static void TryDelete(string file)
    {
        try
        {
            // Best effort: a leftover temporary file does no harm, because the next Save opens it
            // with FileMode.Create and overwrites it.
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    // A rename is durable only once the folder itself is flushed.
    static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        int fd = open(folder, 0);
        // Failure is ignored because the new file is already in place, so Save still returns true.
        if (fd < 0) return;
        fsync(fd);
        close(fd);
    }

    /// <summary>
    /// These imports are resolved on first call, so Windows, which returns early from FlushFolder,
    /// does not need libc.
    /// </summary>
    [DllImport("libc", SetLastError = true)] static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
    [DllImport("libc", SetLastError = true)] static extern int fsync(int fd);
    [DllImport("libc", SetLastError = true)] static extern int close(int fd);

    /// <summary>
    /// Gives the same JSON that Save writes, so floats appear as their bit patterns.
    /// </summary>
    public override string ToString() => Encoding.UTF8.GetString(Serialize());
}

/// <summary>
/// The host is looked up on each call and nothing is cached, so calls follow the current host's
/// store. Changes made here stay in memory until Save is called.
/// </summary>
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
