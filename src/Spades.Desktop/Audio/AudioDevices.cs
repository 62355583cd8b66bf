namespace Spades.Desktop.Audio;

/// <summary>
/// Whether this machine has anywhere to send sound: a PulseAudio or PipeWire server, or an ALSA playback
/// device. Asking first spares a machine without one the screenful of ALSA complaints that opening the
/// device would print.
/// </summary>
public static class AudioDevices
{
    public static bool Present(string devSnd = "/dev/snd", string runtimeDir = null)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        runtimeDir ??= Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtimeDir) &&
            (File.Exists(Path.Combine(runtimeDir, "pulse", "native")) || File.Exists(Path.Combine(runtimeDir, "pipewire-0"))))
            return true;
        return HasAlsaPlayback(devSnd);
    }

    // ALSA names playback devices pcmC<card>D<device>p.
    private static bool HasAlsaPlayback(string devSnd)
    {
        try
        {
            return Directory.Exists(devSnd) &&
                   Directory.EnumerateFileSystemEntries(devSnd, "pcmC*D*p").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
