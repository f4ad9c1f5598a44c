/*
 * Exercises the preferences store against real files: values written and read back, a save cut
 * short, damaged files and a folder that can't be written. A restart is imitated by opening a
 * second store on the same folder, which knows only what reached the disk. The log is shared by
 * the stores of a test, so its lines tell which path an opening or a save took.
 */
using Hingefight.Engine;

namespace Hingefight.Engine.Tests;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// Only a name is made here, not the folder, so a test starts without one and the clean-up has
    /// to check that it exists.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "hf-prefs-" + Guid.NewGuid().ToString("N"));
    readonly LogBook log = new(echo: false);

    public void Dispose()
    {
        if (Directory.Exists(dir))
        {
            // Read-only attributes could stop the deletion, so they are cleared from the files and
            // the folder first.
            foreach (var f in Directory.GetFiles(dir)) File.SetAttributes(f, FileAttributes.Normal);
            new DirectoryInfo(dir).Attributes = FileAttributes.Normal;
            Directory.Delete(dir, recursive: true);
        }
    }

    string PrefsFile => Path.Combine(dir, PrefsStore.FileName);

    [Fact]
    public void Values_survive_a_restart_bit_for_bit()
    {
        // Values that text formats easily lose: negative zero, the smallest and largest floats,
        // NaN and a repeating fraction. They are compared as bits below, because -0 equals 0 as a
        // number.
        var floats = new[] { 0.1f, -0f, float.Epsilon, float.MaxValue, float.NaN, 1f / 3f };
        var s = PrefsStore.Open(dir, log);
        s.SetInt("Coin", int.MinValue);
        s.SetString("Name", "déjà \"vu\"\n");
        for (int i = 0; i < floats.Length; i++) s.SetFloat("f" + i, floats[i]);
        s.SetInt("Gone", 3);
        s.DeleteKey("Gone");
        Assert.True(s.Save());

        var back = PrefsStore.Open(dir, log);
        Assert.Equal(int.MinValue, back.GetInt("Coin"));
        Assert.Equal("déjà \"vu\"\n", back.GetString("Name"));
        for (int i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(back.GetFloat("f" + i)));
        Assert.False(back.HasKey("Gone"));
        // A key keeps one type: reading it as another gives the default.
        Assert.Equal(7f, back.GetFloat("Coin", 7f));
        Assert.Equal(5, back.GetInt("Missing", 5));
    }

    [Fact]
    public void A_save_stopped_before_the_rename_leaves_the_old_file_intact()
    {
        var s = PrefsStore.Open(dir, log);
        s.SetInt("Level", 1);
        Assert.True(s.Save());
        s.SetInt("Level", 2);
        // The hook throws just before the new file takes the old one's place. Save turns the
        // exception into false, and the old file still holds level 1.
        s.BeforeRenameForTests = () => throw new IOException("power cut");
        Assert.False(s.Save());

        var back = PrefsStore.Open(dir, log);
        Assert.Equal(1, back.GetInt("Level"));
        Assert.DoesNotContain(log.Errors, e => e.Contains("unreadable"));
    }

    [Fact]
    public void A_corrupt_file_is_set_aside_the_backup_is_used_and_older_set_asides_are_kept()
    {
        var s = PrefsStore.Open(dir, log);
        s.SetInt("Coin", 10);
        s.Save();
        s.SetInt("Coin", 20);
        s.Save(); // the file holding 10 is now the backup
        // The first name for a set-aside file is already taken, so the damaged file must move to
        // the next one, ending in .1, and not overwrite it.
        File.WriteAllText(PrefsFile + ".corrupt", "an older set-aside file");
        File.WriteAllText(PrefsFile, "{ not json");

        var back = PrefsStore.Open(dir, log);
        Assert.Equal(10, back.GetInt("Coin"));
        Assert.Equal("an older set-aside file", File.ReadAllText(PrefsFile + ".corrupt"));
        Assert.Equal("{ not json", File.ReadAllText(PrefsFile + ".corrupt.1"));
        Assert.Contains(log.Errors, e => e.Contains("unreadable"));

        // With the backup unreadable too, the game starts empty and says so.
        File.WriteAllText(PrefsFile + ".bak", "garbage");
        // An empty file counts as damaged, not as a store without values, so the backup is tried
        // next.
        File.WriteAllText(PrefsFile, "");
        var empty = PrefsStore.Open(dir, log);
        Assert.Equal(0, empty.Count);
        Assert.Contains("prefs: starting from an empty store", log.Lines);
        // The unreadable backup stays where it was, with its content unchanged.
        Assert.Equal("garbage", File.ReadAllText(PrefsFile + ".bak"));
    }

    [Fact]
    public void An_unwritable_folder_makes_Save_return_false_and_log()
    {
        // Two ways to make saving fail, since removing write permission works only for an ordinary
        // Unix user.
        if (OperatingSystem.IsWindows() || Environment.UserName == "root")
        {
            // Root ignores folder permissions; a path under a file can never be written.
            var file = Path.Combine(Path.GetTempPath(), "hf-prefs-file-" + Guid.NewGuid().ToString("N"));
            File.WriteAllText(file, "x");
            try
            {
                var s = PrefsStore.Open(Path.Combine(file, "sub"), log);
                s.SetInt("A", 1);
                Assert.False(s.Save());
                // A failed save loses nothing in memory, so the game can play on with the value.
                Assert.Equal(1, s.GetInt("A"));
            }
            finally
            {
                File.Delete(file);
            }
        }
        else
        {
            Directory.CreateDirectory(dir);
            // The folder can be read and entered but not written, so opening works and only the
            // save fails.
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            var s = PrefsStore.Open(dir, log);
            s.SetInt("A", 1);
            Assert.False(s.Save());
            // Write permission comes back before the clean-up, which couldn't delete anything in
            // the folder without it.
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Assert.Contains(log.Errors, e => e.StartsWith("prefs: could not save"));
    }
}
