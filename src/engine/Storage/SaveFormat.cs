using System.Buffers.Binary;
using System.Text;

namespace Pomelu.Engine;

/// <summary>
/// The bytes of a save file: a signature, then for each value its key, whether it is an int, and the int or the string, and last
/// a checksum of all that went before.
/// </summary>
internal static class SaveFormat
{
    private const int ChecksumSize = sizeof(ulong);

    private static ReadOnlySpan<byte> Signature => "Pomelu save 1\n"u8;

    public static byte[] Encode(Dictionary<string, object> values)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.UTF8);
        writer.Write(Signature);
        foreach ((string key, object value) in values)
        {
            writer.Write(key);
            writer.Write(value is int);
            if (value is int number) writer.Write(number);
            else writer.Write((string)value);
        }

        writer.Write(Checksum(stream.GetBuffer().AsSpan(0, (int)stream.Length)));
        return stream.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole save file.</exception>
    public static Dictionary<string, object> Decode(byte[] bytes)
    {
        int end = bytes.Length - ChecksumSize;
        if (end < Signature.Length || !bytes.AsSpan().StartsWith(Signature)
            || BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(end)) != Checksum(bytes.AsSpan(0, end)))
        {
            throw new InvalidDataException("It is damaged.");
        }

        try
        {
            return DecodeValues(new MemoryStream(bytes, Signature.Length, end - Signature.Length, writable: false));
        }
        catch (Exception fault) when (fault is IOException or FormatException)
        {
            // The checksum holds, yet the content is not a save: written so by a fault, not cut or changed since.
            throw new InvalidDataException($"Its content doesn't decode. {fault.Message}", fault);
        }
    }

    /// <exception cref="IOException">The content ends inside a value, or a length is negative.</exception>
    /// <exception cref="FormatException">A length is not a number.</exception>
    private static Dictionary<string, object> DecodeValues(MemoryStream content)
    {
        using var reader = new BinaryReader(content, Encoding.UTF8);
        var values = new Dictionary<string, object>();
        while (content.Position < content.Length)
        {
            string key = reader.ReadString();
            values[key] = reader.ReadBoolean() ? reader.ReadInt32() : reader.ReadString();
        }

        return values;
    }

    /// <summary>64-bit FNV-1a.</summary>
    private static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        ulong hash = 0xcbf29ce484222325;
        foreach (byte next in bytes) hash = (hash ^ next) * 0x100000001b3;
        return hash;
    }
}
