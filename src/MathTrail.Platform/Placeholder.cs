namespace MathTrail.Platform;
