namespace MathTrail.Problems.Engine;

using System.Globalization;

/// <summary>
/// Makes problems by id. Every generator registers its constructor here, so that the class
/// "Problem_" + id is found without looking classes up by name at run time.
/// </summary>
public static partial class ProblemFactory
{
    public const string CLASS_NAME_PREFIX = "Problem_";

    private static readonly object Gate = new();
    private static readonly SortedDictionary<int, Func<Problem>> ById = new();
    private static bool _catalogueRegistered;

    /// <summary>The catalogue's registration list fills the table on first use.</summary>
    static partial void RegisterCatalogue();

    // Tests register their own small generators on their own thread, so that the game's table,
    // which other tests read at the same time (the save file's allow-list), never sees them.
    [ThreadStatic] private static SortedDictionary<int, Func<Problem>>? _threadTable;

    private static SortedDictionary<int, Func<Problem>> Table
    {
        get
        {
            if (!_catalogueRegistered)
            {
                _catalogueRegistered = true;
                // The catalogue belongs in the game's table even when a test thread with its own
                // registrations happens to be the first to ask.
                var own = _threadTable;
                _threadTable = null;
                try { RegisterCatalogue(); }
                finally { _threadTable = own; }
            }
            if (_threadTable == null) return ById;
            var merged = new SortedDictionary<int, Func<Problem>>(ById);
            foreach (var (id, constructor) in _threadTable) merged[id] = constructor;
            return merged;
        }
    }

    public static void Register(int id, Func<Problem> constructor)
    {
        lock (Gate)
        {
            if (_threadTable != null) _threadTable[id] = constructor;
            else ById[id] = constructor;
        }
    }

    /// <summary>Tests only: registrations on this thread stay on this thread until disposed.</summary>
    internal static IDisposable UseTestRegistrationsOnThisThread()
    {
        var previous = _threadTable;
        _threadTable = new SortedDictionary<int, Func<Problem>>();
        return new Scope(() => _threadTable = previous);
    }

    private sealed class Scope(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    public static string ClassName(int id) => CLASS_NAME_PREFIX + id.ToString(CultureInfo.InvariantCulture);

    public static bool IsRegistered(int id)
    {
        lock (Gate) return Table.ContainsKey(id);
    }

    /// <summary>The ids of every registered generator, ascending.</summary>
    public static IReadOnlyList<int> Ids
    {
        get
        {
            lock (Gate) return Table.Keys.ToList();
        }
    }

    /// <summary>The class names of every registered generator ("Problem_101", ...), by id.</summary>
    public static IReadOnlyList<string> ClassNames
    {
        get
        {
            lock (Gate) return Table.Keys.Select(ClassName).ToList();
        }
    }

    /// <summary>A new, empty problem of class "Problem_" + id; the caller then calls Generate.</summary>
    public static Problem Create(int id)
    {
        Func<Problem>? constructor;
        lock (Gate) Table.TryGetValue(id, out constructor);
        if (constructor == null)
            throw new ArgumentException(string.Format(CultureInfo.InvariantCulture,
                "No problem class {0} for problem id {1}.", ClassName(id), id), nameof(id));
        Problem problem = constructor();
        string made = problem.GetType().Name;
        if (made != ClassName(id))
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture,
                "Problem id {0} is registered with class {1} instead of {2}.", id, made, ClassName(id)));
        return problem;
    }

    /// <summary>A new, empty problem for a stored class name, or null when no generator has that name.</summary>
    public static Problem? CreateByClassName(string className)
    {
        if (!TryParseClassName(className, out int id)) return null;
        lock (Gate)
            if (!Table.ContainsKey(id)) return null;
        return Create(id);
    }

    /// <summary>The id in a class name "Problem_" + id written in plain decimal digits.</summary>
    public static bool TryParseClassName(string className, out int id)
    {
        id = 0;
        if (!className.StartsWith(CLASS_NAME_PREFIX, StringComparison.Ordinal)) return false;
        string digits = className.Substring(CLASS_NAME_PREFIX.Length);
        if (digits.Length == 0 || !digits.All(char.IsAsciiDigit)) return false;
        if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out id)) return false;
        return ClassName(id) == className; // rejects leading zeros
    }
}
