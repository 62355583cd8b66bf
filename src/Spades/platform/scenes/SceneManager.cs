#nullable enable
namespace Spades.Platform;

/// <summary>Scenes by name; a load replaces the current scene on the next frame.</summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Func<Scene>> _factories = new();
    private readonly List<Func<bool>> _backTakers = new();

    public Scene? Current { get; private set; }
    public string? Loading { get; private set; }
    public event Action<Scene>? SceneStarted;

    public void Register(string name, Func<Scene> factory) => _factories[name] = factory;

    public bool IsRegistered(string name) => _factories.ContainsKey(name);

    /// <summary>Starts loading; the switch happens at the next frame so that the caller's own step finishes first.</summary>
    public void LoadAsync(string name)
    {
        if (!_factories.ContainsKey(name))
        {
            Engine.Log.Error($"no scene named {name}");
            return;
        }
        Loading = name;
        Engine.Scheduler.After(TimeKind.Real, 0, () => Switch(name), Scope.Global);
    }

    /// <summary>Replaces the current scene at once.</summary>
    public void Switch(string name)
    {
        if (Loading == name) Loading = null;
        var old = Current;
        if (old != null)
        {
            old.Scope.Cancel();
            Engine.RunInScope(old.Scope, old.Unload);
            old.Root.Destroy();
        }
        Engine.Input?.Reset();
        var scene = _factories[name]();
        Current = scene;
        Widgets.Revision++;
        Engine.RunInScope(scene.Scope, scene.Start);
        SceneStarted?.Invoke(scene);
    }

    internal void Update(float dt)
    {
        var scene = Current;
        if (scene != null) Engine.RunInScope(scene.Scope, scene, dt, static (s, t) => { s.Update((float)t); return true; });
    }

    /// <summary>
    /// Something drawn over every scene (a full-window advert) is offered the back key before the scene:
    /// the newest taker first; one that answers true has taken it.
    /// </summary>
    public void TakeBackFirst(Func<bool> taker) => _backTakers.Add(taker);

    public void Back()
    {
        for (int i = _backTakers.Count - 1; i >= 0; i--)
        {
            bool taken = false;
            var taker = _backTakers[i];
            Engine.RunGlobal(() => taken = taker());
            if (taken) return;
        }
        var scene = Current;
        if (scene == null) return;
        Engine.RunInScope(scene.Scope, () =>
        {
            if (Engine.Focus?.Back() != true) scene.OnBack();
        });
    }

    /// <summary>A key goes to the scope on top (a window, alert or advert); the scene hears it only when no scope is shown.</summary>
    public void Key(Key key)
    {
        var scene = Current;
        if (scene == null) return;
        Engine.RunInScope(scene.Scope, () =>
        {
            if (Engine.Focus?.Key(key) != true) scene.OnKey(key);
        });
    }
}
