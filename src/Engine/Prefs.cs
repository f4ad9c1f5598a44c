using System.Runtime.InteropServices;

namespace Hingefight.Engine;

/// <summary>
/// The preference store: typed values by key in one JSON file. Saving never leaves a half-written
/// file in place: the new content goes to a temporary file that is flushed and renamed over the
/// old one, and the previous good file is kept as a backup. A file whose content is bad is set
/// aside, never deleted, and the backup is tried before starting empty. One copy of the game at a
/// time writes a folder: it holds a lock file for its life; another copy plays without saving.
/// </summary>
public sealed class PrefsStore : IDisposable
{
    public const string FileName = "prefs.json";
    public const string LockName = "prefs.lock";
    const int MaxSetAsideNames = 100;

    readonly Dictionary<string, PrefsValue> values = new();
    readonly LogBook log;
    FileStream? folderLock;
    // The bytes of the file as we last read or wrote it: what is on disk then is known good.
    byte[]? onDisk;
    int tempCount;

    PrefsStore(string? folder, LogBook log)
    {
        Folder = folder;
        this.log = log;
    }

    /// <summary>The folder of the file, or null for a store kept in memory only.</summary>
    public string? Folder { get; }
    public string? FilePath => Folder == null ? null : Path.Combine(Folder, FileName);
    public bool IsDirty { get; private set; }
    public int Count => values.Count;
    /// <summary>False when this copy must not write its folder; the reason is in <see cref="NotSavingReason"/>.</summary>
    public bool CanSave => NotSavingReason == null;
    public string? NotSavingReason { get; private set; }

    // Lets a test stop a save between writing the new file and putting it in place.
    internal Action? BeforeRenameForTests;

    public static PrefsStore Open(string? folder, LogBook log)
    {
        var store = new PrefsStore(folder, log);
        // A store without a folder skips loading and starts empty.
        if (folder != null) store.Load();
        return store;
    }

    /// <summary>The usual per-user data folder on this platform of the program named <paramref name="folderName"/>.</summary>
    public static string DefaultFolder(string folderName)
    {
        string? baseDir;
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        else
        {
            // A relative XDG_DATA_HOME is invalid and would move with the current folder: ignored.
            baseDir = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (string.IsNullOrEmpty(baseDir) || !Path.IsPathRooted(baseDir))
                baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return Path.Combine(baseDir, folderName);
    }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == PrefsKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == PrefsKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == PrefsKind.String ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new PrefsValue(PrefsKind.Int, value, 0, null));
    public void SetFloat(string key, float value) => Set(key, new PrefsValue(PrefsKind.Float, 0, value, null));
    public void SetString(string key, string value) => Set(key, new PrefsValue(PrefsKind.String, 0, 0, value ?? ""));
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

    void Set(string key, PrefsValue v)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == v) return;
        values[key] = v;
        IsDirty = true;
    }

    /// <summary>Writes the store to disk. False (and a log line) when it cannot; play goes on.</summary>
    public bool Save()
    {
        if (Folder == null)
        {
            IsDirty = false;
            return true;
        }
        if (!CanSave) return false;
        var path = FilePath!;
        string? temp = null;
        try
        {
            var bytes = PrefsFormat.Write(values);
            temp = WriteNew(path, bytes);
            if (File.Exists(path)) KeepBackup(path);
            BeforeRenameForTests?.Invoke();
            File.Move(temp, path, overwrite: true);
            temp = null;
            FlushFolder(Folder);
            onDisk = bytes;
            IsDirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"prefs: could not save to {path}: {e.Message}");
            if (temp != null) TryDelete(temp);
            return false;
        }
    }

    /// <summary>
    /// Writes bytes to a new file beside target, named for this process, and returns its name. The
    /// file is created new, so a link planted at the name is never followed.
    /// </summary>
    string WriteNew(string target, byte[] bytes)
    {
        for (int attempt = 0; ; attempt++)
        {
            var temp = $"{target}.{Environment.ProcessId}.{++tempCount}.tmp";
            FileStream fs;
            try
            {
                fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (attempt < 10 && Path.Exists(temp))
            {
                continue;
            }
            using (fs)
            {
                try
                {
                    fs.Write(bytes);
                    fs.Flush(flushToDisk: true);
                }
                catch
                {
                    fs.Dispose();
                    TryDelete(temp);
                    throw;
                }
            }
            return temp;
        }
    }

    // The file in place becomes the backup only if it is good: ours, or whole when read again.
    // A bad one is set aside instead, so the good backup is never replaced by it.
    void KeepBackup(string path)
    {
        var current = File.ReadAllBytes(path);
        if (onDisk == null || !current.AsSpan().SequenceEqual(onDisk))
        {
            try
            {
                PrefsFormat.Read(current);
            }
            catch (PrefsFormatException e)
            {
                var aside = SetAside(path);
                log.Error($"prefs: {FileName} changed on disk and is unreadable ({e.Message}); " +
                    (aside == null ? "it is overwritten" : $"kept as {Path.GetFileName(aside)}"));
                return;
            }
        }
        var bak = path + ".bak";
        File.Move(WriteNew(bak, current), bak, overwrite: true);
    }

    void Load()
    {
        var folder = Folder!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            NotSavingReason = $"the folder {folder} cannot be used ({e.Message})";
            log.Error($"prefs: {NotSavingReason}; playing without saving");
            return;
        }
        TakeLock(folder);
        if (CanSave) RemoveStaleTemporaries(folder);
        var path = FilePath!;
        var bak = path + ".bak";

        switch (TryRead(path, out var error))
        {
            case ReadResult.Read:
                return;
            case ReadResult.Missing:
                if (!File.Exists(bak)) return; // a first launch
                error = null;
                break;
            case ReadResult.CannotRead:
                // Not about the content: the file may hold newer progress than the backup. It stays
                // where it is and nothing is written over it.
                NotSavingReason ??= $"{FileName} cannot be read ({error})";
                LoadBackupOrNothing(bak, $"{FileName} cannot be read ({error}); it is left in place and this copy plays without saving");
                return;
            case ReadResult.BadContent:
                break;
        }

        string what;
        if (error == null) what = $"{FileName} is missing";
        else if (!CanSave) what = $"{FileName} is unreadable ({error}); it is left in place";
        else if (SetAside(path) is { } aside) what = $"{FileName} is unreadable ({error}); kept as {Path.GetFileName(aside)}";
        else
        {
            // Nowhere to put it, so nothing may be written over it either.
            NotSavingReason = $"{FileName} is unreadable and could not be set aside";
            what = $"{FileName} is unreadable ({error}) and could not be set aside; this copy plays without saving";
        }
        LoadBackupOrNothing(bak, what);
    }

    void LoadBackupOrNothing(string bak, string what)
    {
        switch (TryRead(bak, out var bakError))
        {
            case ReadResult.Read:
                onDisk = null; // the backup's bytes are not the file in place
                IsDirty = CanSave;
                log.Error($"prefs: {what}; restored from {FileName}.bak");
                break;
            case ReadResult.Missing:
                log.Error($"prefs: {what}; no backup, starting from an empty store");
                break;
            default:
                log.Error($"prefs: {what}; {FileName}.bak is unreadable too ({bakError}), starting from an empty store");
                break;
        }
    }

    enum ReadResult { Read, Missing, CannotRead, BadContent }

    ReadResult TryRead(string file, out string? error)
    {
        values.Clear();
        error = null;
        byte[] bytes;
        try
        {
            if (!File.Exists(file) && !Directory.Exists(file)) return ReadResult.Missing;
            bytes = File.ReadAllBytes(file);
        }
        catch (FileNotFoundException)
        {
            return ReadResult.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return ReadResult.CannotRead;
        }
        try
        {
            foreach (var (k, v) in PrefsFormat.Read(bytes)) values[k] = v;
            onDisk = bytes;
            return ReadResult.Read;
        }
        catch (PrefsFormatException e)
        {
            values.Clear();
            error = e.Message;
            return ReadResult.BadContent;
        }
    }

    // Held until the store is disposed or the process ends (the system drops it then, even on a kill).
    void TakeLock(string folder)
    {
        var path = Path.Combine(folder, LockName);
        try
        {
            // A link at the lock's name is never the game's: opening it would make or hold a file elsewhere.
            if (new FileInfo(path).LinkTarget != null) File.Delete(path);
            folderLock = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            NotSavingReason = $"another copy of the game is using {folder}";
            log.Error($"prefs: {NotSavingReason}; this one plays without saving");
        }
        catch (UnauthorizedAccessException e)
        {
            NotSavingReason = $"the folder {folder} cannot be written ({e.Message})";
            log.Error($"prefs: {NotSavingReason}; playing without saving");
        }
    }

    // Left by a copy killed mid-save. Only the lock's holder writes here, so none is being written now.
    static void RemoveStaleTemporaries(string folder)
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, FileName + ".*.tmp"))
                if (new FileInfo(file).LinkTarget == null) TryDelete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>
    /// Moves a bad file to the first free ".corrupt" name, never over an older set-aside file (it may
    /// be the only copy of something). Never throws: null when it could not be moved.
    /// </summary>
    string? SetAside(string path)
    {
        for (int i = 0; i < MaxSetAsideNames; i++)
        {
            var aside = i == 0 ? path + ".corrupt" : $"{path}.corrupt.{i}";
            if (Path.Exists(aside)) continue;
            try
            {
                File.Move(path, aside, overwrite: false);
                return aside;
            }
            catch (FileNotFoundException)
            {
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!Path.Exists(aside)) return null; // not a taken name: the folder refuses
            }
        }
        return null;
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

    public void Dispose()
    {
        folderLock?.Dispose();
        folderLock = null;
    }

    public override string ToString() => PrefsFormat.Text(values);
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
