using System.Globalization;
using System.Text.RegularExpressions;

namespace Hingefight.Game.Replays;

/// <summary>
/// The last rounds, kept in a folder of their own beside the store: numbered files, the oldest
/// dropped beyond the ring's size. A round kept under a name goes to "kept/" and stays. Only
/// files of its own are ever written or removed; each is written whole and then renamed in.
/// </summary>
public sealed partial class ReplayRing(string folder, int size = ReplayRing.DefaultSize)
{
    public const int DefaultSize = 20;
    public const string FolderName = "replays";
    public const string KeptFolderName = "kept";
    const int MaxNameLength = 48;

    [GeneratedRegex(@"^(\d{6})\.hfr$")]
    private static partial Regex Numbered();

    [GeneratedRegex(@"[^A-Za-z0-9_-]+")]
    private static partial Regex NotInName();

    public string Folder => folder;

    /// <summary>The ring's files, oldest first.</summary>
    public IReadOnlyList<string> Files() =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder).Where(f => Numbered().IsMatch(Path.GetFileName(f))).Order(StringComparer.Ordinal).ToList()
            : Array.Empty<string>();

    /// <summary>Adds a round to the ring; the path written.</summary>
    public string Add(Replay replay)
    {
        Directory.CreateDirectory(folder);
        var files = Files();
        int next = files.Count == 0 ? 1 : int.Parse(Numbered().Match(Path.GetFileName(files[^1])).Groups[1].Value, CultureInfo.InvariantCulture) % 999_999 + 1;
        string path = Path.Combine(folder, next.ToString("000000", CultureInfo.InvariantCulture) + ReplayFile.Extension);
        WriteWhole(path, ReplayFile.Write(replay));
        files = Files();
        // Past 999999 the numbers start again at 1: the newest is then the one just written.
        var older = files.Where(f => f != path).ToList();
        for (int i = 0; i < older.Count - (size - 1); i++) File.Delete(older[i]);
        return path;
    }

    /// <summary>Keeps a round under a name in "kept/", never over another; the path written.</summary>
    public string Keep(Replay replay, string name)
    {
        string kept = Path.Combine(folder, KeptFolderName);
        Directory.CreateDirectory(kept);
        string stem = NotInName().Replace(name, "-").Trim('-');
        if (stem.Length == 0) stem = "round";
        if (stem.Length > MaxNameLength) stem = stem[..MaxNameLength];
        string path = Path.Combine(kept, stem + ReplayFile.Extension);
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(kept, $"{stem}-{n}{ReplayFile.Extension}");
        WriteWhole(path, ReplayFile.Write(replay));
        return path;
    }

    static void WriteWhole(string path, byte[] bytes)
    {
        string temp = path + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }
}
