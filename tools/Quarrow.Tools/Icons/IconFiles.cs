using System.Buffers.Binary;

namespace Quarrow.Tools.Icons;

/// <summary>
/// Packs PNG images of one icon at several sizes into the two container formats the desktops want: an
/// <c>.ico</c> for Windows and an <c>.icns</c> for macOS. Both formats take PNG data as it is.
/// </summary>
internal static class IconFiles
{
    /// <summary>The sizes an <c>.ico</c> carries, from the title bar's to the largest the format names.</summary>
    public static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The <c>.icns</c> entry types that hold PNG data, by pixel size.</summary>
    public static readonly (string Type, int Size)[] IcnsEntries =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
    ];

    /// <summary>An <c>.ico</c>: a header, one directory entry a size, then the PNG images in order.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        const int HeaderBytes = 6;
        const int EntryBytes = 16;
        var output = new MemoryStream();
        Span<byte> header = stackalloc byte[HeaderBytes];
        BinaryPrimitives.WriteUInt16LittleEndian(header[2..], 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], checked((ushort)images.Count));
        output.Write(header);
        var offset = HeaderBytes + EntryBytes * images.Count;
        Span<byte> entry = stackalloc byte[EntryBytes];
        foreach (var (size, png) in images)
        {
            if (size is < 1 or > 256)
            {
                throw new ArgumentOutOfRangeException(nameof(images), size, "an .ico holds images of 1 to 256 pixels");
            }
            entry.Clear();
            entry[0] = (byte)(size % 256); // 0 stands for 256
            entry[1] = (byte)(size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits a pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            output.Write(entry);
            offset += png.Length;
        }
        foreach (var (_, png) in images)
        {
            output.Write(png);
        }
        return output.ToArray();
    }

    /// <summary>An <c>.icns</c>: the magic and whole length, then a typed, sized block an image (big-endian).</summary>
    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> images)
    {
        const int BlockHeader = 8;
        var total = BlockHeader + images.Sum(image => BlockHeader + image.Png.Length);
        var output = new MemoryStream(total);
        Span<byte> block = stackalloc byte[BlockHeader];
        WriteBlockHeader(output, block, "icns", total);
        foreach (var (type, png) in images)
        {
            WriteBlockHeader(output, block, type, BlockHeader + png.Length);
            output.Write(png);
        }
        return output.ToArray();
    }

    private static void WriteBlockHeader(Stream output, Span<byte> block, string type, int length)
    {
        if (type.Length != 4 || type.Any(c => c > 0x7F))
        {
            throw new ArgumentException($"an icns type is four ASCII letters, not '{type}'", nameof(type));
        }
        for (var i = 0; i < 4; i++)
        {
            block[i] = (byte)type[i];
        }
        BinaryPrimitives.WriteInt32BigEndian(block[4..], length);
        output.Write(block);
    }
}
