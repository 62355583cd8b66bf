#nullable enable
namespace Spades.Platform;

/// <summary>
/// Owner of timed work. Everything a scene starts belongs to its scope and is dropped when the scene unloads;
/// services that live for the whole run use <see cref="Global"/>.
/// </summary>
public sealed class Scope
{
    public static readonly Scope Global = new("global");

    public Scope(string name) { Name = name; }

    public string Name { get; }
    public bool IsCancelled { get; private set; }

    public void Cancel() => IsCancelled = true;

    public override string ToString() => Name;
}
