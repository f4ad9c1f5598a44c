using System.Buffers.Binary;
using System.Text;

namespace Hingefight.Game.Replays;

/// <summary>
/// The stream of a round's inputs, a record per physics step and one per frame. A step record
/// holds the sticks that changed since the step before; a frame record closes the steps of one
/// frame with what the frame itself brings: its duration when it changed, whether the fight was
/// paused, the taps that reached the game state, and whether the round ended inside it.
/// </summary>
public static class ReplayInputs
{
    public const byte FrameTag = 0x80;
    // Step record bits.
    public const byte LeftChanged = 1, RightChanged = 2;
    // Frame record bits.
    public const byte Paused = 1, DurationChanged = 2, HasTaps = 4, Last = 8;
    public const int StickBytes = 9;      // x, y as 32-bit floats, then the touch flag
    public const int MaxStepRecord = 1 + 2 * StickBytes;
    public const int MaxTapName = 64;      // bytes of an object name a tap may hold
    public const int MaxTapsPerFrame = 8;

    public static void WriteStick(Span<byte> to, StickState s)
    {
        BinaryPrimitives.WriteSingleLittleEndian(to, s.Vector.X);
        BinaryPrimitives.WriteSingleLittleEndian(to[4..], s.Vector.Y);
        to[8] = s.Touching ? (byte)1 : (byte)0;
    }

    public static StickState ReadStick(ReadOnlySpan<byte> from) =>
        new(new(BinaryPrimitives.ReadSingleLittleEndian(from), BinaryPrimitives.ReadSingleLittleEndian(from[4..])), from[8] != 0);

    /// <summary>One frame record read back: its steps come before it in the stream.</summary>
    public readonly record struct Frame(int Steps, float Duration, bool Paused, bool Last, string[] Taps);

    /// <summary>
    /// Walks the whole stream once and says what is wrong with it, or null: every value in range,
    /// every frame closed, the counts as the header says. Playback then reads it without checks.
    /// </summary>
    public static string? Validate(ReadOnlySpan<byte> data, int frames, int steps, int maxStepsPerFrame)
    {
        int pos = 0, seenFrames = 0, seenSteps = 0, stepsInFrame = 0;
        bool last = false;
        while (pos < data.Length)
        {
            if (last) return "inputs go on after the round's last frame";
            byte tag = data[pos++];
            if ((tag & FrameTag) == 0)
            {
                if ((tag & ~(LeftChanged | RightChanged)) != 0) return $"an unknown step record 0x{tag:x2} at byte {pos - 1}";
                for (int side = 0; side < 2; side++)
                {
                    if ((tag & (1 << side)) == 0) continue;
                    if (pos + StickBytes > data.Length) return "the inputs end inside a step";
                    if (StickProblem(data.Slice(pos, StickBytes)) is { } problem) return $"{problem} at byte {pos}";
                    pos += StickBytes;
                }
                seenSteps++;
                if (++stepsInFrame > maxStepsPerFrame) return $"a frame holds more than {maxStepsPerFrame} steps";
                continue;
            }
            if ((tag & ~(FrameTag | Paused | DurationChanged | HasTaps | Last)) != 0) return $"an unknown frame record 0x{tag:x2} at byte {pos - 1}";
            if ((tag & DurationChanged) != 0)
            {
                if (pos + 4 > data.Length) return "the inputs end inside a frame";
                float dt = BinaryPrimitives.ReadSingleLittleEndian(data[pos..]);
                if (!(dt >= 0f && dt <= 1f)) return $"a frame lasts {dt} s";
                pos += 4;
            }
            if ((tag & HasTaps) != 0)
            {
                if (pos >= data.Length) return "the inputs end inside a frame";
                int n = data[pos++];
                if (n is 0 or > MaxTapsPerFrame) return $"a frame holds {n} taps";
                for (int i = 0; i < n; i++)
                {
                    if (pos >= data.Length) return "the inputs end inside a tap";
                    int len = data[pos++];
                    if (len is 0 or > MaxTapName || pos + len > data.Length) return "a tap's name is cut off or too long";
                    pos += len;
                }
            }
            last = (tag & Last) != 0;
            seenFrames++;
            stepsInFrame = 0;
        }
        if (!last) return "the inputs stop before the round's end";
        if (seenFrames != frames || seenSteps != steps)
            return $"the inputs hold {seenFrames} frames and {seenSteps} steps, the header {frames} and {steps}";
        return null;
    }

    static string? StickProblem(ReadOnlySpan<byte> stick)
    {
        var s = ReadStick(stick);
        if (!float.IsFinite(s.Vector.X) || !float.IsFinite(s.Vector.Y)) return "a stick vector that is not a number";
        // A stick is never pushed beyond a quarter; a little room for rounding.
        if (s.Vector.Length() > Fighter.Joystick.MaxLength * 1.0001f) return "a stick pushed beyond its rim";
        if (stick[8] > 1) return "a touch flag that is neither on nor off";
        return null;
    }

    /// <summary>
    /// Reads the stream in playback: the steps of the coming frame, then the frame. The stream
    /// has been validated, so it reads without checks.
    /// </summary>
    public sealed class Reader(byte[] data, int length)
    {
        int pos;
        float duration = Engine.EngineHost.DefaultFrameDuration;

        public StickState Left { get; private set; }
        public StickState Right { get; private set; }
        public bool AtEnd => pos >= length;

        /// <summary>The next frame record, without moving past its steps.</summary>
        public Frame PeekFrame()
        {
            int p = pos, steps = 0;
            while ((data[p] & FrameTag) == 0)
            {
                p += StepLength(data[p]);
                steps++;
            }
            byte tag = data[p++];
            float dt = duration;
            if ((tag & DurationChanged) != 0)
            {
                dt = BinaryPrimitives.ReadSingleLittleEndian(data.AsSpan(p));
                p += 4;
            }
            var taps = Array.Empty<string>();
            if ((tag & HasTaps) != 0)
            {
                taps = new string[data[p++]];
                for (int i = 0; i < taps.Length; i++)
                {
                    int len = data[p++];
                    taps[i] = Encoding.UTF8.GetString(data, p, len);
                    p += len;
                }
            }
            return new Frame(steps, dt, (tag & Paused) != 0, (tag & Last) != 0, taps);
        }

        /// <summary>Moves over the next step record, updating the sticks.</summary>
        public void NextStep()
        {
            byte tag = data[pos++];
            if ((tag & LeftChanged) != 0)
            {
                Left = ReadStick(data.AsSpan(pos));
                pos += StickBytes;
            }
            if ((tag & RightChanged) != 0)
            {
                Right = ReadStick(data.AsSpan(pos));
                pos += StickBytes;
            }
        }

        /// <summary>Moves over the frame record that closes the steps just read.</summary>
        public void EndFrame()
        {
            byte tag = data[pos++];
            if ((tag & DurationChanged) != 0)
            {
                duration = BinaryPrimitives.ReadSingleLittleEndian(data.AsSpan(pos));
                pos += 4;
            }
            if ((tag & HasTaps) != 0)
            {
                int n = data[pos++];
                for (int i = 0; i < n; i++) pos += 1 + data[pos];
            }
        }

        static int StepLength(byte tag) =>
            1 + ((tag & LeftChanged) != 0 ? StickBytes : 0) + ((tag & RightChanged) != 0 ? StickBytes : 0);
    }
}
