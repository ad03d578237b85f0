/*
 * Names the four phases that a Touch can carry.
 */
namespace MathTrail.Platform.Core;

public enum TouchPhase { Began, Moved, Stationary, Ended }
