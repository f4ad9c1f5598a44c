using Raylib_cs;

namespace Hingefight.Desktop;

static class Screenshot
{
    /// <summary>
    /// Saves what has been drawn this frame and returns how many colours it holds (1 means blank),
    /// or null when it could not be written. Call before the frame ends: after the buffers swap the
    /// picture is gone. raylib's own screenshot call ignores folders, so we export the image.
    /// </summary>
    public static unsafe int? Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full)) return null;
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
                return colours.Count;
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
