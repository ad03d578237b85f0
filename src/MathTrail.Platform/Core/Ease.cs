namespace MathTrail.Platform.Core;

using System.Numerics;

public enum Ease { Linear, EaseOutCubic, EaseOutBack, EaseOutBounce, EaseInQuad, EaseOutQuad, EaseInOutQuad, EaseInCubic }
