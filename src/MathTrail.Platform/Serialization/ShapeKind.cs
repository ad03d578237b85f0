/*
 * Decides which record form and member type a value gets.
 */
namespace MathTrail.Platform.Serialization;

internal enum ShapeKind { Primitive, String, Enum, List, Dictionary, Class }
