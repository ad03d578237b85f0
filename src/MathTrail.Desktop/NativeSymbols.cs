/*
 * Turns a symbol name into a callable address by combining two views of one library: the file on
 * disk and its copy in this process. FindLocal gets the file's path from the process's memory map,
 * SymbolValues parses that file into names and values, and the distance between anchor and wanted
 * symbol is then applied to the anchor's live address. The parsed tables are kept per name part,
 * so the library must already be loaded at the first look-up.
 */
namespace MathTrail.Desktop;

using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

/// <summary>
/// Finds a function that a loaded shared library holds but does not export, from the library's
/// own symbol table (64-bit little-endian ELF). The address is found relative to an exported
/// anchor, so it is right wherever the library was loaded. Zero when anything is missing.
/// </summary>
internal static class NativeSymbols
{
    /// <summary>
    /// Section type of the full symbol table. The dynamic table has another type and is passed
    /// over, since it lacks the functions that are not exported.
    /// </summary>
    private const int SHT_SYMTAB = 2;

    // One read of each library's file serves every look-up in it.
    private static readonly Dictionary<string, (string Path, Dictionary<string, ulong> Values)?> Libraries = new();

    public static IntPtr FindLocal(string libraryNamePart, string exportedAnchor, string localName)
    {
        try
        {
            if (!Libraries.TryGetValue(libraryNamePart, out var lib))
            {
                string? found = LoadedPath(libraryNamePart);
                lib = found == null ? null : (found, SymbolValues(File.ReadAllBytes(found)));
                // A library that was not found is remembered as null and not searched for again; a
                // read that throws stores nothing, so the next call tries anew.
                Libraries[libraryNamePart] = lib;
            }
            if (lib is not { } l) return IntPtr.Zero;
            if (!l.Values.TryGetValue(exportedAnchor, out ulong anchorValue) || !l.Values.TryGetValue(localName, out ulong localValue))
                return IntPtr.Zero;
            if (!NativeLibrary.TryLoad(l.Path, out IntPtr handle) || !NativeLibrary.TryGetExport(handle, exportedAnchor, out IntPtr anchor))
                return IntPtr.Zero;
            // Both values come from the same file, so their difference holds at any load address:
            // with the anchor at 0x1000 in the file and 0x7F0000001000 in memory, a symbol at
            // 0x1800 is at 0x7F0000001800.
            return (IntPtr)((long)anchor - (long)anchorValue + (long)localValue);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or EntryPointNotFoundException or DllNotFoundException)
        {
            return IntPtr.Zero;
        }
    }

    private static string? LoadedPath(string namePart)
    {
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            // The path is the last column and the earlier ones hold no slash; anonymous mappings
            // have none at all.
            int slash = line.IndexOf('/', StringComparison.Ordinal);
            if (slash < 0) continue;
            string path = line[slash..];
            if (Path.GetFileName(path).Contains(namePart, StringComparison.Ordinal)) return path;
        }
        return null;
    }

    /// <summary>The value of every symbol in the file's full symbol table.</summary>
    internal static Dictionary<string, ulong> SymbolValues(byte[] elf)
    {
        var found = new Dictionary<string, ulong>();
        var span = elf.AsSpan();
        // Besides the four magic bytes, 2 means 64-bit and 1 little-endian; the fixed offsets
        // below hold only for that layout.
        if (elf.Length < 64 || span[0] != 0x7F || span[1] != (byte)'E' || span[2] != (byte)'L' || span[3] != (byte)'F'
            || span[4] != 2 || span[5] != 1) return found;
        ulong shoff = BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int shentsize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int shnum = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (int i = 0; i < shnum; i++)
        {
            var sh = Slice(span, shoff + (ulong)(i * shentsize), 64);
            if (sh.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(sh[4..]) != SHT_SYMTAB) continue;
            ulong symOff = BinaryPrimitives.ReadUInt64LittleEndian(sh[0x18..]);
            ulong symSize = BinaryPrimitives.ReadUInt64LittleEndian(sh[0x20..]);
            // The symbol table's link field is the index of the section that holds its names.
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(sh[0x28..]);
            var strHeader = Slice(span, shoff + (ulong)(link * shentsize), 64);
            if (strHeader.IsEmpty) continue;
            ulong strOff = BinaryPrimitives.ReadUInt64LittleEndian(strHeader[0x18..]);
            ulong strSize = BinaryPrimitives.ReadUInt64LittleEndian(strHeader[0x20..]);
            var strings = Slice(span, strOff, (int)Math.Min(strSize, int.MaxValue));
            // An entry takes 24 bytes and a partial one at the end is left out: a size of 60 gives
            // entries at 0 and 24.
            for (ulong at = 0; at + 24 <= symSize; at += 24)
            {
                var sym = Slice(span, symOff + at, 24);
                if (sym.IsEmpty) break;
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(sym);
                // Offset 0 marks a symbol without a name.
                if (nameAt <= 0 || nameAt >= strings.Length) continue;
                var rest = strings[nameAt..];
                int end = rest.IndexOf((byte)0);
                string name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
                // When a name occurs twice, the later entry replaces the earlier.
                found[name] = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
            }
        }
        return found;
    }

    /// <summary>
    /// A range that ends past the data gives an empty span, which the parser takes as a reason to
    /// skip or stop.
    /// </summary>
    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> span, ulong offset, int length) =>
        offset + (ulong)length <= (ulong)span.Length ? span.Slice((int)offset, length) : ReadOnlySpan<byte>.Empty;
}
