/*
 * Compares the icon files on the disk with what ProgramIcons.Draw renders now, so a changed
 * drawing fails until the files are made again. Each test splits a container into its PNG images,
 * draws the same sides afresh, and hands the pairs to AssertLooksAlike, which compares decoded
 * pixels and not bytes. The two readers are lazy iterators with assertions inside, so their checks
 * run only while a test spreads them into an array.
 */
using System.Buffers.Binary;
using System.Text;
using Pomelu.Tools.Icons;
using SkiaSharp;

namespace Pomelu.Tests.Tools;

public class IconsTests
{
    /// <summary>Another processor's rasteriser may round an edge pixel the other way.</summary>
    private const int ChannelTolerance = 2;

    [Fact]
    public void Shipped_icons_are_the_mascot_as_it_is_drawn_now_at_every_size()
    {
        (int Side, byte[] Png)[] shipped = [.. IcoImages(File.ReadAllBytes(ProgramIcons.WindowsFile))];
        byte[][] drawn = ProgramIcons.Draw(ProgramIcons.WindowsSides);

        // The sides are compared first, because Zip stops at the shorter sequence and would pass
        // over a missing image.
        Assert.Equal(ProgramIcons.WindowsSides, shipped.Select(image => image.Side));
        Assert.All(shipped.Zip(drawn), pair => AssertLooksAlike(pair.Second, pair.First.Png, pair.First.Side));
        // The Linux file is a bare PNG, held against the drawing of the same side. LinuxSide has
        // to be among WindowsSides, or IndexOf gives -1 and the indexing throws.
        AssertLooksAlike(drawn[Array.IndexOf(ProgramIcons.WindowsSides, ProgramIcons.LinuxSide)],
            File.ReadAllBytes(ProgramIcons.LinuxFile), ProgramIcons.LinuxSide);
    }

    [Fact]
    public void The_mac_icon_holds_the_mascot_as_it_is_drawn_now_at_every_size()
    {
        byte[] file = File.ReadAllBytes(ProgramIcons.MacFile);
        (string Type, byte[] Png)[] shipped = [.. IcnsImages(file)];
        byte[][] drawn = ProgramIcons.Draw([.. ProgramIcons.MacImages.Select(image => image.Side)]);

        Assert.Equal("icns", Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal(ProgramIcons.MacImages.Select(image => image.Type), shipped.Select(image => image.Type));
        for (int i = 0; i < drawn.Length; i++) AssertLooksAlike(drawn[i], shipped[i].Png, ProgramIcons.MacImages[i].Side);
    }

    /// <summary>Reads an .icns file: chunks of a type and a length, which counts their header, up to the file's length.</summary>
    private static IEnumerable<(string Type, byte[] Png)> IcnsImages(byte[] file)
    {
        int end = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4));
        Assert.Equal(file.Length, end);
        for (int offset = 8; offset < end;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(offset + 4));
            // A chunk at offset 8 with a length of 108 holds its PNG in bytes 16 to 115, and the
            // next chunk begins at 116.
            yield return (Encoding.ASCII.GetString(file, offset, 4), file[(offset + 8)..(offset + length)]);
            offset += length;
        }
    }

    /// <summary>Reads an .ico file as Windows does: a count, an entry for each image, and the images where they point.</summary>
    private static IEnumerable<(int Side, byte[] Png)> IcoImages(byte[] file)
    {
        int count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4));
        for (int i = 0; i < count; i++)
        {
            // Entries of 16 bytes follow a header of six, so the entry at index 2 begins at byte
            // 38.
            ReadOnlySpan<byte> entry = file.AsSpan(6 + 16 * i, 16);
            Assert.Equal(entry[0], entry[1]);
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            // One byte cannot hold 256, so a stored zero stands for that side.
            yield return (entry[0] == 0 ? 256 : entry[0], file[offset..(offset + length)]);
        }
    }

    private static void AssertLooksAlike(byte[] expectedPng, byte[] actualPng, int side)
    {
        SKColor[] expected = Pixels(expectedPng, side), actual = Pixels(actualPng, side);
        Assert.InRange(expected.Zip(actual, Difference).Max(), 0, ChannelTolerance);
        // Two blank or two filled images would also agree, so at side 16 between 85 and 255 pixels
        // must show something.
        Assert.InRange(actual.Count(pixel => pixel.Alpha > 0), side * side / 3, side * side - 1);
    }

    private static SKColor[] Pixels(byte[] png, int side)
    {
        using var bitmap = SKBitmap.Decode(png);
        Assert.Equal((side, side), (bitmap.Width, bitmap.Height));
        return bitmap.Pixels;
    }

    private static int Difference(SKColor first, SKColor second) => new[]
    {
        first.Red - second.Red, first.Green - second.Green, first.Blue - second.Blue, first.Alpha - second.Alpha,
    }.Max(Math.Abs);
}
