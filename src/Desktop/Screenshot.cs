using Raylib_cs;

namespace Hingefight.Desktop;

static class Screenshot
{
    /// <summary>
    /// Saves what has been drawn this frame and returns how many colours it holds (1 means blank),
    /// or the reason it could not be written. Call before the frame ends: after the buffers swap the
    /// picture is gone. raylib's own screenshot call ignores folders, so we export the image.
    /// </summary>
    public static unsafe (int? Colours, string? Error) Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        string full;
        try
        {
            full = Path.GetFullPath(path);
            if (Directory.Exists(full)) return (null, "it is a folder");
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return (null, e.Message);
        }
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full)) return (null, "the picture could not be written there");
            var pixels = Raylib.LoadImageColors(image);
            try
            {
                var colours = new HashSet<int>();
                int n = image.Width * image.Height;
                for (int i = 0; i < n; i++)
                {
                    var c = pixels[i];
                    colours.Add(c.R | c.G << 8 | c.B << 16);
                }
                return (colours.Count, null);
            }
            finally
            {
                Raylib.UnloadImageColors(pixels);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
