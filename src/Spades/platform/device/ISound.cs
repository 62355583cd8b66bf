#nullable enable
namespace Spades.Platform;

/// <summary>Sound effects by clip name ("sfx_0", "deal", "throw" ...). A new effect cuts off the one playing.</summary>
public interface ISound
{
    void Play(string clip);
    bool Muted { get; set; }
}

/// <summary>No sound at all; tests ask it to remember what would have played.</summary>
public sealed class SilentSound : ISound
{
    private readonly bool _record;

    public SilentSound(bool record = false) { _record = record; }

    public List<string> Played { get; } = new();
    public bool Muted { get; set; }

    public void Play(string clip)
    {
        if (_record) Played.Add(clip);
    }
}
