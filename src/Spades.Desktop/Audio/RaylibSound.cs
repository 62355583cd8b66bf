using Raylib_cs;
using Spades.Platform;

namespace Spades.Desktop.Audio;

/// <summary>
/// Sound effects played with raylib from <c>Sounds/&lt;clip&gt;.wav</c> in the data folder. One effect
/// sounds at a time: a new one cuts off the last. On a machine without an audio device it stays silent
/// and quiet: the device is tried once, and a missing clip is reported once.
/// </summary>
public sealed class RaylibSound : ISound, IDisposable
{
    private readonly Func<string, string> _pathOf;
    private readonly Action<string> _warn;
    private readonly Dictionary<string, Sound?> _clips = new(StringComparer.Ordinal);
    private Sound? _playing;
    private bool _muted;

    /// <param name="pathOf">Full path of a data file such as "Sounds/deal.wav", or null when it is absent.</param>
    /// <param name="warn">Where a missing or unreadable clip is reported (once per clip).</param>
    /// <param name="probe">Look for a sound server or device before opening one (off: always try).</param>
    public RaylibSound(Func<string, string> pathOf, Action<string> warn = null, bool probe = true)
    {
        _pathOf = pathOf ?? throw new ArgumentNullException(nameof(pathOf));
        _warn = warn;
        IsAvailable = OpenDevice(probe);
        if (!IsAvailable) _warn?.Invoke("no audio device: the game plays without sound");
    }

    /// <summary>An audio device was opened; without one every call does nothing.</summary>
    public bool IsAvailable { get; }

    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            if (value) Stop();
        }
    }

    public void Play(string clip)
    {
        if (!IsAvailable || _muted || string.IsNullOrEmpty(clip)) return;
        if (Clip(clip) is not { } sound) return;
        Stop();
        Raylib.PlaySound(sound);
        _playing = sound;
    }

    private void Stop()
    {
        if (_playing is { } current && Raylib.IsSoundPlaying(current)) Raylib.StopSound(current);
        _playing = null;
    }

    private Sound? Clip(string clip)
    {
        if (_clips.TryGetValue(clip, out var known)) return known;
        Sound? loaded = null;
        var path = _pathOf($"Sounds/{clip}.wav");
        if (path == null) _warn?.Invoke($"no sound file for {clip}");
        else
        {
            var sound = Raylib.LoadSound(path);
            if (Raylib.IsSoundValid(sound)) loaded = sound;
            else _warn?.Invoke($"sound could not be read: {path}");
        }
        _clips[clip] = loaded;
        return loaded;
    }

    private static bool OpenDevice(bool probe)
    {
        if (probe && !AudioDevices.Present()) return false;
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady();
    }

    public void Dispose()
    {
        if (!IsAvailable) return;
        Stop();
        foreach (var s in _clips.Values)
            if (s is { } sound) Raylib.UnloadSound(sound);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
