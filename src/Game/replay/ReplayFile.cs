/*
 * Turns a Replay into bytes and back, with no state kept between calls. Write packs the inputs
 * first, since their packed size goes ahead of them, then lays the fields down through Writer and
 * ends with Checksum over the result. Read(path) loads the bytes and hands them to Read(bytes),
 * which walks them with Reader, unpacks them through Inflate and lets ReplayInputs.Validate judge
 * the stream. Fields carry no names or tags, so Write, Read and ReadToEnd must agree on order and
 * widths. A refusal leaves as a ReplayRefused with a reason fit to show.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Reflection;
using System.Text;
using Hingefight.Engine;

namespace Hingefight.Game.Replays;

/// <summary>
/// The replay file: a small header (magic, format, game version, the round's start, counts,
/// final hash), the input stream deflated, and a checksum of everything before it. Reading
/// checks each part before it trusts the next, so a damaged or changed file is refused with
/// its reason and never reaches the simulation.
/// </summary>
public static class ReplayFile
{
    public const string Extension = ".hfr";
    /// <summary>
    /// Fields are found by position alone, so a change to their order or width in Write needs a new
    /// number here; Read refuses any other number before it reads further.
    /// </summary>
    public const int FormatVersion = 1;
    static ReadOnlySpan<byte> Magic => "HFRP"u8;
    public const int MaxSteps = 1 << 20;       // 5.8 hours of fight: more is no round
    /// <summary>
    /// With 19 bytes for the largest step record this is 20 × 1,048,576 = 20,971,520 bytes, the
    /// last 1,048,576 being room for frame records. It bounds both the file on disk and the
    /// unpacked stream.
    /// </summary>
    public const int MaxInputBytes = MaxSteps * ReplayInputs.MaxStepRecord + (1 << 20);
    /// <summary>
    /// Counted in UTF-8 bytes, not characters: the length is stored in a single byte, which holds
    /// no more than 255.
    /// </summary>
    const int MaxText = 255;

    /// <summary>The build that records; a replay plays back the same only on the same build.</summary>
    public static string GameVersion { get; } =
        typeof(ReplayFile).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    public static byte[] Write(Replay r)
    {
        var body = new MemoryStream();
        // Closing the deflate stream writes out its final block, so body.Length is only right
        // after this block; leaveOpen keeps body usable then.
        using (var deflate = new DeflateStream(body, CompressionLevel.SmallestSize, leaveOpen: true))
            deflate.Write(r.Inputs, 0, r.InputsLength);

        var w = new Writer();
        w.Bytes(Magic);
        w.U16(FormatVersion);
        w.Text(r.GameVersion);
        var s = r.Start;
        w.Text(s.Scene);
        w.I32(s.Seed);
        w.U16(s.ScreenWidth);
        w.U16(s.ScreenHeight);
        w.F64(s.Clock.FrameTime);
        w.F64(s.Clock.StepTime);
        w.I64(s.Clock.StepCount);
        w.I64(s.Clock.FrameCount);
        // From here to AccesorieR seven single-byte fields follow; ReadToEnd counts them as the 7
        // in its sum.
        w.U8(Flags(s));
        w.U8(s.AiLevel);
        w.U8(s.weaponB);
        w.U8(s.weaponR);
        w.U8(s.map);
        w.U8(s.AccesorieB);
        w.U8(s.AccesorieR);
        w.I32(s.player1Skin);
        w.I32(s.player2Skin);
        w.Colour(s.skinColor);
        w.Colour(s.skinColor2);
        w.I32(s.GaucheVictory);
        w.I32(s.DroiteVictory);
        w.I32(s.TransitionTimerHome);
        w.I32(s.TransitionTimerFight);
        w.Text(s.player2Te);
        w.I32(r.Frames);
        w.I32(r.Steps);
        w.U64(r.FinalHash);
        w.I32(r.InputsLength);
        w.I32((int)body.Length);
        // GetBuffer returns the whole backing array, spare capacity included, so it is cut to the
        // written length.
        w.Bytes(body.GetBuffer().AsSpan(0, (int)body.Length));
        // The checksum is computed before U64 appends it, so it covers everything up to but not
        // including its own 8 bytes, the same range Read hashes.
        w.U64(Checksum(w.Written));
        return w.Written.ToArray();
    }

    /// <summary>
    /// The bit values must match the masks in Read. A one-player round with only Outline1 set gives
    /// 1 + 8 = 9.
    /// </summary>
    static int Flags(ReplayStart s) =>
        (s.OnePlayer ? 1 : 0) | (s.HealthBar ? 2 : 0) | (s.LeftUser ? 4 : 0) | (s.Outline1 ? 8 : 0) | (s.Outline2 ? 16 : 0);

    /// <summary>Reads a file; a file that cannot be read or is no good replay is refused with its reason.</summary>
    public static Replay Read(string path)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) throw new ReplayRefused("there is no such file");
            // Asked before ReadAllBytes, so an oversized file is turned away without being loaded
            // into memory.
            if (info.Length > MaxInputBytes) throw new ReplayRefused($"it is {info.Length} bytes long, more than any replay");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only I/O and access errors are reworded here; the refusals thrown inside the try are
            // of another type and pass through the filter with their own reason.
            throw new ReplayRefused($"it cannot be read ({e.Message})");
        }
        return Read(bytes);
    }

    public static Replay Read(ReadOnlySpan<byte> file)
    {
        // Has to come first: an empty span counts as a prefix of the magic and would otherwise be
        // reported as a file cut short.
        if (file.Length == 0) throw new ReplayRefused("the file is empty");
        var r = new Reader(file);
        // A file of just "HF" is the start of a replay, so it is reported as cut after 2 bytes
        // rather than as some other kind of file.
        if (file.Length < Magic.Length && Magic.StartsWith(file)) throw new ReplayRefused($"the file ends early: it stops after {file.Length} bytes");
        if (file.Length < Magic.Length || !file[..Magic.Length].SequenceEqual(Magic)) throw new ReplayRefused("it is not a replay file");
        r.Skip(Magic.Length);
        int format = r.U16();
        if (format != FormatVersion) throw new ReplayRefused($"it is in replay format {format}; this game reads format {FormatVersion}");
        string version = r.Text();
        // Format and version are compared before the checksum, so a replay from another build is
        // refused for that reason, whatever follows in it.
        if (version != GameVersion)
            throw new ReplayRefused($"it was recorded by game version {version}, this is {GameVersion}: another version does not play a round back the same");
        // The length test keeps the two slices at ^8 from throwing on a file shorter than the
        // checksum itself.
        if (file.Length < 8 || Checksum(file[..^8]) != BinaryPrimitives.ReadUInt64LittleEndian(file[^8..]))
        {
            // A file cut short fails the checksum too: say which it is.
            ReadToEnd(r);
            throw new ReplayRefused("it is damaged or was changed after it was recorded: its checksum does not match");
        }

        var s = new ReplayStart { Scene = r.Text() };
        if (!Match.RoundSeed.IsFightScene(s.Scene)) throw new ReplayRefused($"it records scene '{s.Scene}', which is no fight");
        s.Seed = r.I32();
        s.ScreenWidth = r.U16();
        s.ScreenHeight = r.U16();
        if (s.ScreenWidth < 1 || s.ScreenHeight < 1) throw new ReplayRefused("it records a screen with no size");
        s.Clock = new ClockState(r.F64(), r.F64(), r.I64(), r.I64());
        // The finite tests are needed beside the sign tests because NaN < 0 is false and would
        // slip past them.
        if (!double.IsFinite(s.Clock.FrameTime) || !double.IsFinite(s.Clock.StepTime) || s.Clock.FrameTime < 0 || s.Clock.StepTime < 0 || s.Clock.StepCount < 0 || s.Clock.FrameCount < 0)
            throw new ReplayRefused("its start time is not a time");
        int flags = r.U8();
        s.OnePlayer = (flags & 1) != 0;
        s.HealthBar = (flags & 2) != 0;
        s.LeftUser = (flags & 4) != 0;
        s.Outline1 = (flags & 8) != 0;
        s.Outline2 = (flags & 16) != 0;
        s.AiLevel = r.U8();
        s.weaponB = r.U8();
        s.weaponR = r.U8();
        s.map = r.U8();
        s.AccesorieB = r.U8();
        s.AccesorieR = r.U8();
        // Values read as single bytes cannot be negative, so upper bounds are enough, except for
        // AiLevel, which starts at 1.
        if (s.AiLevel is < 1 or > State.MenuControls.HighestAiLevel || s.weaponB > Progression.WeaponObjects.Count || s.weaponR > Progression.WeaponObjects.Count
            || s.map > State.MenuControls.HighestMap || s.AccesorieB > State.MenuControls.HighestAccessory || s.AccesorieR > State.MenuControls.HighestAccessory)
            throw new ReplayRefused("its picks are out of range");
        s.player1Skin = r.I32();
        s.player2Skin = r.I32();
        s.skinColor = r.Colour();
        s.skinColor2 = r.Colour();
        s.GaucheVictory = r.I32();
        s.DroiteVictory = r.I32();
        s.TransitionTimerHome = r.I32();
        s.TransitionTimerFight = r.I32();
        s.player2Te = r.Text();

        int frames = r.I32(), steps = r.I32();
        if (steps < 0 || steps > MaxSteps) throw new ReplayRefused($"it claims {steps} steps; a round holds at most {MaxSteps}");
        // At least one frame is required because the stream must close with a frame record marked
        // as the last.
        if (frames < 1 || frames > MaxSteps + 1) throw new ReplayRefused($"it claims {frames} frames; a round holds 1 to {MaxSteps + 1}");
        ulong hash = r.U64();
        int inputsLength = r.I32(), packed = r.I32();
        // A frame record takes at least one byte, so 10 frames cannot fit in 9 bytes of inputs.
        // The upper bound also limits the array Inflate allocates from this claimed length.
        if (inputsLength < frames || inputsLength > MaxInputBytes) throw new ReplayRefused($"it claims {inputsLength} bytes of inputs, which no round of {frames} frames has");
        // The packed inputs must fill exactly what lies before the 8 checksum bytes: with 108
        // bytes left, only a claim of 100 passes.
        if (packed < 0 || packed != r.Left - 8) throw new ReplayRefused($"it claims {packed} bytes of packed inputs, but holds {r.Left - 8}");

        var inputs = Inflate(r.Take(packed), inputsLength);
        // ReplayInputs.Reader plays the stream back without checks of its own, so nothing may be
        // returned before this passes. It also compares the frame and step counts with those in
        // the header.
        if (ReplayInputs.Validate(inputs, frames, steps, EngineHost.MaxStepsPerFrame) is { } problem)
            throw new ReplayRefused($"its inputs are damaged: {problem}");
        return new Replay { GameVersion = version, Start = s, Frames = frames, Steps = steps, FinalHash = hash, Inputs = inputs, InputsLength = inputsLength };
    }

    /// <summary>
    /// Called once the checksum has failed, to tell a short file from an altered one: it throws if
    /// the data runs out and returns if the lengths fit. It gets a copy of the reader, placed just
    /// after the version text.
    /// </summary>
    static void ReadToEnd(Reader r)
    {
        r.Text();
        // Bytes from Seed to TransitionTimerFight, in order: seed, screen size, two clock times,
        // two clock counts, flags and picks, two skins, two colours, four counters; 103 in all.
        r.Skip(4 + 4 + 16 + 16 + 7 + 8 + 32 + 16);
        r.Text();
        r.Skip(4 + 4 + 8 + 4);
        int packed = r.I32();
        // The 8 is the checksum after the packed inputs. With 100 bytes claimed and 60 left, the
        // file is 48 bytes short.
        if (packed < 0 || packed > r.Left - 8) throw new ReplayRefused($"the file ends early: it stops {Math.Max(0, packed + 8 - r.Left)} bytes short");
    }

    static byte[] Inflate(ReadOnlySpan<byte> packed, int length)
    {
        var inputs = new byte[length];
        try
        {
            using var deflate = new DeflateStream(new MemoryStream(packed.ToArray()), CompressionMode.Decompress);
            int got = 0;
            // A single Read may deliver fewer bytes than asked for, so it is repeated until the
            // array is full or 0 marks the end of the data.
            while (got < length)
            {
                int n = deflate.Read(inputs, got, length - got);
                if (n == 0) break;
                got += n;
            }
            if (got != length) throw new ReplayRefused($"its inputs unpack to {got} bytes, not the {length} it claims");
            // The array is full by now, so one more byte shows that the stream is longer than
            // claimed; -1 is the proper end.
            if (deflate.ReadByte() != -1) throw new ReplayRefused($"its inputs unpack to more than the {length} bytes it claims");
        }
        catch (InvalidDataException)
        {
            throw new ReplayRefused("its packed inputs are damaged");
        }
        return inputs;
    }

    /// <summary>FNV-1a over 64 bits: enough to catch a changed or cut file, and no library.</summary>
    public static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        ulong h = 14695981039346656037UL;
        foreach (byte b in bytes)
        {
            h ^= b;
            // Relies on ulong multiplication wrapping modulo 2^64. The xor comes before the
            // multiplication, as FNV-1a requires; swapping them gives other sums and fails
            // existing files.
            h *= 1099511628211UL;
        }
        return h;
    }

    sealed class Writer
    {
        readonly MemoryStream s = new();
        /// <summary>
        /// A view of the live buffer, not a copy: a later write may move the buffer, so take it
        /// afresh each time. Write copies it with ToArray at the end.
        /// </summary>
        public ReadOnlySpan<byte> Written => s.GetBuffer().AsSpan(0, (int)s.Length);
        public void Bytes(ReadOnlySpan<byte> b) => s.Write(b);
        public void U8(int v) => s.WriteByte((byte)v);
        public void U16(int v) { Span<byte> b = stackalloc byte[2]; BinaryPrimitives.WriteUInt16LittleEndian(b, (ushort)v); s.Write(b); }
        public void I32(int v) { Span<byte> b = stackalloc byte[4]; BinaryPrimitives.WriteInt32LittleEndian(b, v); s.Write(b); }
        public void I64(long v) { Span<byte> b = stackalloc byte[8]; BinaryPrimitives.WriteInt64LittleEndian(b, v); s.Write(b); }
        public void U64(ulong v) { Span<byte> b = stackalloc byte[8]; BinaryPrimitives.WriteUInt64LittleEndian(b, v); s.Write(b); }
        public void F32(float v) { Span<byte> b = stackalloc byte[4]; BinaryPrimitives.WriteSingleLittleEndian(b, v); s.Write(b); }
        public void F64(double v) { Span<byte> b = stackalloc byte[8]; BinaryPrimitives.WriteDoubleLittleEndian(b, v); s.Write(b); }
        public void Colour(Color c) { F32(c.R); F32(c.G); F32(c.B); F32(c.A); }
        public void Text(string t)
        {
            var bytes = Encoding.UTF8.GetBytes(t);
            if (bytes.Length > MaxText) bytes = bytes[..MaxText];
            U8(bytes.Length);
            Bytes(bytes);
        }
    }

    /// <summary>Reads little-endian values; running past the end is a file cut short.</summary>
    ref struct Reader(ReadOnlySpan<byte> data)
    {
        readonly ReadOnlySpan<byte> data = data;
        int pos;

        public readonly int Left => data.Length - pos;

        /// <summary>
        /// The other read methods come through here, so this one bounds check covers them. At
        /// position 10 of 15 bytes, asking for 8 reports 3 bytes short.
        /// </summary>
        public ReadOnlySpan<byte> Take(int n)
        {
            if (n < 0 || pos + n > data.Length) throw new ReplayRefused($"the file ends early: it stops {pos + n - data.Length} bytes short");
            var span = data.Slice(pos, n);
            pos += n;
            return span;
        }

        public void Skip(int n) => Take(n);
        public int U8() => Take(1)[0];
        public int U16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
        public int I32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));
        public long I64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));
        public ulong U64() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));
        public float F32() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));
        public double F64() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));
        /// <summary>
        /// C# evaluates arguments left to right, so the four floats are taken as R, G, B, A, the
        /// order Writer.Colour puts them down.
        /// </summary>
        public Color Colour() => new(F32(), F32(), F32(), F32());

        public string Text()
        {
            int n = U8();
            try
            {
                // The strict decoder throws on malformed UTF-8 instead of putting in replacement
                // characters, so a garbled name is refused rather than altered.
                return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(Take(n));
            }
            catch (DecoderFallbackException)
            {
                throw new ReplayRefused("a text in it is not readable");
            }
        }
    }
}
