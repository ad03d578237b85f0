namespace MathTrail.Platform.UI;

using System.Numerics;

public enum FitMode { Unconstrained, MinSize, PreferredSize }
