namespace MathTrail.Generators;

using Microsoft.CodeAnalysis;

/// <summary>Whether generated code in the same assembly can name a symbol: it and every type around it are internal or public.</summary>
internal static class Reachability
{
    public static bool Reachable(ISymbol symbol)
    {
        for (var s = symbol; s is not null and not INamespaceSymbol; s = s.ContainingSymbol)
            if (s.DeclaredAccessibility is not (Accessibility.Public or Accessibility.Internal or Accessibility.ProtectedOrInternal))
                return false;
        return true;
    }
}
