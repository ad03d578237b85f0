/*
 * Names the curves Easing.Evaluate computes; values without a case run linearly.
 */
namespace MathTrail.Platform.Core;

public enum Ease { Linear, EaseOutCubic, EaseOutBack, EaseOutBounce, EaseInQuad, EaseOutQuad, EaseInOutQuad, EaseInCubic }
