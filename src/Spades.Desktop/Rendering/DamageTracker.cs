using Spades.Platform;

namespace Spades.Desktop.Rendering;

/// <summary>
/// Works out which parts of the window changed since the last frame. Every drawn node leaves a key (a
/// fingerprint of everything its drawing depends on) and the pixels it covers; a node whose key or
/// pixels changed, that appeared or that went away damages its old and its new pixels. The damage is
/// handed back as a few rectangles, merged when they overlap or lie close.
/// </summary>
public sealed class DamageTracker
{
    /// <summary>More rectangles than this are merged down; each one is a pass over the draw list.</summary>
    public const int MaxRects = 6;
    /// <summary>Damage covering more than this share of the window is simply the whole window.</summary>
    public const double WholeShare = 0.6;

    private Dictionary<Node, (ulong Key, PixelRect Bounds)> _last = new(ReferenceEqualityComparer.Instance);
    private Dictionary<Node, (ulong Key, PixelRect Bounds)> _next = new(ReferenceEqualityComparer.Instance);
    private readonly List<PixelRect> _rects = new();

    /// <summary>Forget the last frame: the next comparison damages the whole window.</summary>
    public void Reset() => _last.Clear();

    /// <summary>Compares this frame's nodes with the last frame's and returns the damaged rectangles.</summary>
    public IReadOnlyList<PixelRect> Compare(IReadOnlyList<DrawItem> items, PixelRect window, bool whole)
    {
        _rects.Clear();
        _next.Clear();
        foreach (var item in items)
        {
            // A node drawn twice in one frame (in two trees) counts once, with both areas.
            if (_next.TryGetValue(item.Node, out var seen))
                _next[item.Node] = (seen.Key ^ item.Key, seen.Bounds.Union(item.Bounds));
            else
                _next[item.Node] = (item.Key, item.Bounds);
        }
        if (!whole)
        {
            foreach (var (node, now) in _next)
            {
                if (_last.TryGetValue(node, out var before))
                {
                    if (before.Key == now.Key && before.Bounds == now.Bounds) continue;
                    Add(before.Bounds.Intersect(window));
                }
                Add(now.Bounds.Intersect(window));
            }
            foreach (var (node, before) in _last)
                if (!_next.ContainsKey(node)) Add(before.Bounds.Intersect(window));
        }
        (_last, _next) = (_next, _last);
        if (whole) { _rects.Add(window); return _rects; }
        Merge(window);
        return _rects;
    }

    private void Add(PixelRect r)
    {
        if (!r.IsEmpty) _rects.Add(r);
    }

    private void Merge(PixelRect window)
    {
        bool merged = true;
        while (merged)
        {
            merged = false;
            for (int i = 0; i < _rects.Count && !merged; i++)
            for (int j = i + 1; j < _rects.Count && !merged; j++)
            {
                var u = _rects[i].Union(_rects[j]);
                // Overlapping, or so close that one pass over the union costs about the same as two.
                if (_rects[i].Overlaps(_rects[j]) || u.Area <= (_rects[i].Area + _rects[j].Area) * 5 / 4)
                {
                    _rects[i] = u;
                    _rects.RemoveAt(j);
                    merged = true;
                }
            }
        }
        while (_rects.Count > MaxRects) MergeCheapestPair();
        long total = 0;
        foreach (var r in _rects) total += r.Area;
        if (total > window.Area * WholeShare)
        {
            _rects.Clear();
            _rects.Add(window);
        }
    }

    private void MergeCheapestPair()
    {
        int bi = 0, bj = 1;
        long best = long.MaxValue;
        for (int i = 0; i < _rects.Count; i++)
        for (int j = i + 1; j < _rects.Count; j++)
        {
            long growth = _rects[i].Union(_rects[j]).Area - _rects[i].Area - _rects[j].Area;
            if (growth < best) { best = growth; bi = i; bj = j; }
        }
        _rects[bi] = _rects[bi].Union(_rects[bj]);
        _rects.RemoveAt(bj);
    }
}
