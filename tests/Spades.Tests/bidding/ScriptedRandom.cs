using Spades.Rules.Game;

namespace Spades.Tests.Bidding;

/// <summary>Hands out scripted whole numbers, then a fixed one; each answer is held inside the asked range.</summary>
internal sealed class ScriptedRandom : IRandom
{
    private readonly Queue<int> _script;
    private readonly int _fallback;

    public ScriptedRandom(int fallback, params int[] script)
    {
        _fallback = fallback;
        _script = new Queue<int>(script);
    }

    public int Calls { get; private set; }

    public int Range(int min, int max)
    {
        Calls++;
        int value = _script.Count > 0 ? _script.Dequeue() : _fallback;
        return Math.Clamp(value, min, max);
    }

    public float Range(float min, float max) => min;

    public double NextUnit() => 0;

    /// <summary>Every queen drawn as an honour.</summary>
    public static ScriptedRandom QueensHigh() => new(9);

    /// <summary>Every queen drawn as a low card.</summary>
    public static ScriptedRandom QueensLow() => new(1);
}
