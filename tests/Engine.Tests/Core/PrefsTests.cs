/*
 * Checks that a preferences store reloads what it saved exactly, and that it keeps the player's
 * data through damaged files, interrupted saves, a second copy on the folder, planted links and
 * unusable paths. Many tests save a known five-key file with SavePlayerFile, overwrite the main
 * file or its .bak, open the store again and compare with AssertPlayerValues. An open store holds
 * a lock on its folder, and a store opened meanwhile can read but not save. A test must therefore
 * dispose the first store before it opens another that is meant to save or repair.
 */
using System.Text;
using Hingefight.Engine;

namespace Hingefight.Engine.Tests;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each test, so each gets a fresh name. The folder is not
    /// created here: a test that writes a file before any store has saved must create it first.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "hf-prefs-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Shared by the stores a test opens through Open, so errors add up across them until Clear is
    /// called.
    /// </summary>
    readonly LogBook log = new(echo: false);

    public void Dispose()
    {
        // Some tests never create the folder, and deleting a missing one would throw.
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    string PrefsFile => Path.Combine(dir, PrefsStore.FileName);
    string Backup => PrefsFile + ".bak";

    /// <summary>
    /// The caller must dispose the store, or the folder stays locked for the next one.
    /// </summary>
    PrefsStore Open() => PrefsStore.Open(dir, log);

    /// <summary>A store as a player leaves it: a few keys of each type, saved.</summary>
    byte[] SavePlayerFile()
    {
        // Disposed on return, which frees the folder for the next Open.
        using var s = Open();
        s.SetInt("MONEY", 1250);
        s.SetInt("SOUL", 40);
        s.SetInt("isFinished3", 1);
        s.SetFloat("HighScore", 17.5f);
        s.SetString("skinSave", "AQID");
        Assert.True(s.Save());
        return File.ReadAllBytes(PrefsFile);
    }

    static void AssertPlayerValues(PrefsStore s)
    {
        // The count rules out extra keys; with the five values below it fixes the whole content.
        Assert.Equal(5, s.Count);
        Assert.Equal(1250, s.GetInt("MONEY"));
        Assert.Equal(40, s.GetInt("SOUL"));
        Assert.Equal(1, s.GetInt("isFinished3"));
        Assert.Equal(17.5f, s.GetFloat("HighScore"));
        Assert.Equal("AQID", s.GetString("skinSave"));
    }

    [Fact]
    public void Values_survive_a_restart_bit_for_bit()
    {
        // Values that a careless text format or comparison would spoil: 0.1 and 1/3 have no exact
        // binary form, -0 compares equal to 0, and NaN has a bit pattern of its own. The check
        // below therefore compares bits.
        var floats = new[] { 0.1f, -0f, float.Epsilon, float.MaxValue, float.NaN, 1f / 3f };
        using (var s = Open())
        {
            s.SetInt("Coin", int.MinValue);
            s.SetString("Name", "déjà \"vu\"\n");
            for (int i = 0; i < floats.Length; i++) s.SetFloat("f" + i, floats[i]);
            // Set and deleted before the same save, so the key must not reach the file.
            s.SetInt("Gone", 3);
            s.DeleteKey("Gone");
            Assert.True(s.Save());
        }

        using var back = Open();
        Assert.Equal(int.MinValue, back.GetInt("Coin"));
        Assert.Equal("déjà \"vu\"\n", back.GetString("Name"));
        for (int i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(back.GetFloat("f" + i)));
        Assert.False(back.HasKey("Gone"));
        // A key keeps one type: reading it as another gives the default.
        Assert.Equal(7f, back.GetFloat("Coin", 7f));
        Assert.Equal(5, back.GetInt("Missing", 5));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_save_stopped_before_the_rename_leaves_the_old_file_intact()
    {
        using (var s = Open())
        {
            s.SetInt("Level", 1);
            Assert.True(s.Save());
            s.SetInt("Level", 2);
            // Throws just before the new file would take the old one's name. Save has to catch it
            // and return false, leaving level 2 out of the real file.
            s.BeforeRenameForTests = () => throw new IOException("power cut");
            Assert.False(s.Save());
        }

        using var back = Open();
        Assert.Equal(1, back.GetInt("Level"));
        // The failed save may log an error of its own, so only a complaint about the file's
        // content is ruled out.
        Assert.DoesNotContain(log.Errors, e => e.Contains("unreadable"));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    /// <summary>
    /// Each row is a name for the case and the whole content of the file. The later rows are valid
    /// JSON that breaks a rule of the format: the version is the number 1, all three groups are
    /// present as objects, and each value fits its group. For instance, 99999999999 is past the int
    /// limit of 2147483647. A file with no checksum is accepted when its shape is right, so these
    /// rows must be refused for their shape.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "empty", "" },
        { "not JSON", "{ not json" },
        { "cut short", """{"version":1,"ints":{"MONEY":12""" },
        { "an array", "[1,2,3]" },
        { "a text in the whole numbers", """{"version":1,"ints":{"MONEY":"500"},"floats":{},"strings":{}}""" },
        { "the version as a text", """{"version":"1","ints":{},"floats":{},"strings":{}}""" },
        { "another version", """{"version":2,"ints":{},"floats":{},"strings":{}}""" },
        { "a null whole number", """{"version":1,"ints":{"MONEY":null},"floats":{},"strings":{}}""" },
        { "a number in the texts", """{"version":1,"ints":{},"floats":{},"strings":{"skinSave":5}}""" },
        { "a fraction in the whole numbers", """{"version":1,"ints":{"MONEY":1.5},"floats":{},"strings":{}}""" },
        { "a whole number too large", """{"version":1,"ints":{"MONEY":99999999999},"floats":{},"strings":{}}""" },
        { "a group missing", """{"version":1,"ints":{},"floats":{}}""" },
        { "a group of the wrong kind", """{"version":1,"ints":[],"floats":{},"strings":{}}""" },
        { "a checksum of the wrong kind", """{"version":1,"ints":{},"floats":{},"strings":{},"checksum":7}""" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_and_the_backup_loaded(string damage, string content)
    {
        var good = SavePlayerFile();
        File.WriteAllBytes(Backup, good);
        File.WriteAllText(PrefsFile, content);

        using var s = Open();

        AssertPlayerValues(s);
        // Saving stays allowed because the damaged bytes have moved to .corrupt, where a save
        // cannot overwrite them.
        Assert.True(s.CanSave, damage);
        Assert.Equal(content, File.ReadAllText(PrefsFile + ".corrupt"));
        Assert.Equal(good, File.ReadAllBytes(Backup));
        var line = Assert.Single(log.Errors);
        Assert.Contains("kept as prefs.json.corrupt; restored from prefs.json.bak", line);
        // The next save puts a good file back in place.
        Assert.True(s.Save());
        // The store s still holds the folder, so this one opens as a second copy that only reads.
        // Its own log keeps that notice out of the test's.
        using var again = PrefsStore.Open(dir, new LogBook(echo: false));
        AssertPlayerValues(again);
    }

    [Theory]
    [InlineData("invalid UTF-8 in a text")]
    [InlineData("a value changed by hand")]
    public void Bytes_that_change_a_value_are_caught(string damage)
    {
        var good = SavePlayerFile();
        File.WriteAllBytes(Backup, good);
        var text = Encoding.UTF8.GetString(good);
        // The edit by hand leaves valid JSON of the right types, so only the checksum can tell. In
        // the other case 0xC3 opens a two-byte character that 0x28 cannot finish, which a lenient
        // decoder would quietly replace.
        byte[] bad = damage == "a value changed by hand"
            ? Encoding.UTF8.GetBytes(text.Replace("\"MONEY\": 1250", "\"MONEY\": 999999"))
            : ReplaceBytes(good, "AQID"u8.ToArray(), [0x41, 0xC3, 0x28, 0x44]);
        // Guards the test itself: if the file's layout changed, Replace would find nothing and the
        // file would go in undamaged.
        Assert.NotEqual(good, bad);
        File.WriteAllBytes(PrefsFile, bad);

        using var s = Open();

        AssertPlayerValues(s);
        Assert.Equal(bad, File.ReadAllBytes(PrefsFile + ".corrupt"));
    }

    [Fact]
    public void Every_single_bit_flip_of_a_file_loads_the_file_or_its_backup_and_never_loses_the_backup()
    {
        var good = SavePlayerFile();
        int setAside = 0;
        for (int bit = 0; bit < good.Length * 8; bit++)
        {
            // A .corrupt file from the round before would be counted again and would push this
            // round's to another name. The store of that round is already disposed, so the folder
            // is free.
            foreach (var f in Directory.GetFiles(dir)) File.Delete(f);
            var flipped = (byte[])good.Clone();
            // Bit 13, for example, is in byte 1 at position 5, so the mask is 32.
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            File.WriteAllBytes(PrefsFile, flipped);
            File.WriteAllBytes(Backup, good);
            log.Clear();

            using var s = PrefsStore.Open(dir, log);

            // The checksum leaves no way to load changed values: a flip that passes changed only layout.
            Assert.True(s.Count == 5 && s.GetInt("MONEY") == 1250 && s.GetString("skinSave") == "AQID" && s.GetFloat("HighScore") == 17.5f,
                $"bit {bit}: loaded {s}");
            Assert.Equal(good, File.ReadAllBytes(Backup));
            // Two outcomes are allowed. Either the flipped file is set aside whole with one error,
            // or it is accepted, left as it is and nothing is logged.
            if (File.Exists(PrefsFile + ".corrupt"))
            {
                setAside++;
                Assert.Equal(flipped, File.ReadAllBytes(PrefsFile + ".corrupt"));
                Assert.Contains("restored from prefs.json.bak", Assert.Single(log.Errors));
            }
            else
            {
                Assert.Equal(flipped, File.ReadAllBytes(PrefsFile));
                Assert.Empty(log.Errors);
            }
        }
        // At least half the flips must be refused, so the loop cannot pass by accepting nearly
        // everything. A file of 200 bytes has 1600 flips, of which 800 or more must be set aside.
        Assert.InRange(setAside, good.Length * 8 / 2, good.Length * 8);
    }

    [Fact]
    public void Without_a_backup_a_bad_file_starts_an_empty_store_with_one_line()
    {
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(dir).FullName, PrefsStore.FileName), "garbage");
        using var s = Open();
        Assert.Equal(0, s.Count);
        Assert.Contains("no backup, starting from an empty store", Assert.Single(log.Errors));

        File.WriteAllText(PrefsFile, "garbage too");
        File.WriteAllText(Backup, "garbage as well");
        // Frees the lock so that t owns the folder and may set the file aside. The using disposes
        // s again at the end, so Dispose must bear a second call.
        s.Dispose();
        log.Clear();
        using var t = Open();
        Assert.Equal(0, t.Count);
        Assert.Contains("prefs.json.bak is unreadable too", Assert.Single(log.Errors));
        // An unreadable backup stays where it is; only the main file is moved.
        Assert.Equal("garbage as well", File.ReadAllText(Backup));
        Assert.Equal("garbage", File.ReadAllText(PrefsFile + ".corrupt"));
        // The name .corrupt was taken by the first bad file, so the second gets a number and
        // neither is lost.
        Assert.Equal("garbage too", File.ReadAllText(PrefsFile + ".corrupt.1"));
    }

    [Fact]
    public void Names_taken_by_files_or_folders_never_stop_a_bad_file_being_set_aside()
    {
        var good = SavePlayerFile();
        File.WriteAllBytes(Backup, good);
        File.WriteAllText(PrefsFile + ".corrupt", "an older set-aside file");
        // One name is held by a file and the next by a folder, so the search must count both kinds
        // as taken and go on to .corrupt.2.
        Directory.CreateDirectory(PrefsFile + ".corrupt.1");
        File.WriteAllText(PrefsFile, "{ bad");

        using var s = Open();

        AssertPlayerValues(s);
        Assert.Equal("an older set-aside file", File.ReadAllText(PrefsFile + ".corrupt"));
        Assert.Equal("{ bad", File.ReadAllText(PrefsFile + ".corrupt.2"));
    }

    [Fact]
    public void A_bad_file_that_cannot_be_set_aside_is_never_written_over()
    {
        var good = SavePlayerFile();
        File.WriteAllBytes(Backup, good);
        Directory.CreateDirectory(PrefsFile + ".corrupt");
        // With .corrupt itself this takes 100 names, up to .corrupt.99. The test holds only while
        // the store tries no higher number.
        for (int i = 1; i < 100; i++) Directory.CreateDirectory($"{PrefsFile}.corrupt.{i}");
        File.WriteAllText(PrefsFile, "{ bad");

        using var s = Open();

        AssertPlayerValues(s);
        // The bad file is still at the main name, so any save would destroy its only copy; saving
        // is refused for as long as this store is open.
        Assert.False(s.CanSave);
        s.SetInt("MONEY", 1);
        Assert.False(s.Save());
        Assert.Equal("{ bad", File.ReadAllText(PrefsFile));
        Assert.Equal(good, File.ReadAllBytes(Backup));
        Assert.Contains("could not be set aside; this copy plays without saving", Assert.Single(log.Errors));
    }

    [Fact]
    public void A_file_that_cannot_be_read_stays_in_place_and_the_backup_does_not_replace_it()
    {
        var good = SavePlayerFile();
        File.WriteAllBytes(Backup, good);
        // A folder at the file's name cannot be read whatever the user's rights; the cause is not its content.
        File.Delete(PrefsFile);
        Directory.CreateDirectory(PrefsFile);

        using var s = Open();

        AssertPlayerValues(s);
        // The backup supplies the values to play with, but a failed read does not prove the file
        // bad, so nothing is moved and nothing may be saved.
        Assert.False(s.CanSave);
        Assert.False(s.Save());
        Assert.True(Directory.Exists(PrefsFile));
        // Path.Exists sees folders as well, which File.Exists would miss if the folder had been
        // moved here.
        Assert.False(Path.Exists(PrefsFile + ".corrupt"));
        Assert.Contains("cannot be read", Assert.Single(log.Errors));
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_plays_without_saving_until_the_first_is_gone()
    {
        using var first = Open();
        first.SetInt("MONEY", 10);
        Assert.True(first.Save());
        var written = File.ReadAllBytes(PrefsFile);

        using (var second = Open())
        {
            Assert.False(second.CanSave);
            Assert.Equal(10, second.GetInt("MONEY"));
            // The change lives only in the second copy's memory; the file must keep the bytes the
            // first one wrote.
            second.SetInt("MONEY", 99);
            Assert.False(second.Save());
            Assert.Equal(written, File.ReadAllBytes(PrefsFile));
            Assert.Contains("another copy of the game is using", Assert.Single(log.Errors));
        }

        // The second copy has been disposed by now, and that must not have released the first
        // one's lock.
        first.SetInt("MONEY", 11);
        Assert.True(first.Save());
        first.Dispose();
        using var later = Open();
        Assert.True(later.CanSave);
        Assert.Equal(11, later.GetInt("MONEY"));
    }

    [Fact]
    public void A_second_copy_leaves_a_bad_file_to_the_copy_that_owns_the_folder()
    {
        var good = SavePlayerFile();
        // Opened while the file was still good, so this store has the lock and no reason to repair
        // anything.
        using var owner = Open();
        File.WriteAllBytes(Backup, good);
        File.WriteAllText(PrefsFile, "{ bad");

        // Without the lock it may read the backup but must not move the bad file, which is the
        // owner's to handle.
        using var second = Open();

        AssertPlayerValues(second);
        Assert.Equal("{ bad", File.ReadAllText(PrefsFile));
        Assert.False(Path.Exists(PrefsFile + ".corrupt"));
    }

    [Fact]
    public void Saving_follows_no_link_planted_at_a_temporary_name_and_deletes_no_file_it_did_not_make()
    {
        if (OperatingSystem.IsWindows()) return; // links need rights there that tests do not have
        SavePlayerFile();
        // Lies outside the test's folder, so Dispose does not remove it and the finally below
        // must.
        var victim = Path.Combine(Path.GetTempPath(), "hf-victim-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(victim, "not the game's");
        try
        {
            using var s = Open();
            int pid = Environment.ProcessId;
            // Planted after Open, because opening clears leftover .tmp files. The names follow the
            // store's own pattern of process id and number.
            for (int n = 1; n <= 3; n++)
            {
                File.CreateSymbolicLink($"{PrefsFile}.{pid}.{n}.tmp", victim);
                File.CreateSymbolicLink($"{Backup}.{pid}.{n}.tmp", victim);
            }
            File.WriteAllText($"{PrefsFile}.{pid}.4.tmp", "someone else's");

            s.SetInt("MONEY", 5);
            // Save has to succeed with these names taken, so it must pass over them instead of
            // writing through a link or deleting what is there.
            Assert.True(s.Save());

            Assert.Equal("not the game's", File.ReadAllText(victim));
            Assert.Equal("someone else's", File.ReadAllText($"{PrefsFile}.{pid}.4.tmp"));
            using var back = PrefsStore.Open(dir, new LogBook(echo: false));
            Assert.Equal(5, back.GetInt("MONEY"));
        }
        finally
        {
            File.Delete(victim);
        }
    }

    [Fact]
    public void The_lock_follows_no_link_planted_at_its_name()
    {
        if (OperatingSystem.IsWindows()) return; // links need rights there that tests do not have
        Directory.CreateDirectory(dir);
        var elsewhere = Path.Combine(Path.GetTempPath(), "hf-lock-target-" + Guid.NewGuid().ToString("N"));
        // The link points at a file that does not exist, so a lock opened through it would create
        // that file and give itself away.
        File.CreateSymbolicLink(Path.Combine(dir, PrefsStore.LockName), elsewhere);
        using (var s = Open())
        {
            s.SetInt("MONEY", 9);
            Assert.True(s.Save());
            Assert.False(File.Exists(elsewhere), "the lock made a file where its link pointed");
            // LinkTarget is null for a plain file, so the link itself must be gone from the lock's
            // name.
            Assert.Null(new FileInfo(Path.Combine(dir, PrefsStore.LockName)).LinkTarget);
        }
        using var back = PrefsStore.Open(dir, new LogBook(echo: false));
        Assert.Equal(9, back.GetInt("MONEY"));
    }

    [Fact]
    public void A_file_written_before_checksums_still_loads()
    {
        Directory.CreateDirectory(dir);
        // Floats are stored as the whole number of their bits: 1065353216 is 0x3F800000, which is
        // 1.0. The missing checksum is accepted, unlike one of the wrong kind.
        File.WriteAllText(PrefsFile, """{"version":1,"ints":{"MONEY":7},"floats":{"HighScore":1065353216},"strings":{"n":"a"}}""");
        using var s = Open();
        Assert.Equal(7, s.GetInt("MONEY"));
        Assert.Equal(1f, s.GetFloat("HighScore"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Temporary_files_left_by_a_killed_copy_are_cleared_by_the_next_owner()
    {
        SavePlayerFile();
        // Names as another process would leave them, one for the main file and one for the backup.
        // Open alone must clear both, before any save.
        File.WriteAllText(PrefsFile + ".12345.1.tmp", "half a save");
        File.WriteAllText(Backup + ".12345.2.tmp", "half a backup");
        using var s = Open();
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
        AssertPlayerValues(s);
    }

    [Fact]
    public void An_unusable_folder_makes_Save_return_false_and_log()
    {
        // A path under a file can never be a folder, whatever the user's rights.
        var file = Path.Combine(Path.GetTempPath(), "hf-prefs-file-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(file, "x");
        try
        {
            // Open must not throw here: the store works in memory, and the trouble shows in the
            // log and in what Save returns.
            using var s = PrefsStore.Open(Path.Combine(file, "sub"), log);
            s.SetInt("A", 1);
            Assert.False(s.Save());
            Assert.Equal(1, s.GetInt("A"));
            Assert.Contains(log.Errors, e => e.Contains("cannot be used"));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_relative_data_home_is_not_used()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return;
        // The variable belongs to the whole process, so it is put back in the finally; setting
        // null removes it again if it was not set before.
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/data");
            var folder = PrefsStore.DefaultFolder("a-game");
            Assert.True(Path.IsPathRooted(folder), folder);
            Assert.EndsWith(Path.Combine(".local", "share", "a-game"), folder);
            // An absolute path is used, with the game's name added. The variable must be read at
            // each call for this second value to count.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/srv/data");
            Assert.Equal("/srv/data/a-game", PrefsStore.DefaultFolder("a-game"));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }

    /// <summary>
    /// Returns a new array with the first match replaced and leaves the source alone; the two
    /// pieces may differ in length. A missing match fails the test, since the file would otherwise
    /// go in undamaged.
    /// </summary>
    static byte[] ReplaceBytes(byte[] source, byte[] find, byte[] with)
    {
        int at = source.AsSpan().IndexOf(find);
        Assert.True(at >= 0);
        return [.. source[..at], .. with, .. source[(at + find.Length)..]];
    }
}
