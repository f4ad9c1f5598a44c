using System.Numerics;

namespace Hingefight.Game.Replays;

/// <summary>What the fight reads of one joystick in a step: its vector and its touch flag.</summary>
public readonly record struct StickState(Vector2 Vector, bool Touching);
