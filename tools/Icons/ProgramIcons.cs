using System.Buffers.Binary;
using System.Text;
using SkiaSharp;

namespace Pomelu.Tools.Icons;

/// <summary>The icons that make the game a desktop program: the mascot, which the window also shows, at the usual sizes.</summary>
internal static class ProgramIcons
{
    private const string Picture = "ui://mascot";

    /// <summary>The sizes that Windows picks from, in pixels a side, for lists, the task bar and large views.</summary>
    public static readonly int[] WindowsSides = [16, 20, 24, 32, 40, 48, 64, 96, 128, 256];

    /// <summary>One of the Windows sizes.</summary>
    public const int LinuxSide = 256;

    /// <summary>
    /// The images of a Mac icon, by the type of their chunk in an .icns file, from the Finder's small lists to a Retina
    /// display's largest view. Each type stands for one size; those since OS X 10.7 hold PNG files.
    /// </summary>
    public static readonly (string Type, int Side)[] MacImages =
        [("ic11", 32), ("ic12", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    /// <summary>Where the desktop project takes them from.</summary>
    public static string Folder => Path.Combine(Path.GetDirectoryName(Resources.LocateContent())!, "src", "desktop", "Icon");

    public static string WindowsFile => Path.Combine(Folder, "Pomelu.ico");

    public static string LinuxFile => Path.Combine(Folder, "Pomelu.png");

    public static string MacFile => Path.Combine(Folder, "Pomelu.icns");

    /// <summary>The picture as a PNG file for each side, square, with clear margins where it is not.</summary>
    public static byte[][] Draw(IReadOnlyList<int> sides)
    {
        using var installation = new Installation();
        return installation.RunEngine(_ =>
        {
            Art art = Packages.GetArt(Picture);
            return sides.Select(side => Png(art, side)).ToArray();
        });
    }

    /// <summary>
    /// An .ico file of PNG images, as Windows has read them since Vista. The width and height bytes of an entry hold 0 for
    /// 256 pixels.
    /// </summary>
    public static byte[] Ico(IReadOnlyList<int> sides, IReadOnlyList<byte[]> pngs)
    {
        const int HeaderBytes = 6, EntryBytes = 16, IconType = 1, Planes = 1, BitsPerPixel = 32;

        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)IconType);
        writer.Write((ushort)sides.Count);

        int offset = HeaderBytes + EntryBytes * sides.Count;
        for (int i = 0; i < sides.Count; i++)
        {
            writer.Write((byte)sides[i]);
            writer.Write((byte)sides[i]);
            writer.Write((byte)0); // colours in a palette: none
            writer.Write((byte)0);
            writer.Write((ushort)Planes);
            writer.Write((ushort)BitsPerPixel);
            writer.Write(pngs[i].Length);
            writer.Write(offset);
            offset += pngs[i].Length;
        }

        foreach (byte[] png in pngs) writer.Write(png);
        return file.ToArray();
    }

    /// <summary>
    /// An .icns file: its type and length, then a chunk for each image, of a type, a length and the PNG file. Lengths count the
    /// eight bytes before them, and are big-endian.
    /// </summary>
    public static byte[] Icns(IReadOnlyList<string> types, IReadOnlyList<byte[]> pngs)
    {
        const int HeaderBytes = 8;

        using var file = new MemoryStream();
        WriteHeader("icns", HeaderBytes + pngs.Sum(png => HeaderBytes + png.Length));
        for (int i = 0; i < types.Count; i++)
        {
            WriteHeader(types[i], HeaderBytes + pngs[i].Length);
            file.Write(pngs[i]);
        }

        return file.ToArray();

        void WriteHeader(string type, int length)
        {
            file.Write(Encoding.ASCII.GetBytes(type));
            Span<byte> bytes = stackalloc byte[sizeof(int)];
            BinaryPrimitives.WriteInt32BigEndian(bytes, length);
            file.Write(bytes);
        }
    }

    private static byte[] Png(Art art, int side)
    {
        using var surface = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        Vector2 size = art.Size * (side / MathF.Max(art.Size.X, art.Size.Y));
        art.DrawShapes(surface.Canvas, SKRect.Create((side - size.X) / 2, (side - size.Y) / 2, size.X, size.Y));

        using SKImage image = surface.Snapshot();
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
