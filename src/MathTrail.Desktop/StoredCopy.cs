namespace MathTrail.Desktop;

using MathTrail.Data;
using MathTrail.Platform.Serialization;
using MathTrail.Problems.Engine;

/// <summary>A problem written with the save file's allow-list and read back: only what a stored round keeps.</summary>
public static class StoredCopy
{
    public static Problem Of(Problem problem, NrbfTypeMap? types = null)
    {
        var map = types ?? SaveTypes.Map;
        var bytes = new NrbfWriter(map).ToBytes(problem);
        return new NrbfReader(map).FromBytes<Problem>(bytes);
    }
}
