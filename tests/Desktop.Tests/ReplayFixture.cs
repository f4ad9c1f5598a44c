using System.Numerics;
using Hingefight.Game.Replays;

namespace Hingefight.Desktop.Tests;

/// <summary>A small replay made by hand: three steps over two frames, one stick pushed.</summary>
static class ReplayFixture
{
    public static byte[] Inputs(params (bool Frame, StickState? Left)[] records)
    {
        var bytes = new List<byte>();
        foreach (var (frame, left) in records)
        {
            if (frame)
            {
                bytes.Add(ReplayInputs.FrameTag);
                continue;
            }
            bytes.Add(left == null ? (byte)0 : ReplayInputs.LeftChanged);
            if (left is { } l)
            {
                var stick = new byte[ReplayInputs.StickBytes];
                ReplayInputs.WriteStick(stick, l);
                bytes.AddRange(stick);
            }
        }
        bytes[^1] |= ReplayInputs.Last;
        return bytes.ToArray();
    }

    public static Replay Make(StickState? push = null, int? frames = null, int? steps = null, string? version = null, int stepsInFirstFrame = 2)
    {
        var records = new List<(bool, StickState?)> { (false, push ?? new StickState(new Vector2(0.1f, 0.05f), true)) };
        for (int i = 1; i < stepsInFirstFrame; i++) records.Add((false, null));
        records.Add((true, null));
        records.Add((false, new StickState(Vector2.Zero, false)));
        records.Add((true, null));
        var inputs = Inputs(records.ToArray());
        return new Replay
        {
            GameVersion = version ?? ReplayFile.GameVersion,
            Start = new ReplayStart { Seed = 5, AiLevel = 3, weaponB = 1, weaponR = 2, map = 4, OnePlayer = true, HealthBar = true },
            Frames = frames ?? 2,
            Steps = steps ?? stepsInFirstFrame + 1,
            FinalHash = 0x1234,
            Inputs = inputs,
            InputsLength = inputs.Length,
        };
    }

    /// <summary>The file with its checksum made good again, as a deliberate change would.</summary>
    public static byte[] Resealed(byte[] file)
    {
        var copy = (byte[])file.Clone();
        System.Buffers.Binary.BinaryPrimitives.WriteUInt64LittleEndian(copy.AsSpan(copy.Length - 8), ReplayFile.Checksum(copy.AsSpan(0, copy.Length - 8)));
        return copy;
    }

    /// <summary>Where the count of unpacked input bytes sits: before the packed length, the packed inputs and the checksum.</summary>
    public static int InputsLengthAt(byte[] file)
    {
        int packed = System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(PackedLengthAt(file)));
        return file.Length - 8 - packed - 8;
    }

    static int PackedLengthAt(byte[] file)
    {
        // The packed length is the last field before the packed bytes: find where it agrees.
        for (int at = file.Length - 12; at >= 0; at--)
            if (System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at)) == file.Length - 8 - at - 4) return at;
        throw new InvalidOperationException("no packed length in the file");
    }
}
