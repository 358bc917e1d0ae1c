using System.Reflection.PortableExecutable;

namespace SeasideVilla.Tests.Desktop;

/// <summary>The Win32 resources of a Windows program (icons, version), read on any system: type number to the data of each entry.</summary>
public static class PeResources
{
    public const int Icon = 3, GroupIcon = 14, Version = 16;

    public static (Subsystem Subsystem, Dictionary<int, List<byte[]>> Resources) Read(string path)
    {
        using var stream = File.OpenRead(path);
        using var pe = new PEReader(stream);
        var header = pe.PEHeaders.PEHeader!;
        var table = header.ResourceTableDirectory;
        var found = new Dictionary<int, List<byte[]>>();
        if (table.Size == 0) return (header.Subsystem, found);
        var block = pe.GetSectionData(table.RelativeVirtualAddress).GetContent().ToArray();

        // three levels (type, name, language) of directories; a leaf gives the data's address and size
        IEnumerable<(uint Id, uint Target)> Entries(int at)
        {
            int count = BitConverter.ToUInt16(block, at + 12) + BitConverter.ToUInt16(block, at + 14);
            for (int i = 0; i < count; i++)
                yield return (BitConverter.ToUInt32(block, at + 16 + 8 * i), BitConverter.ToUInt32(block, at + 20 + 8 * i));
        }
        foreach (var (type, names) in Entries(0))
            foreach (var (_, languages) in Entries((int)(names & 0x7fffffff)))
                foreach (var (_, leaf) in Entries((int)(languages & 0x7fffffff)))
                {
                    int rva = BitConverter.ToInt32(block, (int)leaf), size = BitConverter.ToInt32(block, (int)leaf + 4);
                    var data = pe.GetSectionData(rva).GetContent(0, size).ToArray();
                    (found.TryGetValue((int)type, out var list) ? list : found[(int)type] = new()).Add(data);
                }
        return (header.Subsystem, found);
    }
}
