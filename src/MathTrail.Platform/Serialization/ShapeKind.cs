namespace MathTrail.Platform.Serialization;

using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Linq.Expressions;
using System.Reflection;

internal enum ShapeKind { Primitive, String, Enum, List, Dictionary, Class }
