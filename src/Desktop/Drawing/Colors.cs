using Hingefight.Engine;

namespace Hingefight.Desktop.Drawing;

static class Colors
{
    /// <summary>Engine colours are floats and may run past 1; the screen takes bytes.</summary>
    public static Raylib_cs.Color ToRaylib(this Color c) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
