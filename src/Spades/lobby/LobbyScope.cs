using Spades.Platform;

namespace Spades.Lobby;

/// <summary>
/// Pointer clicks reach the widgets outside any scene. Handlers bound here run in the scope that was current
/// when they were bound (the lobby's), so the waits and tweens they start end with the lobby.
/// </summary>
internal static class LobbyScope
{
    public static Action<string> Bind(Action<string> handler) => Bind<string>(handler);

    public static Action<T> Bind<T>(Action<T> handler)
    {
        var scope = Engine.CurrentScope;
        return key => Engine.RunInScope(scope, () => handler(key));
    }

    public static Action Bind(Action handler)
    {
        var scope = Engine.CurrentScope;
        return () => Engine.RunInScope(scope, handler);
    }
}
