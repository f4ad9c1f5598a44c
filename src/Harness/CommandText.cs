using System.Globalization;
using System.Text;

namespace Hingefight.Harness;

/// <summary>
/// What every command of the program reads and echoes: numbers the same way in every locale, and
/// the user's own text made safe to print.
/// </summary>
public static class CommandText
{
    const int MaxEcho = 120; // characters of a user's text repeated in a message

    /// <summary>A whole number as written everywhere: digits with an optional leading '-' or '+'.</summary>
    public static bool TryInt(string text, out int n) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n);

    public static bool TryInt(string text, int min, int max, out int n) => TryInt(text, out n) && n >= min && n <= max;

    /// <summary>A finite number with an optional fraction and exponent, '.' as the decimal point.</summary>
    public static bool TryFloat(string text, out float v) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);

    /// <summary>
    /// The text with control characters shown as escapes (so an echoed argument cannot move the
    /// terminal's cursor or change its colours) and cut short when long.
    /// </summary>
    public static string Printable(string text, int maxLength = MaxEcho)
    {
        var sb = new StringBuilder();
        foreach (var c in text)
        {
            if (sb.Length >= maxLength)
            {
                sb.Append('…');
                break;
            }
            if (char.IsControl(c) || c is '\u2028' or '\u2029') sb.Append(c <= 0xFF ? $"\\x{(int)c:x2}" : $"\\u{(int)c:x4}");
            else sb.Append(c);
        }
        return sb.ToString();
    }
}
