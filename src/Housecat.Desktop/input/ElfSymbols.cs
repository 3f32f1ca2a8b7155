/*
 * Reads the whole file, walks its section headers and, for each symbol table, follows the header's
 * link to the string table that holds the names. Find does the walk, Range checks a section's
 * extent before it is sliced, and U64, U32 and U16 decode the fields. An unreadable file or
 * unsuitable header gives an empty result, so callers must check for each name they need.
 */
using System.Buffers.Binary;
using System.Text;

namespace Housecat.Desktop.Input;

/// <summary>
/// Reads function addresses from a 64-bit little-endian ELF file's symbol tables, the full one
/// included, so functions a shared library keeps to itself (such as its bundled window library's)
/// can still be found.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int DynamicSymbols = 11;
    private const int FunctionType = 2;

    /// <summary>The file-relative addresses of the wanted functions that the file defines; empty for anything that is not such an ELF file.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return found;
        }

        // An ELF64 header is 64 bytes, so the fixed-offset reads below stay in range; byte 4 equal
        // to 2 means 64-bit, byte 5 equal to 1 little-endian.
        if (file.Length < 64 || file[0] != 0x7f || file[1] != 'E' || file[2] != 'L' || file[3] != 'F' || file[4] != 2 || file[5] != 1)
        {
            return found;
        }

        var data = file.AsSpan();
        var sections = (long)U64(data, 0x28);
        var entry = U16(data, 0x3A);
        var count = U16(data, 0x3C);
        // The header table must end within the file, because the loop slices 64 bytes from each
        // entry-sized step.
        if (entry < 64 || sections <= 0 || sections + ((long)entry * count) > file.Length)
        {
            return found;
        }

        for (var i = 0; i < count; i++)
        {
            var header = data.Slice((int)(sections + ((long)i * entry)), 64);
            var type = U32(header, 4);
            if (type is not (SymbolTable or DynamicSymbols))
            {
                continue;
            }

            var link = U32(header, 40);
            // The link indexes the same header table, so it is bounded before it locates the
            // names.
            if (link >= count)
            {
                continue;
            }

            var strings = data.Slice((int)(sections + ((long)link * entry)), 64);
            if (!Range(file, U64(header, 24), U64(header, 32), out var symbols) || !Range(file, U64(strings, 24), U64(strings, 32), out var text))
            {
                continue;
            }

            for (var s = 0; s + 24 <= symbols.Length; s += 24)
            {
                var symbol = symbols.Slice(s, 24);
                var value = U64(symbol, 8);
                var at = U32(symbol, 0);
                // The low four bits hold the symbol's type; a zero value marks a function the file
                // imports without defining.
                if ((symbol[4] & 0xf) != FunctionType || value == 0 || at >= text.Length)
                {
                    continue;
                }

                var rest = text[(int)at..];
                var end = rest.IndexOf((byte)0);
                var name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
                if (names.Contains(name))
                {
                    // A name present in both tables is written twice and the later value stays.
                    found[name] = value;
                }
            }
        }

        return found;
    }

    private static bool Range(byte[] file, ulong offset, ulong size, out ReadOnlySpan<byte> span)
    {
        span = default;
        // Subtracting avoids the wraparound of offset + size: in 100 bytes, offset 90 with size 20
        // fails because 20 > 10.
        if (offset > (ulong)file.Length || size > (ulong)file.Length - offset)
        {
            return false;
        }

        span = file.AsSpan((int)offset, (int)size);
        return true;
    }

    private static ulong U64(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt64LittleEndian(d[at..]);

    private static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32LittleEndian(d[at..]);

    private static int U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16LittleEndian(d[at..]);
}
