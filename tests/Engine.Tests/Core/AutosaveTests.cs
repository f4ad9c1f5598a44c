namespace Hingefight.Engine.Tests;

/// <summary>The host saves a changed store on its own every half minute of play, and only a changed one.</summary>
public sealed class AutosaveTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("hf-autosave-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    string PrefsFile => Path.Combine(dir, PrefsStore.FileName);

    /// <summary>What a later launch would read: the file as it is on disk now, opened apart from the running store's lock.</summary>
    int? OnDisk(string key)
    {
        if (!File.Exists(PrefsFile)) return null;
        var copy = Directory.CreateTempSubdirectory("hf-autosave-read-").FullName;
        try
        {
            File.Copy(PrefsFile, Path.Combine(copy, PrefsStore.FileName));
            using var store = PrefsStore.Open(copy, new LogBook(echo: false));
            return store.HasKey(key) ? store.GetInt(key) : null;
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    static int Frames(double seconds) => (int)Math.Round(seconds / EngineHost.DefaultFrameDuration);

    [Fact]
    public void A_change_is_on_disk_after_the_interval_and_an_unchanged_store_is_not_written_again()
    {
        using var host = TestHost.WithScene(_ => { }, dataDir: dir);
        host.Prefs.SetInt("MONEY", 40);
        host.Frames(Frames(EngineHost.AutosaveInterval - 1));
        Assert.Null(OnDisk("MONEY")); // not before the interval

        host.Frames(Frames(2));
        Assert.Equal(40, OnDisk("MONEY"));
        Assert.False(host.Prefs.IsDirty);

        // Nothing changed: a whole interval later the file is not made again.
        File.Delete(PrefsFile);
        host.Frames(Frames(EngineHost.AutosaveInterval + 1));
        Assert.False(File.Exists(PrefsFile));

        host.Prefs.SetInt("MONEY", 41);
        host.Frames(Frames(EngineHost.AutosaveInterval + 1));
        Assert.Equal(41, OnDisk("MONEY"));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_change_made_long_after_the_last_save_waits_for_no_one_and_the_next_waits_the_interval()
    {
        using var host = TestHost.WithScene(_ => { }, dataDir: dir);
        host.Frames(Frames(3 * EngineHost.AutosaveInterval)); // a quiet start: nothing to save
        host.Prefs.SetInt("SOUL", 1);
        host.Frames(2);
        Assert.Equal(1, OnDisk("SOUL"));

        host.Prefs.SetInt("SOUL", 2);
        host.Frames(Frames(EngineHost.AutosaveInterval - 1));
        Assert.Equal(1, OnDisk("SOUL"));
        host.Frames(Frames(2));
        Assert.Equal(2, OnDisk("SOUL"));
    }
}
