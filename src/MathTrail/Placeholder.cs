namespace MathTrail;
