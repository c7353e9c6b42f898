/*
 * Builds a whole WAV file in memory: a 44-byte header, then one 16-bit number per sample. The
 * signal's Start is not written, so silence before its first sample is lost unless Mix has already
 * laid it down.
 */
namespace Pomelu.Tools.Sounds;

/// <summary>Writes 16-bit mono PCM WAV.</summary>
internal static class WavFile
{
    public const int HeaderBytes = 44;

    private const int ChunkHeaderBytes = 8;
    private const int FormatChunkBytes = 16;
    private const short PcmFormat = 1;
    private const short Channels = 1;
    private const short BytesPerSample = sizeof(short);
    private const short BitsPerSample = 16;

    public static byte[] Encode(Signal signal)
    {
        int dataBytes = signal.Samples.Length * BytesPerSample;
        byte[] file = new byte[HeaderBytes + dataBytes];
        using var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write("RIFF"u8);
        // The size leaves out the RIFF tag and this field: 100 samples make 244 bytes, stored as
        // 236.
        writer.Write(file.Length - ChunkHeaderBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatChunkBytes);
        writer.Write(PcmFormat);
        writer.Write(Channels);
        writer.Write(Signal.SampleRateHz);
        writer.Write(Signal.SampleRateHz * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // A sample of 1 becomes 32767; one clearly beyond ±1 throws OverflowException instead of
        // wrapping round.
        foreach (float sample in signal.Samples) writer.Write(checked((short)Math.Round(sample * short.MaxValue)));
        return file;
    }
}
