using System.Runtime.InteropServices;

namespace FrontlineDelta.Engine.Raylib.Audio;

/// <summary>
/// Without a sound card, ALSA prints some thirty "ALSA lib ..." lines to standard error while raylib's audio library
/// probes its devices. The game already says in one line that sound is off, so ALSA's own error printer is replaced by
/// one that prints nothing, before the device is opened. The handler is process-wide inside libasound, which raylib's
/// audio library loads by the same name, so it applies there too.
/// </summary>
internal static unsafe class AlsaChatter
{
    private static int s_silenced;

    /// <summary>Silences ALSA's error printer once; does nothing where ALSA is not installed.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref s_silenced, 1) == 1)
        {
            return;
        }

        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
        }
    }

    // ALSA's handler is variadic; the fixed arguments come first, so a handler that reads only those is safe to give it.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
