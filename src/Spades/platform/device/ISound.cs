namespace Spades.Platform;

/// <summary>Sound effects by clip name ("sfx_0", "deal", "throw" ...). A new effect cuts off the one playing.</summary>
public interface ISound
{
    void Play(string clip);
    bool Muted { get; set; }
}

public sealed class SilentSound : ISound
{
    public List<string> Played { get; } = new();
    public bool Muted { get; set; }
    public void Play(string clip) => Played.Add(clip);
}
