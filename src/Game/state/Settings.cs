using Hingefight.Engine;

namespace Hingefight.Game.State;

/// <summary>
/// The player's settings, kept with the other stored keys: the two volumes, full screen (the
/// window host follows the stored value), smooth edges (read when the window opens), and the steering keys (see <see cref="KeyBindings"/>).
/// </summary>
public static class Settings
{
    public const float VolumeStep = 0.1f;

    /// <summary>The stored volumes into the game state; a muted game stays muted.</summary>
    public static void LoadInto(GameManager gm)
    {
        gm.VolumeMax = StoredKeys.EffectsVolume.Get();
        gm.MusicMax = StoredKeys.MusicVolume.Get();
        if (gm.Volume != 0f) gm.Volume = gm.VolumeMax;
    }

    /// <summary>One step up or down, kept between silent and full.</summary>
    public static void StepVolume(GameManager gm, FloatKey key, int direction)
    {
        float v = MathF.Round(Math.Clamp(key.Get() + direction * VolumeStep, 0f, 1f) * 10f) / 10f;
        key.Set(v);
        LoadInto(gm);
    }

    public static bool FullScreen => StoredKeys.FullScreen.Get() == 1;

    public static void ToggleFullScreen() => StoredKeys.FullScreen.Set(FullScreen ? 0 : 1);

    /// <summary>Smooth edges: "Auto" (the window decides by its renderer), then "On", then "Off", and round.</summary>
    public static string AntiAliasingLabel => StoredKeys.AntiAliasing.Get() switch
    {
        1 => "On",
        0 => "Off",
        _ => "Auto",
    };

    public static void NextAntiAliasing() => StoredKeys.AntiAliasing.Set(StoredKeys.AntiAliasing.Get() switch
    {
        1 => 0,
        0 => -1,
        _ => 1,
    });

    public static string Percent(float v) => ((int)MathF.Round(v * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture) + " %";
}
