/*
 * Immutable snapshot of one finger's phase, position and movement, compared by value.
 */
namespace MathTrail.Platform.Core;

using System.Numerics;

public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);
