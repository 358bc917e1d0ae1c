using System.Text;

namespace SeasideVilla.Desktop.Input;

/// <summary>
/// Finds functions a loaded Linux library holds but does not export, by its own symbol table (.symtab): raylib
/// links GLFW in statically and exports none of it, though the library Raylib-cs ships keeps the table.
/// An exported function whose address the loader gives fixes where the library lies in memory.
/// </summary>
public static class ElfSymbols
{
    /// <summary>The file's function symbols: name to offset in the library. Empty when it is no 64-bit ELF or has no table.</summary>
    public static Dictionary<string, ulong> Functions(string path)
    {
        var found = new Dictionary<string, ulong>();
        byte[] f;
        try { f = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return found; }
        // 64-bit little-endian ELF only
        if (f.Length < 64 || f[0] != 0x7f || f[1] != 'E' || f[2] != 'L' || f[3] != 'F' || f[4] != 2 || f[5] != 1) return found;
        var shoff = (long)U64(f, 0x28);
        int shentsize = U16(f, 0x3a), shnum = U16(f, 0x3c);
        if (shoff <= 0 || shentsize < 64 || shoff + (long)shnum * shentsize > f.Length) return found;
        for (int i = 0; i < shnum; i++)
        {
            var sh = (int)(shoff + (long)i * shentsize);
            if (U32(f, sh + 4) != 2) continue;                 // SHT_SYMTAB
            long off = (long)U64(f, sh + 0x18), size = (long)U64(f, sh + 0x20), entsize = (long)U64(f, sh + 0x38);
            var link = (int)U32(f, sh + 0x28);
            if (entsize < 24 || link >= shnum || off + size > f.Length) return found;
            var strSh = (int)(shoff + (long)link * shentsize);
            long strOff = (long)U64(f, strSh + 0x18), strSize = (long)U64(f, strSh + 0x20);
            if (strOff + strSize > f.Length) return found;
            for (long s = off; s + entsize <= off + size; s += entsize)
            {
                int at = (int)s;
                if ((f[at + 4] & 0xf) != 2) continue;          // STT_FUNC
                var value = U64(f, at + 8);
                var name = U32(f, at);
                if (value == 0 || name >= strSize) continue;
                var start = (int)(strOff + name);
                var end = Array.IndexOf(f, (byte)0, start, (int)(strSize - name));
                if (end > start) found.TryAdd(Encoding.ASCII.GetString(f, start, end - start), value);
            }
        }
        return found;
    }

    static ushort U16(byte[] b, int at) => BitConverter.ToUInt16(b, at);
    static uint U32(byte[] b, int at) => BitConverter.ToUInt32(b, at);
    static ulong U64(byte[] b, int at) => BitConverter.ToUInt64(b, at);
}
