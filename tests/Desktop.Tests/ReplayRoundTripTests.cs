/*
 * Plays rounds without a window, records them, and expects their replays to end in the state hash
 * they carry. Replays come from files that Series writes when SimOptions.Replays names a folder,
 * from a ReplayRecorder attached to a running host, and from the hand-made ReplayFixture, which
 * serves only the test of the ring. ReplayCommand.Check is the judge: 0 for the recorded end, 1
 * for another. To show that it can also say no, two helpers walk the packed inputs record by
 * record and return an altered copy that still claims the old hash.
 */
using System.Buffers.Binary;
using Hingefight.Harness;
using Hingefight.Game.Match;
using Hingefight.Game.Replays;

namespace Hingefight.Desktop.Tests;

public sealed class ReplayRoundTripTests
{
    /// <summary>
    /// The series is disposed before the folder is listed, so the list is taken once recording is
    /// over. GetFiles promises no order; sorting by path makes files[0] the same round on each run.
    /// </summary>
    static string[] Record(string dir, SimOptions options)
    {
        using (var series = new Series(options with { Replays = dir }))
            for (int i = 0; i < options.Rounds; i++) series.PlayRound();
        return Directory.GetFiles(dir).Order().ToArray();
    }

    /// <summary>The same round with one stick value in the middle of it pushed the other way.</summary>
    static Replay WithOneStickChanged(Replay r)
    {
        // A range on an array makes a copy, so the replay passed in stays as it was. The buffer
        // may be longer than its used part, hence the cut at InputsLength.
        var inputs = r.Inputs[..r.InputsLength];
        var sticks = new List<int>();
        for (int pos = 0; pos < inputs.Length;)
        {
            // A record opens with a tag byte. Without FrameTag it is a step, followed by up to two
            // stick values; with it, a frame, whose extras are skipped below. Each record must be
            // passed by its exact size, or data would be read as the next tag.
            byte tag = inputs[pos++];
            if ((tag & ReplayInputs.FrameTag) == 0)
            {
                for (int side = 0; side < 2; side++)
                    if ((tag & (1 << side)) != 0)
                    {
                        // Only the position is noted, because the middle value cannot be picked
                        // before the count is known.
                        sticks.Add(pos);
                        pos += ReplayInputs.StickBytes;
                    }
                continue;
            }
            if ((tag & ReplayInputs.DurationChanged) != 0) pos += 4;
            if ((tag & ReplayInputs.HasTaps) != 0)
            {
                int n = inputs[pos++];
                // A tap is a length byte and that many bytes, so a length of 3 moves pos on by 4.
                // The right side is worked out while pos is still on the length byte.
                for (int i = 0; i < n; i++) pos += 1 + inputs[pos];
            }
        }
        // With 7 values this takes index 3, the fourth. The round must hold at least one stick
        // value, or the index is out of range.
        int at = sticks[sticks.Count / 2];
        float x = BinaryPrimitives.ReadSingleLittleEndian(inputs.AsSpan(at));
        // The first four bytes of a stick value are its X. Turning 0.5 into -0.5 changes the push,
        // but negating 0 would not, so a zero becomes 0.2.
        BinaryPrimitives.WriteSingleLittleEndian(inputs.AsSpan(at), x == 0f ? 0.2f : -x);
        // FinalHash is carried over, so the copy claims an end that its inputs should no longer
        // reach. Frames and Steps still fit, as no record was added or removed.
        return new Replay { GameVersion = r.GameVersion, Start = r.Start, Frames = r.Frames, Steps = r.Steps, FinalHash = r.FinalHash, Inputs = inputs, InputsLength = inputs.Length };
    }

    [Fact]
    public void Sim_rounds_play_back_to_the_recorded_end_in_another_process_and_a_changed_stick_does_not()
    {
        var dir = Directory.CreateTempSubdirectory("hingefight-replays-").FullName;
        try
        {
            // Two knock-outs and a round that runs out of time: one the simulation ends, not the game.
            var files = Record(dir, new SimOptions { Rounds = 3, Seed = 5, MaxSeconds = 15f, Map = null, Blue = null, Red = null });
            Assert.Equal(3, files.Length);
            foreach (var f in files)
                Assert.Equal(0, ReplayCommand.Check(ReplayFile.Read(f), TextWriter.Null));

            var changed = Path.Combine(dir, "changed.hfr");
            // ReplayFile.Write gives the changed inputs a well-formed file, so the other process
            // gets as far as comparing the ends instead of failing to read it.
            File.WriteAllBytes(changed, ReplayFile.Write(WithOneStickChanged(ReplayFile.Read(files[0]))));
            var same = GameProcess.Run(new[] { "replay", files[0], "--check" }, withDisplay: false, dir);
            var different = GameProcess.Run(new[] { "replay", changed, "--check" }, withDisplay: false, dir);
            // Only the text before the first colon is compared, which leaves the details after it
            // free to change.
            Assert.Equal((0, "equal"), (same.ExitCode, same.Output.Split(':')[0]));
            Assert.Equal((1, "DIFFERENT"), (different.ExitCode, different.Output.Split(':')[0]));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Recording_changes_nothing_in_the_rounds()
    {
        var dir = Directory.CreateTempSubdirectory("hingefight-replays-").FullName;
        try
        {
            var options = new SimOptions { Rounds = 2, Seed = 8, MaxSeconds = 30f, Map = null, Blue = null, Red = null };
            (string, ulong) Play(string? replays)
            {
                // Each call has its own series, disposed on return, so the two runs share no host
                // and the files are counted after recording has ended.
                using var series = new Series(options with { Replays = replays });
                var lines = string.Join('\n', Enumerable.Range(0, options.Rounds).Select(_ => series.PlayRound().ToJson()));
                // A hundred steps beyond the last round let a small difference in the state grow
                // into the hash, even if the result lines agree.
                series.Host.Steps(100);
                return (lines, series.Host.StateHash());
            }
            Assert.Equal(Play(null), Play(dir));
            Assert.Equal(2, Directory.GetFiles(dir).Length);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_ring_keeps_the_last_rounds_and_the_named_ones_and_touches_nothing_else()
    {
        var data = Directory.CreateTempSubdirectory("hingefight-ring-").FullName;
        try
        {
            string folder = Path.Combine(data, ReplayRing.FolderName);
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(data, "prefs.json"), "{}");
            File.WriteAllText(Path.Combine(folder, "notes.txt"), "mine");
            var ring = new ReplayRing(folder);
            var replay = ReplayFixture.Make();
            // These take the numbers 1 to 23, and the Add after the two Keep calls takes 24. With
            // twenty places the ring then runs from 24 - 20 + 1 = 5 to 24, which shows that a kept
            // round uses up neither a number nor a place.
            for (int i = 0; i < 23; i++) ring.Add(replay);
            string kept = ring.Keep(replay, "Sword v Hammer!");
            string again = ring.Keep(replay, "Sword v Hammer!");
            ring.Add(replay);

            var names = ring.Files().Select(Path.GetFileName).ToList();
            Assert.Equal(ReplayRing.DefaultSize, names.Count);
            Assert.Equal(("000005.hfr", "000024.hfr"), (names[0], names[^1]));
            // Spaces become hyphens and the exclamation mark is dropped. The second round of the
            // same name gets -2 instead of overwriting the first.
            Assert.Equal(("Sword-v-Hammer.hfr", "Sword-v-Hammer-2.hfr"), (Path.GetFileName(kept), Path.GetFileName(again)));
            Assert.Equal(replay.FinalHash, ReplayFile.Read(kept).FinalHash);
            Assert.Equal("mine", File.ReadAllText(Path.Combine(folder, "notes.txt")));
            Assert.Equal("{}", File.ReadAllText(Path.Combine(data, "prefs.json")));
            Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void The_round_so_far_plays_back_to_now_and_a_kept_round_closes_with_its_name()
    {
        using var series = new Series(new SimOptions { Rounds = 2, Seed = 12, MaxSeconds = 15f, Blue = 1, Red = 2 });
        var closed = new List<(Replay Replay, string? Name)>();
        using var recorder = new ReplayRecorder(series.Host, (r, name) => closed.Add((r, name)));
        series.PlayRound(); // started before the recorder: not recorded
        Assert.Empty(closed);

        for (int i = 0; i < 300; i++) series.Frame();
        // The snapshot and the hash must be taken with no frame between them, since the hash is
        // the end the snapshot has to reach. Taking it does not close the round, which goes on
        // below.
        var soFar = recorder.SoFar()!;
        ulong now = series.Host.StateHash();
        // The name is made from the two weapons, blue 1 and red 2. The call only marks the round;
        // the name reaches the callback when the round closes.
        Assert.Equal("Sword v Hammer", ReplayRecorder.KeepCurrent());
        series.PlayRound();

        Assert.Equal(now, soFar.FinalHash);
        Assert.Equal(0, ReplayCommand.Check(soFar, TextWriter.Null));
        var (whole, kept) = Assert.Single(closed);
        Assert.Equal("Sword v Hammer", kept);
        Assert.True(whole.Steps > soFar.Steps);
        Assert.Equal(0, ReplayCommand.Check(whole, TextWriter.Null));
    }

    [Fact]
    public void A_round_left_through_the_pause_card_plays_back_to_its_way_home()
    {
        using var series = new Series(new SimOptions { Seed = 6, Blue = 3, Red = 4 });
        var closed = new List<Replay>();
        using var recorder = new ReplayRecorder(series.Host, (r, _) => closed.Add(r));
        series.PlayRound(); // the next round is recorded from its start
        for (int i = 0; i < 200; i++) series.Frame();

        // What the pause card's Home does with a click or Enter: a tap on the hidden button.
        var home = series.Host.Scenes.ActiveScene.FindAllObjects(includeInactive: true).First(o => o.Name == "Home");
        Hingefight.Game.State.MenuControls.Tap(series.GameManager, home);
        // Going home takes some frames. The bound of 120 keeps a tap that did nothing from looping
        // without end, and the next assertion then reports it.
        for (int i = 0; i < 120 && series.Host.Scenes.ActiveScene.Name != "Menu"; i++) series.Frame();

        Assert.Equal("Menu", series.Host.Scenes.ActiveScene.Name);
        var replay = Assert.Single(closed);
        Assert.Equal(0, ReplayCommand.Check(replay, TextWriter.Null));
        // Without the tap the round would not end where it was recorded.
        var untapped = ReplayFile.Read(ReplayFile.Write(replay));
        Assert.Equal(1, ReplayCommand.Check(WithoutTaps(untapped), TextWriter.Null));
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter, and C# does not allow a less
    /// accessible type there.
    /// </summary>
    public enum Card { Lesson, Pause, Settings }

    /// <summary>
    /// A card shown over a round (the lesson at a first fight, the pause card, the settings from
    /// it) never shows in its replay, and must leave no trace in how the round plays.
    /// </summary>
    [Theory]
    [InlineData(Card.Lesson, 0)]
    [InlineData(Card.Pause, 200)]
    [InlineData(Card.Settings, 200)]
    public void A_round_that_showed_a_card_plays_back_the_same(Card card, int framesBefore)
    {
        using var series = new Series(new SimOptions { Seed = 9, Blue = 3, Red = 7, MaxSeconds = 30f });
        var closed = new List<Replay>();
        using var recorder = new ReplayRecorder(series.Host, (r, _) => closed.Add(r));
        series.PlayRound(); // the next round is recorded from its start
        // One key press: down for one frame, then up for five, so that the card can react and two
        // presses of Down count as two moves.
        void Key(Hingefight.Engine.Key key)
        {
            series.Host.Input.SetKey(key, true);
            series.Frame();
            series.Host.Input.SetKey(key, false);
            for (int i = 0; i < 5; i++) series.Frame();
        }
        for (int i = 0; i < framesBefore; i++) series.Frame();
        var scene = series.Host.Scenes.ActiveScene;
        if (card == Card.Lesson)
        {
            // As at a player's first fight, which waits behind it; Enter closes it.
            var lesson = scene.FindAll<Lesson>(includeInactive: true).First(l => l.first);
            lesson.GameObject.SetActive(true);
            for (int i = 0; i < 30; i++) series.Frame();
            Key(Hingefight.Engine.Key.Enter);
            Assert.False(lesson.GameObject.ActiveInHierarchy);
        }
        else
        {
            Key(Hingefight.Engine.Key.Escape);
            Assert.True(series.Host.Paused);
            if (card == Card.Settings)
            {
                Key(Hingefight.Engine.Key.Down); // from Resume past Controls
                Key(Hingefight.Engine.Key.Down);
                Key(Hingefight.Engine.Key.Enter);
                Assert.Contains(scene.FindAllObjects(), o => o.Name == "Settings card");
                // This Escape leads from the settings back to the pause card; the one after the
                // block closes the pause card and resumes the round.
                Key(Hingefight.Engine.Key.Escape);
            }
            Key(Hingefight.Engine.Key.Escape);
        }
        Assert.False(series.Host.Paused);
        for (int i = 0; i < 600; i++) series.Frame();
        // The round may still be running after 600 frames, so it is closed by hand. One that ended
        // earlier is already in the list, which is why the list may hold more than one replay.
        recorder.EndRound();

        Assert.NotEmpty(closed);
        foreach (var replay in closed)
        {
            var said = new StringWriter();
            // The text Check wrote becomes the failure message, so a mismatch explains itself.
            Assert.True(ReplayCommand.Check(replay, said) == 0, said.ToString());
        }
    }

    /// <summary>The same inputs with every frame's taps taken out.</summary>
    static Replay WithoutTaps(Replay r)
    {
        var kept = new List<byte>();
        var inputs = r.Inputs;
        for (int pos = 0; pos < r.InputsLength;)
        {
            int at = pos;
            byte tag = inputs[pos++];
            if ((tag & ReplayInputs.FrameTag) == 0)
            {
                pos += ((tag & ReplayInputs.LeftChanged) != 0 ? ReplayInputs.StickBytes : 0) + ((tag & ReplayInputs.RightChanged) != 0 ? ReplayInputs.StickBytes : 0);
                // A step record is copied whole, from its tag at the remembered start to the end
                // of its sticks.
                kept.AddRange(inputs[at..pos]);
                continue;
            }
            // The flag has to go together with the taps, or a reader would take the bytes of the
            // next record for a tap count. The other bits stay as they are.
            kept.Add((byte)(tag & ~ReplayInputs.HasTaps));
            if ((tag & ReplayInputs.DurationChanged) != 0)
            {
                kept.AddRange(inputs[pos..(pos + 4)]);
                pos += 4;
            }
            if ((tag & ReplayInputs.HasTaps) != 0)
            {
                int n = inputs[pos++];
                // Skipped and not copied: with the count byte, two taps of 3 and 5 bytes take 1 +
                // 4 + 6 = 11 bytes.
                for (int i = 0; i < n; i++) pos += 1 + inputs[pos];
            }
        }
        var bytes = kept.ToArray();
        return new Replay { GameVersion = r.GameVersion, Start = r.Start, Frames = r.Frames, Steps = r.Steps, FinalHash = r.FinalHash, Inputs = bytes, InputsLength = bytes.Length };
    }
}
