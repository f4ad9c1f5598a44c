/*
 * Pins how PlayerPrefsX packs typed values into preferences, and what it returns when a key is
 * absent or its text is damaged. Most arrays become Base64 text that opens with a type byte;
 * string arrays put a Base64 header before a '|' and the joined characters after it. A rejected
 * array read gives an empty array and logs one error, while a refused string array write returns
 * false and stores nothing. Each test gets its own host, whose preferences and log the static
 * calls work on.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Storage;

namespace Hingefight.Game.Tests.Storage;

public class PlayerPrefsXTests
{
    readonly EngineHost host = GameHost.Empty();

    static string B64(params byte[] bytes) => Convert.ToBase64String(bytes);

    [Fact]
    public void A_vector3_is_stored_as_a_float_array_of_thirteen_little_endian_bytes()
    {
        Assert.True(PlayerPrefsX.SetVector3("currentCamPos", new Vector3(1, 2, 3)));

        // Type byte 0 marks a float array, then come 1, 2 and 3 as four-byte floats, lowest byte
        // first: 1 is 0x3F800000 and is stored as 00 00 80 3F. That makes 1 + 3 * 4 = 13 bytes.
        Assert.Equal(B64(0, 0, 0, 0x80, 0x3F, 0, 0, 0, 0x40, 0, 0, 0x40, 0x40), Prefs.GetString("currentCamPos"));
        Assert.Equal("AAAAgD8AAABAAABAQA==", Prefs.GetString("currentCamPos"));
        Assert.Equal(new Vector3(1, 2, 3), PlayerPrefsX.GetVector3("currentCamPos"));
    }

    [Fact]
    public void Level_records_use_the_same_encoding()
    {
        SaveLevel.SetVector3("a", new Vector3(1, 2, 3));
        PlayerPrefsX.SetVector3("b", new Vector3(1, 2, 3));
        // Comparing the stored texts rather than the values read back shows that what one class
        // writes, the other can read.
        Assert.Equal(Prefs.GetString("b"), Prefs.GetString("a"));

        Assert.True(SaveLevel.SetBool("isFinished3", true));
        Assert.Equal(1, Prefs.GetInt("isFinished3"));
    }

    [Fact]
    public void Arrays_of_every_type_come_back_as_they_were_stored()
    {
        // The samples cover the edges: both integer limits, NaN, ten flags that spill into a
        // second byte, an empty string, a string containing the separator and one of the greatest
        // length, 255.
        PlayerPrefsX.SetIntArray("i", [int.MinValue, -1, 0, 7, int.MaxValue]);
        PlayerPrefsX.SetFloatArray("f", [-0.5f, float.MaxValue, float.NaN]);
        PlayerPrefsX.SetVector2Array("v2", [new(1, -2), new(3.5f, 4)]);
        PlayerPrefsX.SetVector3Array("v3", [new(1, 2, 3), new(-4, 5, -6)]);
        PlayerPrefsX.SetQuaternionArray("q", [new(0.1f, 0.2f, 0.3f, 0.9f)]);
        PlayerPrefsX.SetColorArray("c", [new Color(1, 0.5f, 0.25f, 0.75f), Color.Black]);
        PlayerPrefsX.SetBoolArray("b", [true, false, false, true, true, false, true, false, true, true]);
        PlayerPrefsX.SetStringArray("s", ["", "héllo", "a|b", new string('x', 255)]);

        Assert.Equal([int.MinValue, -1, 0, 7, int.MaxValue], PlayerPrefsX.GetIntArray("i"));
        // The elements are compared with Equals, for which NaN equals NaN; the == operator would
        // call them different.
        Assert.Equal([-0.5f, float.MaxValue, float.NaN], PlayerPrefsX.GetFloatArray("f"));
        Assert.Equal([new(1, -2), new(3.5f, 4)], PlayerPrefsX.GetVector2Array("v2"));
        Assert.Equal([new(1, 2, 3), new(-4, 5, -6)], PlayerPrefsX.GetVector3Array("v3"));
        Assert.Equal([new(0.1f, 0.2f, 0.3f, 0.9f)], PlayerPrefsX.GetQuaternionArray("q"));
        Assert.Equal([new Color(1, 0.5f, 0.25f, 0.75f), Color.Black], PlayerPrefsX.GetColorArray("c"));
        Assert.Equal([true, false, false, true, true, false, true, false, true, true], PlayerPrefsX.GetBoolArray("b"));
        Assert.Equal(["", "héllo", "a|b", new string('x', 255)], PlayerPrefsX.GetStringArray("s"));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Single_values_round_trip_and_short_arrays_read_as_the_zero_value()
    {
        PlayerPrefsX.SetLong("l", -0x1234_5678_9ABC_DEF0);
        PlayerPrefsX.SetVector2("v2", new Vector2(3, 4));
        PlayerPrefsX.SetQuaternion("q", new Quaternion(1, 2, 3, 4));
        PlayerPrefsX.SetColor("c", new Color(0.1f, 0.2f, 0.3f, 0.4f));
        PlayerPrefsX.SetFloatArray("two", [5, 6]);

        Assert.Equal(-0x1234_5678_9ABC_DEF0, PlayerPrefsX.GetLong("l"));
        // The low 32 bits of the negated number are 0x1_0000_0000 - 0x9ABC_DEF0 = 0x6543_2110. The
        // cast is unchecked so that the expected value is taken as a bit pattern.
        Assert.Equal(unchecked((int)0x6543_2110), Prefs.GetInt("l_lowBits"));
        Assert.Equal(new Vector2(3, 4), PlayerPrefsX.GetVector2("v2"));
        Assert.Equal(new Quaternion(1, 2, 3, 4), PlayerPrefsX.GetQuaternion("q"));
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), PlayerPrefsX.GetColor("c"));

        // Two floats are too few for a vector, a quaternion or a colour, so each getter falls back
        // to its type's zero value, which for a quaternion is the identity.
        Assert.Equal(Vector3.Zero, PlayerPrefsX.GetVector3("two"));
        Assert.Equal(Quaternion.Identity, PlayerPrefsX.GetQuaternion("two"));
        Assert.Equal(Color.Clear, PlayerPrefsX.GetColor("two"));
        // The caller's default stands in for an absent key only; a key that exists but is too
        // short still gives zero, not (9, 9, 9).
        Assert.Equal(Vector3.Zero, PlayerPrefsX.GetVector3("two", new Vector3(9, 9, 9)));
    }

    [Fact]
    public void Absent_keys_give_the_defaults()
    {
        Assert.Empty(PlayerPrefsX.GetIntArray("none"));
        Assert.Empty(PlayerPrefsX.GetStringArray("none"));
        Assert.Empty(PlayerPrefsX.GetBoolArray("none"));
        // The last two arguments are the fill value and the length, so 7 and 3 give three sevens.
        Assert.Equal([7, 7, 7], PlayerPrefsX.GetIntArray("none", 7, 3));
        Assert.Equal([true, true], PlayerPrefsX.GetBoolArray("none", true, 2));
        Assert.Equal(["x"], PlayerPrefsX.GetStringArray("none", "x", 1));
        Assert.Equal(new Vector3(9, 8, 7), PlayerPrefsX.GetVector3("none", new Vector3(9, 8, 7)));
        // This default needs more than 32 bits, so it would come back as 2 if it were cut to an
        // int on the way.
        Assert.Equal(0x1_0000_0002L, PlayerPrefsX.GetLong("none", 0x1_0000_0002L));
        Assert.True(PlayerPrefsX.GetBool("none", true));
        Assert.False(PlayerPrefsX.GetBool("none"));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Only_a_stored_one_reads_as_true()
    {
        Prefs.SetInt("flag", 2);
        // The key exists, so the default is not consulted, and a stored 2 is not 1: both reads
        // give false.
        Assert.False(PlayerPrefsX.GetBool("flag"));
        Assert.False(PlayerPrefsX.GetBool("flag", true));
        PlayerPrefsX.SetBool("flag", true);
        Assert.True(PlayerPrefsX.GetBool("flag"));
    }

    [Fact]
    public void Nine_flags_take_seven_bytes()
    {
        PlayerPrefsX.SetBoolArray("b", [true, false, false, false, false, false, false, true, true]);

        // Type byte 2, then the count 9 in four bytes, then the flags from the lowest bit up.
        // Flags 0 and 7 give 0x01 + 0x80 = 0x81, and flag 8 starts the next byte as 0x01, so the
        // size is 1 + 4 + 2 = 7.
        Assert.Equal(B64(2, 9, 0, 0, 0, 0x81, 0x01), Prefs.GetString("b"));
    }

    /// <summary>
    /// Each row has a stored text, the read to try and the error it must log. The read is a
    /// delegate because the text must be stored under k first. Two rows fail on their counts: nine
    /// flags need two bytes but only 0xFF follows, and header lengths 2 + 3 = 5 do not match the
    /// four characters of "abcd".
    /// </summary>
    public static TheoryData<string, Func<object>, string> Damaged => new()
    {
        // right type code, but the payload is not a whole number of elements
        { B64(0, 1, 2, 3, 4, 5), () => PlayerPrefsX.GetFloatArray("k"), "Corrupt preference file for k" },
        { B64(5, 0, 0, 0, 0, 0, 0, 0, 0), () => PlayerPrefsX.GetVector3Array("k"), "Corrupt preference file for k" },
        { "", () => PlayerPrefsX.GetIntArray("k"), "Corrupt preference file for k" },
        { "not base64!", () => PlayerPrefsX.GetIntArray("k"), "Corrupt preference file for k" },
        { B64(1, 0, 0, 0, 0), () => PlayerPrefsX.GetFloatArray("k"), "k is not a Float array" },
        { B64(0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0), () => PlayerPrefsX.GetVector3Array("k"), "k is not a Vector3 array" },
        { B64(2, 1, 0, 0), () => PlayerPrefsX.GetBoolArray("k"), "Corrupt preference file for k" },
        { B64(2, 9, 0, 0, 0, 0xFF), () => PlayerPrefsX.GetBoolArray("k"), "Corrupt preference file for k" },
        { B64(3, 0, 0, 0, 0), () => PlayerPrefsX.GetBoolArray("k"), "k is not a boolean array" },
        { "Aw|", () => PlayerPrefsX.GetStringArray("k"), "Corrupt preference file for k" },
        { "no separator", () => PlayerPrefsX.GetStringArray("k"), "Corrupt preference file for k" },
        { B64(0, 1) + "|a", () => PlayerPrefsX.GetStringArray("k"), "k is not a string array" },
        { B64(3, 2, 3) + "|abcd", () => PlayerPrefsX.GetStringArray("k"), "Corrupt preference file for k" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_texts_are_rejected_with_an_empty_array_and_a_logged_reason(string stored, Func<object> read, string error)
    {
        Prefs.SetString("k", stored);

        // Arrays of value types cannot be cast to object[], but every array is a non-generic
        // ICollection, so one cast serves all the getters.
        var result = (System.Collections.ICollection)read();

        Assert.Empty(result);
        // Compares the whole error list, so a second message for the same read would fail too.
        Assert.Equal([error], host.Log.Errors);
    }

    [Fact]
    public void String_arrays_refuse_null_entries_and_strings_over_255_units()
    {
        Assert.False(PlayerPrefsX.SetStringArray("s", ["a", null]));
        // One unit over the limit; the round-trip test above stores a string of exactly 255.
        Assert.False(PlayerPrefsX.SetStringArray("s", [new string('x', 256)]));

        Assert.False(Prefs.HasKey("s"));
        Assert.Equal(
            ["Can't save null entries in the string array when setting s",
             "Strings cannot be longer than 255 characters when setting s"],
            host.Log.Errors);
    }

    [Fact]
    public void The_array_type_of_a_key_can_be_logged()
    {
        PlayerPrefsX.SetVector3Array("v", [Vector3.One]);
        PlayerPrefsX.ShowArrayType("v");
        // An absent key logs nothing, which is why a single line is expected below.
        PlayerPrefsX.ShowArrayType("absent");

        Assert.Equal(["v is a Vector3 array"], host.Log.Lines);
    }
}
