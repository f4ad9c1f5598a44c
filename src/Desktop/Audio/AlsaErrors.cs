using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hingefight.Desktop.Audio;

/// <summary>
/// On a Linux machine without a sound card the ALSA library prints dozens of lines while the
/// device is looked for. We say it once ourselves, so its own printing is switched off.
/// </summary>
static unsafe partial class AlsaErrors
{
    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);

    // ALSA's handler takes more arguments (a format's values); the caller clears them, so ignoring them is safe.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            SetHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: nothing to silence.
        }
    }
}
