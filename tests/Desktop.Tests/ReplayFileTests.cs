/*
 * Checks that a replay file survives writing and reading, and that damaged files are refused with
 * the right reason. Damaged pairs the name of each kind of damage with a fragment of its message,
 * and Damage builds the bytes for that name. The same table is used twice: directly against
 * ReplayFile.Read, and through the replay command in a child process, where the exit code and the
 * folder's contents count too. The last test covers the command's options alone.
 */
using System.Buffers.Binary;
using System.Numerics;
using Hingefight.Game.Replays;

namespace Hingefight.Desktop.Tests;

public sealed class ReplayFileTests
{
    [Fact]
    public void A_written_replay_reads_back_the_same()
    {
        var made = ReplayFixture.Make();
        var back = ReplayFile.Read(ReplayFile.Write(made));
        Assert.Equal((made.Frames, made.Steps, made.FinalHash, made.GameVersion), (back.Frames, back.Steps, back.FinalHash, back.GameVersion));
        // The buffer read back may be longer than its contents, so it is cut to InputsLength
        // before comparing.
        Assert.Equal(made.Inputs, back.Inputs[..back.InputsLength]);
        // These are the values ReplayFixture.Make gives by default; a change there has to be
        // repeated here.
        Assert.Equal((5, 3, 1, 2, 4, true, true), (back.Start.Seed, back.Start.AiLevel, back.Start.weaponB, back.Start.weaponR, back.Start.map, back.Start.OnePlayer, back.Start.HealthBar));
    }

    /// <summary>
    /// Each name needs a case in Damage, or the test stops with an ArgumentException. Messages are
    /// matched as fragments, so the last row can leave out the format number that comes from random
    /// bytes.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "empty", "the file is empty" },
        { "cut after 3 bytes", "the file ends early" },
        { "cut after 9 bytes", "the file ends early" },
        { "cut in the header", "the file ends early" },
        { "cut in the inputs", "the file ends early" },
        { "cut before its last byte", "the file ends early" },
        { "another format", "it is in replay format 7; this game reads format 1" },
        { "another game version", "recorded by game version 0.0-elsewhere" },
        { "a changed byte", "its checksum does not match" },
        { "huge step count", "it claims 2147483647 steps" },
        { "huge frame count", "it claims 2147483647 frames" },
        { "huge inputs", "it claims 2147483647 bytes of inputs" },
        { "counts that disagree", "the inputs hold 2 frames and 3 steps, the header 3 and 3" },
        { "a stick beyond its rim", "a stick pushed beyond its rim" },
        { "a frame of six steps", "a frame holds more than 5 steps" },
        { "random bytes", "it is not a replay file" },
        { "random bytes behind the magic", "it is in replay format" },
    };

    public static byte[] Damage(string how)
    {
        // A new file is written on each call, so the cases below can change its bytes in place.
        var good = ReplayFile.Write(ReplayFixture.Make());
        // The fixed seed gives the same random bytes on every run.
        var random = new Random(17);
        byte[] Random(int n) { var b = new byte[n]; random.NextBytes(b); return b; }
        switch (how)
        {
            case "empty": return Array.Empty<byte>();
            // Three bytes end inside the four-byte magic, while nine end after the magic and the
            // two-byte format number.
            case "cut after 3 bytes": return good[..3];
            case "cut after 9 bytes": return good[..9];
            case "cut in the header": return good[..60];
            case "cut in the inputs": return good[..^12];
            case "cut before its last byte": return good[..^1];
            case "another format":
                // The format number sits right behind the four bytes of magic. Resealing matters
                // here: otherwise the file would also be wrong in its checksum, and the test could
                // not tell which check refused it.
                BinaryPrimitives.WriteUInt16LittleEndian(good.AsSpan(4), 7);
                return ReplayFixture.Resealed(good);
            case "another game version": return ReplayFile.Write(ReplayFixture.Make(version: "0.0-elsewhere"));
            case "a changed byte":
                // One bit is flipped and the file is not resealed, so the checksum is what must
                // catch it.
                good[^10] ^= 0x40;
                return good;
            // The count goes through the normal writer, so the rest of the file is well formed and
            // only the claim, 2147483647, is impossible.
            case "huge step count": return ReplayFile.Write(ReplayFixture.Make(steps: int.MaxValue));
            case "huge frame count": return ReplayFile.Write(ReplayFixture.Make(frames: int.MaxValue));
            case "huge inputs":
                // Only the length field changes; the few input bytes stay. The reader must refuse
                // the claim itself, as the expected message names the number and not an early end.
                BinaryPrimitives.WriteInt32LittleEndian(good.AsSpan(ReplayFixture.InputsLengthAt(good)), int.MaxValue);
                return ReplayFixture.Resealed(good);
            // The fixture's inputs hold two frames with three steps in all, so a header that says
            // three frames contradicts them.
            case "counts that disagree": return ReplayFile.Write(ReplayFixture.Make(frames: 3));
            // A push of length 1 along one axis already lies beyond the rim the reader accepts.
            case "a stick beyond its rim": return ReplayFile.Write(ReplayFixture.Make(push: new StickState(new Vector2(1f, 0f), true)));
            case "a frame of six steps": return ReplayFile.Write(ReplayFixture.Make(stepsInFirstFrame: 6));
            case "random bytes": return Random(400);
            case "random bytes behind the magic": return [.. "HFRP"u8.ToArray(), .. Random(400)];
            default: throw new ArgumentException(how);
        }
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_refused_with_its_reason(string how, string message)
    {
        // Assert.Throws accepts this exact type only, so an index or end-of-stream exception
        // escaping from the reader fails the test.
        var e = Assert.Throws<ReplayRefused>(() => ReplayFile.Read(Damage(how)));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void The_command_refuses_each_damaged_file_with_exit_2_and_touches_nothing_beside_it()
    {
        var dir = Directory.CreateTempSubdirectory("hingefight-replay-").FullName;
        try
        {
            // This file stands in for a player's progress beside the replay; its text is compared
            // after all the runs.
            File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"keep\":1}");
            // A loop rather than a theory keeps all runs in one folder, so the listing at the end
            // shows anything that any of them left behind.
            foreach (var (how, message) in Damaged.Select(row => ((string)row[0], (string)row[1])))
            {
                string file = Path.Combine(dir, "bad.hfr");
                File.WriteAllBytes(file, Damage(how));
                var r = GameProcess.Run(new[] { "replay", file, "--check" }, withDisplay: false, dir);
                Assert.True(r.ExitCode == 2, $"{how}: exit {r.ExitCode}, {r.Errors}");
                Assert.Contains(message, r.Errors);
                // The runtime prints "Unhandled" when an exception ends the process, so a crash
                // cannot pass as a refusal.
                Assert.DoesNotContain("Unhandled", r.Errors);
                Assert.Equal("", r.Output);
            }
            Assert.Equal(new[] { "bad.hfr", "prefs.json" }, Directory.GetFileSystemEntries(dir).Select(Path.GetFileName).Order());
            Assert.Equal("{\"keep\":1}", File.ReadAllText(Path.Combine(dir, "prefs.json")));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// The reason comes first and the arguments follow; the first row passes none. A second file
    /// name is reported as an unknown option, and "-1" is taken as the value of --to and then
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("which file?")]
    [InlineData("--gif needs OUT", "a.hfr", "--gif")]
    [InlineData("--from and --to go with --gif", "a.hfr", "--from", "2")]
    [InlineData("--from must come before --to", "a.hfr", "--gif", "c.gif", "--from", "5", "--to", "3")]
    [InlineData("--to needs a number of seconds", "a.hfr", "--gif", "c.gif", "--to", "-1")]
    [InlineData("two different runs", "a.hfr", "--check", "--gif", "c.gif")]
    [InlineData("unknown option '--fast'", "a.hfr", "--fast")]
    [InlineData("unknown option 'b.hfr'", "a.hfr", "b.hfr")]
    public void Bad_replay_options_are_refused_with_the_reason(string reason, params string[] args)
    {
        var (options, error) = ReplayCommand.Parse(args);
        Assert.Null(options);
        Assert.Contains(reason, error);
    }
}
