/*
 * Encodes typed values for a key-value preference store and checks them when reading back. Numeric
 * arrays go through SetWords and GetWords as 32-bit words; vectors, rotations and colours are
 * flattened to floats on the way in and regrouped on the way out. Boolean and string arrays have
 * their own layouts but share the leading type code, Decode, Corrupt and Store. The class keeps no
 * state, so each writer and its reader must agree on layout, suffixes and component order.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Hingefight.Engine;

namespace Hingefight.Game.Storage;

/// <summary>
/// Booleans, 64-bit integers, vectors, rotations, colours and arrays of them in the preference
/// store, which only holds integers, floats and texts. Arrays are one Base64 text per key: a type
/// code byte, then little-endian payload. Nothing is thrown: a rejected value is logged and reads
/// as an empty array (or the zero value).
/// </summary>
public class PlayerPrefsX
{
    // Not static only so that SaveLevel can offer the very same operations by inheriting them.
    protected PlayerPrefsX() { }

    const char StringSeparator = '|';
    const int MaxStringLength = 255;
    const int HeaderEnd = 4; // a string array's "|" can never stand earlier: Base64 comes in fours

    // --- scalars ---

    public static bool SetBool(string name, bool value) => Store(() => Prefs.SetInt(name, value ? 1 : 0));

    public static bool GetBool(string name) => Prefs.GetInt(name) == 1;

    public static bool GetBool(string name, bool defaultValue) => Prefs.GetInt(name, defaultValue ? 1 : 0) == 1;

    /// <summary>
    /// Splits the value over two integer entries: 4294967298, which is 2^32 + 2, is kept as low 2
    /// and high 1. The key suffixes must match those GetLong reads.
    /// </summary>
    public static void SetLong(string key, long value)
    {
        Prefs.SetInt(key + "_lowBits", (int)value);
        Prefs.SetInt(key + "_highBits", (int)(value >> 32));
    }

    public static long GetLong(string key) => GetLong(key, 0L);

    public static long GetLong(string key, long defaultValue)
    {
        int low = Prefs.GetInt(key + "_lowBits", (int)defaultValue);
        int high = Prefs.GetInt(key + "_highBits", (int)(defaultValue >> 32));
        // The cast to uint stops sign extension: 4294967295 is stored as low -1 and high 0, and
        // without the cast the low half would fill the upper bits with ones and read as -1.
        return ((long)high << 32) | (uint)low;
    }

    // A single vector is a plain float array, not an array of the vector type.
    public static bool SetVector2(string key, Vector2 v) => SetFloatArray(key, [v.X, v.Y]);
    public static bool SetVector3(string key, Vector3 v) => SetFloatArray(key, [v.X, v.Y, v.Z]);
    public static bool SetQuaternion(string key, Quaternion q) => SetFloatArray(key, [q.X, q.Y, q.Z, q.W]);
    public static bool SetColor(string key, Color c) => SetFloatArray(key, [c.R, c.G, c.B, c.A]);

    public static Vector2 GetVector2(string key)
    {
        var f = GetFloatArray(key);
        // A missing, damaged or differently typed key arrives here as an empty array and so turns
        // into zero; a longer float array gives its first two entries.
        return f.Length < 2 ? Vector2.Zero : new Vector2(f[0], f[1]);
    }

    public static Vector3 GetVector3(string key)
    {
        var f = GetFloatArray(key);
        return f.Length < 3 ? Vector3.Zero : new Vector3(f[0], f[1], f[2]);
    }

    public static Quaternion GetQuaternion(string key)
    {
        var f = GetFloatArray(key);
        return f.Length < 4 ? Quaternion.Identity : new Quaternion(f[0], f[1], f[2], f[3]);
    }

    public static Color GetColor(string key)
    {
        var f = GetFloatArray(key);
        return f.Length < 4 ? Color.Clear : new Color(f[0], f[1], f[2], f[3]);
    }

    /// <summary>
    /// The default stands in only for a missing key; a damaged entry that exists still comes back
    /// as the zero value from the one-argument overload.
    /// </summary>
    public static Vector2 GetVector2(string key, Vector2 defaultValue) => Prefs.HasKey(key) ? GetVector2(key) : defaultValue;
    public static Vector3 GetVector3(string key, Vector3 defaultValue) => Prefs.HasKey(key) ? GetVector3(key) : defaultValue;
    public static Quaternion GetQuaternion(string key, Quaternion defaultValue) => Prefs.HasKey(key) ? GetQuaternion(key) : defaultValue;
    public static Color GetColor(string key, Color defaultValue) => Prefs.HasKey(key) ? GetColor(key) : defaultValue;

    // --- numeric arrays ---

    public static bool SetIntArray(string key, int[] values) => SetWords(key, ArrayType.Int32, values);

    public static bool SetFloatArray(string key, float[] values) =>
        SetWords(key, ArrayType.Float, values.Select(BitConverter.SingleToInt32Bits).ToArray());

    /// <summary>
    /// Components are laid out element by element, and GetVector2Array must take them in the same
    /// order: (1, 2), (3, 4) becomes 1, 2, 3, 4.
    /// </summary>
    public static bool SetVector2Array(string key, Vector2[] values) =>
        SetFloats(key, ArrayType.Vector2, values.SelectMany(v => new[] { v.X, v.Y }));

    public static bool SetVector3Array(string key, Vector3[] values) =>
        SetFloats(key, ArrayType.Vector3, values.SelectMany(v => new[] { v.X, v.Y, v.Z }));

    public static bool SetQuaternionArray(string key, Quaternion[] values) =>
        SetFloats(key, ArrayType.Quaternion, values.SelectMany(q => new[] { q.X, q.Y, q.Z, q.W }));

    public static bool SetColorArray(string key, Color[] values) =>
        SetFloats(key, ArrayType.Color, values.SelectMany(c => new[] { c.R, c.G, c.B, c.A }));

    public static int[] GetIntArray(string key) => GetWords(key, ArrayType.Int32, 1);

    public static float[] GetFloatArray(string key) => GetFloats(key, ArrayType.Float, 1);

    public static Vector2[] GetVector2Array(string key) =>
        Group(GetFloats(key, ArrayType.Vector2, 2), 2, f => new Vector2(f[0], f[1]));

    public static Vector3[] GetVector3Array(string key) =>
        Group(GetFloats(key, ArrayType.Vector3, 3), 3, f => new Vector3(f[0], f[1], f[2]));

    public static Quaternion[] GetQuaternionArray(string key) =>
        Group(GetFloats(key, ArrayType.Quaternion, 4), 4, f => new Quaternion(f[0], f[1], f[2], f[3]));

    public static Color[] GetColorArray(string key) =>
        Group(GetFloats(key, ArrayType.Color, 4), 4, f => new Color(f[0], f[1], f[2], f[3]));

    public static int[] GetIntArray(string key, int defaultValue, int defaultSize) =>
        OrDefault(key, GetIntArray, defaultValue, defaultSize);

    public static float[] GetFloatArray(string key, float defaultValue, int defaultSize) =>
        OrDefault(key, GetFloatArray, defaultValue, defaultSize);

    public static Vector2[] GetVector2Array(string key, Vector2 defaultValue, int defaultSize) =>
        OrDefault(key, GetVector2Array, defaultValue, defaultSize);

    public static Vector3[] GetVector3Array(string key, Vector3 defaultValue, int defaultSize) =>
        OrDefault(key, GetVector3Array, defaultValue, defaultSize);

    public static Quaternion[] GetQuaternionArray(string key, Quaternion defaultValue, int defaultSize) =>
        OrDefault(key, GetQuaternionArray, defaultValue, defaultSize);

    public static Color[] GetColorArray(string key, Color defaultValue, int defaultSize) =>
        OrDefault(key, GetColorArray, defaultValue, defaultSize);

    // --- boolean arrays: code, 32-bit count, flags eight to a byte, lowest bit first ---

    public static bool SetBoolArray(string key, bool[] values)
    {
        // Five bytes of code and count come first, then the flags rounded up to whole bytes: 10
        // flags need (10 + 7) / 8 = 2, so 7 bytes in all. The count is needed because the byte
        // length alone cannot tell 9 flags from 16.
        var bytes = new byte[5 + (values.Length + 7) / 8];
        bytes[0] = (byte)ArrayType.Bool;
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1), values.Length);
        // Flag 9 lands in byte 5 + 9 / 8 = 6 at bit 9 % 8 = 1; false flags need no write because a
        // new array is all zero.
        for (int i = 0; i < values.Length; i++)
            if (values[i]) bytes[5 + i / 8] |= (byte)(1 << (i % 8));
        return Store(() => Prefs.SetString(key, Convert.ToBase64String(bytes)));
    }

    public static bool[] GetBoolArray(string key)
    {
        if (!Prefs.HasKey(key)) return [];
        var bytes = Decode(Prefs.GetString(key));
        if (bytes == null || bytes.Length < 5) return Corrupt<bool>(key);
        if (bytes[0] != (byte)ArrayType.Bool)
        {
            Log.Error(key + " is not a boolean array");
            return [];
        }
        // The comparison below is done in 64 bits, so that eight times the number of flag bytes
        // cannot overflow; spare bits in the last byte are ignored.
        int count = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(1));
        // A count the flag bytes cannot hold would read past the end: the text is damaged.
        if (count < 0 || (long)count > 8L * (bytes.Length - 5)) return Corrupt<bool>(key);
        var result = new bool[count];
        for (int i = 0; i < count; i++) result[i] = (bytes[5 + i / 8] & (1 << (i % 8))) != 0;
        return result;
    }

    public static bool[] GetBoolArray(string key, bool defaultValue, int defaultSize) =>
        OrDefault(key, GetBoolArray, defaultValue, defaultSize);

    // --- string arrays: Base64 of (code, one length byte per string), "|", the strings joined ---

    public static bool SetStringArray(string key, string?[] values)
    {
        // One length byte per string follows the code: "ab" and "c" give bytes 3, 2, 1, stored as
        // AwIB|abc. An empty array is just the code byte and reads back as empty.
        var header = new byte[values.Length + 1];
        header[0] = (byte)ArrayType.String;
        for (int i = 0; i < values.Length; i++)
        {
            var s = values[i];
            if (s == null)
            {
                Log.Error("Can't save null entries in the string array when setting " + key);
                return false;
            }
            // The limit is what one header byte can hold, counted in UTF-16 units. Returning here
            // leaves the stored value untouched, since nothing is written until the whole array
            // has passed.
            if (s.Length > MaxStringLength)
            {
                Log.Error("Strings cannot be longer than 255 characters when setting " + key);
                return false;
            }
            header[i + 1] = (byte)s.Length;
        }
        var text = Convert.ToBase64String(header) + StringSeparator + string.Concat(values);
        return Store(() => Prefs.SetString(key, text));
    }

    public static string[] GetStringArray(string key)
    {
        if (!Prefs.HasKey(key)) return [];
        var text = Prefs.GetString(key);
        // The first bar is the separator even when the strings contain bars, because Base64 never
        // uses that character. With none found, -1 fails the next check.
        int bar = text.IndexOf(StringSeparator);
        if (bar < HeaderEnd) return Corrupt<string>(key);
        var header = Decode(text[..bar]);
        if (header == null || header.Length == 0) return Corrupt<string>(key);
        if (header[0] != (byte)ArrayType.String)
        {
            Log.Error(key + " is not a string array");
            return [];
        }
        var result = new string[header.Length - 1];
        int at = bar + 1;
        for (int i = 0; i < result.Length; i++)
        {
            int length = header[i + 1];
            // When the header promises more characters than remain, the strings read so far are
            // dropped; characters left over after the last string are ignored.
            if (at + length > text.Length) return Corrupt<string>(key);
            result[i] = text.Substring(at, length);
            at += length;
        }
        return result;
    }

    public static string[] GetStringArray(string key, string defaultValue, int defaultSize) =>
        OrDefault(key, GetStringArray, defaultValue, defaultSize);

    /// <summary>Logs which kind of array a key holds.</summary>
    public static void ShowArrayType(string key)
    {
        var bytes = Decode(Prefs.GetString(key));
        if (bytes == null || bytes.Length == 0) return;
        var code = (ArrayType)bytes[0];
        var name = Enum.IsDefined(code) ? code.ToString() : bytes[0].ToString();
        Log.Debug(key + " is a " + name + " array");
    }

    // --- the numeric layout, on 32-bit words ---

    static bool SetFloats(string key, ArrayType type, IEnumerable<float> components) =>
        SetWords(key, type, components.Select(BitConverter.SingleToInt32Bits).ToArray());

    /// <summary>
    /// Writes the type code at byte 0 and the words after it, so word i starts at 1 + 4 * i, the
    /// offset GetWords reads from; two Vector3 values make 6 words and 25 bytes.
    /// </summary>
    static bool SetWords(string key, ArrayType type, int[] words)
    {
        var bytes = new byte[1 + 4 * words.Length];
        bytes[0] = (byte)type;
        int index = 1;
        foreach (var w in words)
        {
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(index), w);
            index += 4;
        }
        return Store(() => Prefs.SetString(key, Convert.ToBase64String(bytes)));
    }

    static float[] GetFloats(string key, ArrayType type, int components) =>
        GetWords(key, type, components).Select(BitConverter.Int32BitsToSingle).ToArray();

    static int[] GetWords(string key, ArrayType type, int components)
    {
        if (!Prefs.HasKey(key)) return [];
        var bytes = Decode(Prefs.GetString(key));
        // The payload must hold whole elements: two Vector3 values give 24 % 12 = 0. Zero decoded
        // bytes give -1 and fail too, so bytes[0] exists below. Length is tested before type, so
        // one Vector2 read as Vector3 (8 % 12) is logged as corrupt, not as the wrong type.
        if (bytes == null || (bytes.Length - 1) % (4 * components) != 0) return Corrupt<int>(key);
        if (bytes[0] != (byte)type)
        {
            Log.Error(key + " is not a " + type + " array");
            return [];
        }
        var words = new int[(bytes.Length - 1) / 4];
        for (int i = 0; i < words.Length; i++) words[i] = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(1 + 4 * i));
        return words;
    }

    static T[] Group<T>(float[] flat, int components, Func<float[], T> make)
    {
        var result = new T[flat.Length / components];
        // Element 1 of a Vector3 array takes floats 3 to 5. GetWords has already made sure the
        // length divides evenly, so nothing is cut off.
        for (int i = 0; i < result.Length; i++) result[i] = make(flat[(i * components)..((i + 1) * components)]);
        return result;
    }

    /// <summary>
    /// An existing key is left to the reader, so a damaged or empty entry yields an empty array,
    /// not the defaults. A negative size is raised to zero because Enumerable.Repeat throws on it.
    /// </summary>
    static T[] OrDefault<T>(string key, Func<string, T[]> read, T defaultValue, int defaultSize) =>
        Prefs.HasKey(key) ? read(key) : Enumerable.Repeat(defaultValue, Math.Max(0, defaultSize)).ToArray();

    // Text that is not Base64 at all is as damaged as a wrong length.
    static byte[]? Decode(string text)
    {
        try
        {
            // Empty text decodes to an empty array, not null, which is why callers test the length
            // as well.
            return Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    static T[] Corrupt<T>(string key)
    {
        Log.Error("Corrupt preference file for " + key);
        return [];
    }

    /// <summary>
    /// Turns the listed kinds of failure into false; other exceptions pass through to the caller.
    /// True means only that the write did not throw.
    /// </summary>
    static bool Store(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IOException)
        {
            return false;
        }
    }
}
