using System.Buffers.Binary;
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

        Assert.Equal(ProgramIcons.WindowsSides, shipped.Select(image => image.Side));
        Assert.All(shipped.Zip(drawn), pair => AssertLooksAlike(pair.Second, pair.First.Png, pair.First.Side));
        AssertLooksAlike(drawn[Array.IndexOf(ProgramIcons.WindowsSides, ProgramIcons.LinuxSide)],
            File.ReadAllBytes(ProgramIcons.LinuxFile), ProgramIcons.LinuxSide);
    }

    /// <summary>Reads an .ico file as Windows does: a count, an entry for each image, and the images where they point.</summary>
    private static IEnumerable<(int Side, byte[] Png)> IcoImages(byte[] file)
    {
        int count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4));
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> entry = file.AsSpan(6 + 16 * i, 16);
            Assert.Equal(entry[0], entry[1]);
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            yield return (entry[0] == 0 ? 256 : entry[0], file[offset..(offset + length)]);
        }
    }

    private static void AssertLooksAlike(byte[] expectedPng, byte[] actualPng, int side)
    {
        SKColor[] expected = Pixels(expectedPng, side), actual = Pixels(actualPng, side);
        Assert.InRange(expected.Zip(actual, Difference).Max(), 0, ChannelTolerance);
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
