using System.Diagnostics;
using Raylib_cs;

namespace Hingefight.Desktop;

/// <summary>
/// TrueType fonts loaded at the exact pixel size they are drawn at, so text stays crisp; raylib's
/// own bitmap font stands in when the system has no usable font.
/// </summary>
sealed class Fonts : IDisposable
{
    // Latin-1 covers the accents of the game's names and labels.
    static readonly int[] Codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).ToArray();

    readonly Dictionary<(bool Bold, int Size), Font> loaded = new();
    readonly string? regularFile;
    readonly string? boldFile;

    public Fonts()
    {
        regularFile = FontFiles.Find(bold: false);
        boldFile = FontFiles.Find(bold: true) ?? regularFile;
    }

    public string? RegularFile => regularFile;

    /// <summary>
    /// The size to rasterise a text drawn at this many pixels: exact for small text, where a
    /// pixel shows, and in steps for big text, so a zooming camera does not load a font per frame.
    /// </summary>
    public static int LoadSize(float pixels)
    {
        int p = (int)MathF.Round(pixels);
        if (p <= 40) return Math.Max(6, p);
        if (p <= 96) return p / 2 * 2;
        return Math.Min(160, p / 8 * 8);
    }

    public Font Get(int size, bool bold = false)
    {
        size = Math.Clamp(size, 6, 160);
        if (loaded.TryGetValue((bold, size), out var font)) return font;
        font = Load(bold ? boldFile : regularFile, size);
        loaded[(bold, size)] = font;
        return font;
    }

    static Font Load(string? file, int size)
    {
        if (file != null)
        {
            var font = Raylib.LoadFontEx(file, size, Codepoints, Codepoints.Length);
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return font;
            }
        }
        return Raylib.GetFontDefault();
    }

    public void Dispose()
    {
        var fallback = Raylib.GetFontDefault();
        foreach (var font in loaded.Values)
            if (font.Texture.Id != fallback.Texture.Id) Raylib.UnloadFont(font);
        loaded.Clear();
    }
}

/// <summary>Where the sans-serif font lives on this system.</summary>
static class FontFiles
{
    static readonly string[] RegularCandidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
    };

    static readonly string[] BoldCandidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/local/share/fonts/DejaVuSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
    };

    public static string? Find(bool bold)
    {
        if (OperatingSystem.IsWindows())
        {
            var dir = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            return FirstExisting((bold ? new[] { "segoeuib.ttf", "arialbd.ttf" } : new[] { "segoeui.ttf", "arial.ttf" })
                .Select(f => Path.Combine(dir, f)));
        }
        return FirstExisting(bold ? BoldCandidates : RegularCandidates) ?? AskFontconfig(bold);
    }

    static string? FirstExisting(IEnumerable<string> files) => files.FirstOrDefault(File.Exists);

    static string? AskFontconfig(bool bold)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("--format=%{file}");
            start.ArgumentList.Add(bold ? "DejaVu Sans:bold" : "DejaVu Sans");
            using var p = Process.Start(start);
            if (p == null) return null;
            string file = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(2000);
            return file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(file) ? file : null;
        }
        catch (Exception)
        {
            return null; // no fontconfig here: the built-in font will do
        }
    }
}
