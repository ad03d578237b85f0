namespace MathTrail.Platform.Core;

using System.Numerics;

public enum TouchPhase { Began, Moved, Stationary, Ended }
