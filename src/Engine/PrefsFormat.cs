using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Hingefight.Engine;

internal enum PrefsKind { Int, Float, String }

internal readonly record struct PrefsValue(PrefsKind Kind, int Int, float Float, string? Text);

/// <summary>A preference file that cannot be taken as it is: bad JSON, a wrong type, a changed value.</summary>
internal sealed class PrefsFormatException(string message) : Exception(message);

/// <summary>
/// The preference file's content: a version, the values by type, and a checksum of the values, so
/// that a value changed behind the game's back (a flipped bit, a hand edit) is caught and the
/// backup used. Files written before the checksum existed still load.
/// </summary>
internal static class PrefsFormat
{
    public const int Version = 1;

    public static byte[] Write(IReadOnlyDictionary<string, PrefsValue> values)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", Version);
            WriteGroups(w, values);
            w.WriteString("checksum", Checksum(values));
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    /// <summary>The values of a whole, unchanged file; anything else throws <see cref="PrefsFormatException"/>.</summary>
    public static Dictionary<string, PrefsValue> Read(byte[] bytes)
    {
        try
        {
            return Parse(bytes);
        }
        catch (PrefsFormatException)
        {
            throw;
        }
        // The reader throws several kinds for bad bytes (bad UTF-8 surfaces as an invalid operation);
        // parsing touches nothing outside, so every failure here is about the content.
        catch (Exception e)
        {
            throw new PrefsFormatException(e.Message);
        }
    }

    static Dictionary<string, PrefsValue> Parse(byte[] bytes)
    {
        var values = new Dictionary<string, PrefsValue>();
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("version", out var ver) ||
            ver.ValueKind != JsonValueKind.Number || !ver.TryGetInt32(out int version) || version != Version)
            throw new PrefsFormatException("not a preference file of this version");
        foreach (var p in Group(root, "ints")) values[p.Name] = new PrefsValue(PrefsKind.Int, Int(p), 0, null);
        // Floats are kept by their bits so they come back exactly, NaN and -0 included.
        foreach (var p in Group(root, "floats"))
            values[p.Name] = new PrefsValue(PrefsKind.Float, 0, BitConverter.Int32BitsToSingle(Int(p)), null);
        foreach (var p in Group(root, "strings"))
        {
            if (p.Value.ValueKind != JsonValueKind.String) throw new PrefsFormatException($"'{p.Name}' is not a text");
            values[p.Name] = new PrefsValue(PrefsKind.String, 0, 0, p.Value.GetString()!);
        }
        if (root.TryGetProperty("checksum", out var sum))
        {
            if (sum.ValueKind != JsonValueKind.String || sum.GetString() != Checksum(values))
                throw new PrefsFormatException("its checksum does not match its values");
        }
        return values;
    }

    static int Int(JsonProperty p) =>
        p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int n)
            ? n
            : throw new PrefsFormatException($"'{p.Name}' is not a whole number");

    static JsonElement.ObjectEnumerator Group(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var g) || g.ValueKind != JsonValueKind.Object)
            throw new PrefsFormatException($"missing '{name}'");
        return g.EnumerateObject();
    }

    static void WriteGroups(Utf8JsonWriter w, IReadOnlyDictionary<string, PrefsValue> values)
    {
        WriteGroup(w, "ints", PrefsKind.Int, values);
        WriteGroup(w, "floats", PrefsKind.Float, values);
        WriteGroup(w, "strings", PrefsKind.String, values);
    }

    static void WriteGroup(Utf8JsonWriter w, string name, PrefsKind kind, IReadOnlyDictionary<string, PrefsValue> values)
    {
        w.WriteStartObject(name);
        foreach (var (key, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (v.Kind != kind) continue;
            switch (kind)
            {
                case PrefsKind.Int: w.WriteNumber(key, v.Int); break;
                case PrefsKind.Float: w.WriteNumber(key, BitConverter.SingleToInt32Bits(v.Float)); break;
                default: w.WriteString(key, v.Text); break;
            }
        }
        w.WriteEndObject();
    }

    // Over the values in one compact order, not over the file's bytes, so the file's layout may change.
    static string Checksum(IReadOnlyDictionary<string, PrefsValue> values)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            WriteGroups(w, values);
            w.WriteEndObject();
        }
        return "sha256:" + Convert.ToHexStringLower(SHA256.HashData(ms.ToArray()));
    }

    public static string Text(IReadOnlyDictionary<string, PrefsValue> values) => Encoding.UTF8.GetString(Write(values));
}
