/*
 * Builds the icon's nodes in the constructor and runs the fetch that fills them. LoadIMG starts a
 * background task that downloads through IconDownloader and queues Loaded or Failed back to the
 * main thread, where the nodes are changed. The cancellation source in _cancel ties these
 * together: each callback carries the source of its own fetch and does nothing once that source is
 * cancelled. Abandon cancels it when the root is destroyed or deactivated, or when another fetch
 * begins.
 */
using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Services;

/// <summary>
/// A catalogue icon: the placeholder with a turning spinner until the real picture has been fetched.
/// A failed fetch changes nothing; removing the loader abandons its fetch.
/// </summary>
public sealed class IMGLoader
{
    /// <summary>Degrees the spinner turns each frame, clockwise.</summary>
    public const float SpinPerFrame = 8;

    /// <summary>
    /// Belongs to the latest fetch that has not been abandoned; null before the first fetch and
    /// after Abandon.
    /// </summary>
    private CancellationTokenSource _cancel;
    private readonly ScheduledCall _spin;
    private readonly ServiceHttp _http;

    /// <param name="http">The requests the picture is fetched with.</param>
    public IMGLoader(Node parent, Vector2 position, Vector2 size, Sprite placeholder, ServiceHttp http)
    {
        _http = http;
        Root = parent.Add(new Node { Name = "imgLoader", Position = position, Size = size });
        image = Root.Add(new Picture { Name = "icon", Size = size, Sprite = placeholder, CornerRadius = 22, Tint = placeholder == null ? Theme.PanelLight : Rgba.White, Outline = Theme.PanelEdge, OutlineWidth = 2 });
        spinner = Root.Add(new Picture { Name = "spinner", Size = size * 0.42f, CornerRadius = size.X * 0.21f, Tint = Rgba.Bytes(255, 255, 255, 60), Outline = Theme.Gold, OutlineWidth = 4 });
        spinner.Add(new Picture { Size = new Vector2(12, 12), Position = new Vector2(0, -size.Y * 0.21f), CornerRadius = 6, Tint = Theme.Gold });
        Placeholder = placeholder;
        _spin = Engine.Scheduler.Repeat(TimeKind.Real, 0, MainThread.PumpInterval, Spin);
        Root.Destroyed += Abandon;
        Root.ActiveChanged += active => { if (!active) Abandon(); };
    }

    public Node Root { get; }
    public Picture image { get; }
    public Picture spinner { get; }
    public Sprite Placeholder { get; }
    public bool isLoaded { get; private set; }

    /// <summary>Why the last fetch failed, or null.</summary>
    public string LastProblem { get; private set; }

    public void LoadIMG(string url)
    {
        // With no address there is nothing to wait for, so the spinner is hidden and the
        // placeholder stays.
        if (string.IsNullOrEmpty(url))
        {
            spinner.Active = false;
            return;
        }
        if (!Root.Active || Root.IsDestroyed) return;
        spinner.Active = true;
        LastProblem = null;
        // The earlier fetch must be cancelled before its source is replaced, or its late result
        // could overwrite the new picture.
        Abandon();
        var cancel = _cancel = new CancellationTokenSource();
        var target = CatalogueText.getStringifyURl(url);
        // The queue and the cache folder are read here, on the caller's thread, because the task
        // body runs on a pool thread.
        var main = MainThread.Current;
        var folder = Engine.Device.TemporaryCachePath;
        _ = Task.Run(async () =>
        {
            try
            {
                var path = await IconDownloader.Download(target, folder, _http, cancel.Token).ConfigureAwait(false);
                main.Enqueue(() => Loaded(cancel, path));
            }
            catch (OperationCanceledException) when (cancel.IsCancellationRequested)
            {
                // Abandoned with its row.
            }
            catch (Exception e)
            {
                var reason = e.Message;
                main.Enqueue(() => Failed(cancel, reason));
            }
        });
    }

    private void Loaded(CancellationTokenSource cancel, string path)
    {
        // A fetch can finish and queue this call just before it is abandoned, so cancellation is
        // checked again here, when the call runs.
        if (cancel.IsCancellationRequested || Root.IsDestroyed) return;
        spinner.Active = false;
        isLoaded = true;
        image.Sprite = new Sprite(Path.GetFileNameWithoutExtension(path), path);
        image.Tint = Rgba.White;
    }

    private void Failed(CancellationTokenSource cancel, string reason)
    {
        if (cancel.IsCancellationRequested || Root.IsDestroyed) return;
        LastProblem = reason;
        Engine.Log.Warning("a catalogue icon could not be loaded: " + reason);
    }

    private void Spin()
    {
        // The repeating call is not tied to the node, so it ends itself on the first tick after
        // the root is destroyed.
        if (Root.IsDestroyed)
        {
            _spin.Cancel();
            return;
        }
        // The remainder keeps the angle below a full turn: 352 + 8 gives 360, which becomes 0, so
        // one turn takes 45 ticks.
        if (spinner.Active && !isLoaded) spinner.Rotation = (spinner.Rotation + SpinPerFrame) % 360;
    }

    private void Abandon()
    {
        _cancel?.Cancel();
        _cancel = null;
    }
}
