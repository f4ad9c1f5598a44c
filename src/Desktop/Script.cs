using System.Numerics;
using Hingefight.Engine;
using Hingefight.Harness;

namespace Hingefight.Desktop;

public enum ScriptAction { Tap, KeyDown, KeyUp, Screenshot }

/// <summary>One timed action: at the start of frame <see cref="Frame"/> (counted from 1).</summary>
public sealed record ScriptStep(int Frame, ScriptAction Action, Vector2 Point = default, Key Key = Key.None, string? File = null);

/// <summary>
/// Timed input for screenshots and smoke checks. Lines: "at 30 tap 640 360" (window pixels, origin
/// top left like any screen tool), "at 60 key D down", "at 90 key D up", "at 120 screenshot FILE".
/// Blank lines and lines starting with '#' are skipped.
/// </summary>
public static class Script
{
    public const int MaxLineLength = 1000; // characters; no action needs a tenth of it
    public const int MaxLines = 100_000;

    /// <summary>A script file's steps; reads no more than a script can hold, whatever the file is.</summary>
    public static IReadOnlyList<ScriptStep> Read(string path)
    {
        using var reader = new StreamReader(path);
        return Parse(BoundedLines(reader));
    }

    static IEnumerable<string> BoundedLines(TextReader reader)
    {
        var line = new System.Text.StringBuilder();
        for (int number = 1; ; number++)
        {
            if (number > MaxLines) throw new FormatException($"a script holds at most {MaxLines} lines");
            line.Clear();
            int c;
            while ((c = reader.Read()) >= 0 && c != '\n')
            {
                if (line.Length == MaxLineLength)
                    throw new FormatException($"script line {number} is longer than {MaxLineLength} characters");
                line.Append((char)c);
            }
            if (c < 0 && line.Length == 0) yield break;
            yield return line.ToString().TrimEnd('\r');
            if (c < 0) yield break;
        }
    }

    public static IReadOnlyList<ScriptStep> Parse(IEnumerable<string> lines)
    {
        var steps = new List<ScriptStep>();
        int number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            steps.Add(ParseLine(line) ?? throw new FormatException($"script line {number}: cannot read '{CommandText.Printable(line)}'"));
        }
        // A stable sort keeps same-frame lines in the order they were written.
        return steps.OrderBy(s => s.Frame).ToList();
    }

    static ScriptStep? ParseLine(string line)
    {
        var w = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (w.Length < 3 || w[0] != "at" || !char.IsAsciiDigit(w[1][0]) || !CommandText.TryInt(w[1], 1, int.MaxValue, out int frame))
            return null;
        switch (w[2])
        {
            case "tap" when w.Length == 5 && Number(w[3]) is { } x && Number(w[4]) is { } y:
                return new ScriptStep(frame, ScriptAction.Tap, new Vector2(x, y));
            case "key" when w.Length == 5 && KeyNames.Parse(w[3]) is { } key && w[4] is "down" or "up":
                return new ScriptStep(frame, w[4] == "down" ? ScriptAction.KeyDown : ScriptAction.KeyUp, Key: key);
            case "screenshot" when w.Length >= 4:
                return new ScriptStep(frame, ScriptAction.Screenshot, File: string.Join(' ', w[3..]));
            default:
                return null;
        }
    }

    static float? Number(string s) => CommandText.TryFloat(s, out float v) ? v : null;
}

public static class KeyNames
{
    /// <summary>A key by its engine name, any case ("D", "escape", "Left", "digit1" or "1").</summary>
    public static Key? Parse(string name)
    {
        if (name.Length == 1 && char.IsAsciiDigit(name[0])) name = "Digit" + name;
        if (name.Equals("Esc", StringComparison.OrdinalIgnoreCase)) name = "Escape";
        // Enum parsing also takes numbers; only names are keys here.
        if (name.Length == 0 || !char.IsAsciiLetter(name[0])) return null;
        return Enum.TryParse<Key>(name, ignoreCase: true, out var key) && key != Key.None && Enum.IsDefined(key) ? key : null;
    }
}
