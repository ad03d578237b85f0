/*
 * Severities in ascending order, which Log relies on when comparing with MinLevel.
 */
namespace MathTrail.Platform.Core;

public enum LogLevel { Info, Warn, Error }
