#nullable enable

namespace Spades.Platform;

/// <summary>What the player acted with; the hand log records it for the human's every bid and card.</summary>
public enum InputWay { Mouse, Keyboard, Autopilot }
