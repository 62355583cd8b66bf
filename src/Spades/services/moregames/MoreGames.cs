namespace Spades.Services;

/// <summary>One game of the maker's catalogue.</summary>
public sealed class MoreGames
{
    public string Appname = "";
    public string AppIconUrl = "";
    public string AppUrl = "";

    public override string ToString() => Appname;
}
