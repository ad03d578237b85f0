using MathTrail.Platform.Serialization;

namespace MathTrail.Desktop;

/// <summary>A problem written in the save file's format and read back: only what a stored round keeps.</summary>
public static class StoredCopy
{
    public static Problem Of(Problem problem)
    {
        var map = new NrbfTypeMap();
        Allow(map, problem.GetType());
        if (problem.choices != null)
            Allow(map, problem.choices.GetType());
        var bytes = new NrbfWriter(map).ToBytes(problem);
        return new NrbfReader(map).FromBytes<Problem>(bytes);
    }

    private static void Allow(NrbfTypeMap map, Type type)
    {
        map.Register(type, () => Activator.CreateInstance(type)
            ?? throw new InvalidOperationException("Cannot create " + type.Name));
    }
}
