using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Runner.Desktop.Audio;

/// <summary>
/// On Linux without a sound card, ALSA writes a screenful of errors to the console while raylib
/// looks for a device. Giving ALSA an error handler that says nothing keeps the console to our
/// own one line.
/// </summary>
internal static class AlsaQuiet
{
    public static unsafe void Apply()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var export))
        {
            var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)export;
            setHandler(&Ignore);
        }
    }

    // ALSA's handler is variadic; the extra arguments are never read here, which the calling convention allows.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
