using System.Buffers.Binary;
using System.Text;

namespace Engine.Audio;

/// <summary>
/// Reads RIFF/WAVE files: the header for a clip's length without a sound device, and the samples
/// when something needs them. Integer PCM of 8, 16, 24 and 32 bits and 32-bit float are understood.
/// </summary>
public static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>Reads the header of a WAV file.</summary>
    /// <exception cref="InvalidDataException">The file is not a WAV file this reader understands.</exception>
    public static WavInfo ReadInfo(string path)
    {
        using var stream = File.OpenRead(path);
        return ReadInfo(stream);
    }

    /// <summary>Reads the header from a stream positioned at the file's start.</summary>
    /// <exception cref="InvalidDataException">The data is not a WAV file this reader understands.</exception>
    public static WavInfo ReadInfo(Stream stream)
    {
        Span<byte> header = stackalloc byte[12];
        stream.ReadExactly(header);
        if (Encoding.ASCII.GetString(header[..4]) != "RIFF" || Encoding.ASCII.GetString(header[8..12]) != "WAVE")
        {
            throw new InvalidDataException("Not a RIFF/WAVE file.");
        }

        var start = stream.Position - 12;
        int? rate = null;
        int channels = 0, bits = 0;
        var isFloat = false;
        Span<byte> chunk = stackalloc byte[8];
        while (stream.Read(chunk) == 8)
        {
            var id = Encoding.ASCII.GetString(chunk[..4]);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            var body = stream.Position;
            if (id == "fmt ")
            {
                var fmt = new byte[Math.Min(size, 64u)];
                stream.ReadExactly(fmt);
                var format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(2));
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(fmt.AsSpan(4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(14));
                if (format == FormatExtensible && fmt.Length >= 26)
                {
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(24));
                }

                isFloat = format == FormatFloat;
                if (format is not (FormatPcm or FormatFloat) || channels < 1 || bits is not (8 or 16 or 24 or 32))
                {
                    throw new InvalidDataException($"Unsupported WAV format {format} with {channels} channels at {bits} bits.");
                }
            }
            else if (id == "data")
            {
                if (rate is not { } r)
                {
                    throw new InvalidDataException("WAV data chunk comes before its fmt chunk.");
                }

                var frameBytes = channels * (bits / 8);
                return new WavInfo(r, channels, bits, isFloat, size / frameBytes, body - start);
            }

            // Chunks are padded to an even length.
            stream.Position = body + size + (size & 1);
        }

        throw new InvalidDataException("WAV file has no data chunk.");
    }

    /// <summary>Reads all samples as floats in -1..1, channels interleaved.</summary>
    public static float[] ReadSamples(string path, out WavInfo info)
    {
        using var stream = File.OpenRead(path);
        info = ReadInfo(stream);
        stream.Position = info.DataOffset;
        var bytesPerSample = info.BitsPerSample / 8;
        var count = checked((int)(info.FrameCount * info.Channels));
        var raw = new byte[count * bytesPerSample];
        stream.ReadExactly(raw);
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var s = raw.AsSpan(i * bytesPerSample, bytesPerSample);
            samples[i] = (info.BitsPerSample, info.IsFloat) switch
            {
                (32, true) => BinaryPrimitives.ReadSingleLittleEndian(s),
                (8, _) => (s[0] - 128) / 128f,
                (16, _) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (24, _) => ((s[0] << 8 | s[1] << 16 | s[2] << 24) >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }

        return samples;
    }
}
