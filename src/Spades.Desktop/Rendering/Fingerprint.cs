/*
 * Folds each added value into one ulong by xor and multiply, so the order of Add calls matters.
 * The struct is mutable, and a copy hashes on separately.
 */
using System.Numerics;
using Spades.Platform;

namespace Spades.Desktop.Rendering;

/// <summary>A 64-bit running hash of the values a node's drawing depends on.</summary>
public struct Fingerprint
{
    private const ulong Prime = 1099511628211UL;
    private ulong _h;

    public Fingerprint(int seed) { _h = 14695981039346656037UL ^ (ulong)seed; }

    public ulong Value => _h;

    public void Add(ulong v)
    {
        for (int i = 0; i < 8; i++)
        {
            _h ^= (v >> (i * 8)) & 0xFF;
            _h *= Prime;
        }
    }

    /// <summary>
    /// Hashes the bit pattern, so 0 and -0 count as different.
    /// </summary>
    public void Add(float v) => Add((ulong)BitConverter.SingleToUInt32Bits(v));
    public void Add(bool v) => Add(v ? 1UL : 2UL);
    public void Add(int v) => Add((ulong)(uint)v);
    public void Add(Vector2 v) { Add(v.X); Add(v.Y); }
    public void Add(Rgba c) { Add(c.R); Add(c.G); Add(c.B); Add(c.A); }
    public void Add(Rgba? c) { if (c is { } v) Add(v); else Add(0xFEEDUL); }

    public void Add(string s)
    {
        if (s == null) { Add(0xDEADUL); return; }
        // The length goes in first, so "ab" then "c" feeds a different sequence from "a" then
        // "bc".
        Add(s.Length);
        foreach (var ch in s) { _h ^= ch; _h *= Prime; }
    }

    /// <summary>
    /// Takes only the 2D axes and translation; a change in another cell, such as M43, leaves the
    /// hash alone.
    /// </summary>
    public void Add(in Matrix4x4 m) { Add(m.M11); Add(m.M12); Add(m.M21); Add(m.M22); Add(m.M41); Add(m.M42); }
}
