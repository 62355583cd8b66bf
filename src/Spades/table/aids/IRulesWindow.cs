#nullable enable
namespace Spades.Table;

/// <summary>
/// The rules window as the table sees it: whoever runs the game hands the table a way to open it, so the
/// table needs to know only that it is open, how to close it, and when it has gone.
/// </summary>
public interface IRulesWindow
{
    bool IsOpen { get; }

    void Close();

    event Action Closed;
}
