/*
 * Builds ICO and ICNS files from small generated PNGs and reads them back. The ICO goes through
 * Skia's decoder, while the ICNS is walked by hand, block by block. A last test gives entries that
 * the containers have no room to describe.
 */
using System.Buffers.Binary;
using System.Text;
using Quarrow.Tools.Icons;
using SkiaSharp;

namespace Quarrow.Tools.Tests;

/// <summary>The icon containers, read back the way a desktop reads them.</summary>
public sealed class IconFilesTests
{
    private static byte[] Square(int size)
    {
        using var bitmap = new SKBitmap(size, size);
        bitmap.Erase(new SKColor(0xC0, 0x80, 0x40));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    [Fact]
    public void An_ico_decodes_and_offers_its_largest_size()
    {
        // 256 comes third, so its directory entry starts at byte 38: a 6-byte header, then two
        // entries of 16 bytes.
        var ico = IconFiles.Ico([.. new[] { 16, 48, 256 }.Select(size => (size, Square(size)))]);

        using var codec = SKCodec.Create(new MemoryStream(ico));
        Assert.NotNull(codec);
        Assert.Equal(SKEncodedImageFormat.Ico, codec.EncodedFormat);
        Assert.Equal(256, codec.Info.Width);
        // The directory names 256 as 0, as the format wants.
        Assert.Equal(0, ico[6 + 2 * 16]);
    }

    [Fact]
    public void An_icns_is_a_chain_of_typed_blocks_that_fills_the_file()
    {
        var entries = IconFiles.IcnsEntries.Take(3).ToList();
        var icns = IconFiles.Icns([.. entries.Select(e => (e.Type, Square(e.Size)))]);

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        // The length in the header is big-endian and counts the whole file, header included.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        // The first block follows the 4-byte magic and the 4-byte length.
        var at = 8;
        foreach (var (type, size) in entries)
        {
            Assert.Equal(type, Encoding.ASCII.GetString(icns, at, 4));
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            // A block's length includes its own 8-byte head, so the picture is 8 bytes shorter.
            using var image = SKBitmap.Decode(icns.AsSpan(at + 8, length - 8));
            Assert.Equal(size, image.Width);
            at += length;
        }
        // Ending exactly here proves there are no stray bytes after the last block.
        Assert.Equal(icns.Length, at);
    }

    [Fact]
    public void Sizes_the_formats_cannot_hold_are_refused()
    {
        // An ICO entry has one byte per side, with 0 meaning 256, so 512 can't be written.
        Assert.Throws<ArgumentOutOfRangeException>(() => IconFiles.Ico([(512, Square(4))]));
        // A block type takes exactly four bytes, and "ic1" has three.
        Assert.Throws<ArgumentException>(() => IconFiles.Icns([("ic1", Square(4))]));
    }
}
