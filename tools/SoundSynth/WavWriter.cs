/*
 * Builds a complete mono WAV file in memory and saves it. Encode lays out the 44-byte header and
 * then the samples, with numbers in little-endian order. Write runs Encode before the file is
 * opened, so an encoding failure leaves an existing file as it was.
 */
using System.Buffers.Binary;
using System.Text;

namespace SoundSynth;

/// <summary>Writes 16-bit PCM mono WAV files.</summary>
public static class WavWriter
{
    /// <summary>Size of the RIFF, fmt and data headers in bytes.</summary>
    public const int HeaderSize = 44;

    /// <summary>Writes the buffer, clamping to -1..1.</summary>
    public static void Write(string path, SampleBuffer buffer)
    {
        // GetFullPath comes first so that a bare file name resolves to the current folder instead
        // of an empty directory name, which CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Encode(buffer));
    }

    /// <summary>The bytes of a WAV file of the buffer.</summary>
    public static byte[] Encode(SampleBuffer buffer)
    {
        const int channels = 1;
        const int bits = 16;
        var dataSize = buffer.Count * channels * (bits / 8);
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF").CopyTo(span);
        // The RIFF size leaves out its own tag and this field: 44 - 8 = 36, plus the samples.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataSize);
        Encoding.ASCII.GetBytes("WAVE").CopyTo(span[8..]);
        Encoding.ASCII.GetBytes("fmt ").CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], buffer.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], buffer.SampleRate * channels * (bits / 8));
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], channels * (bits / 8));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], bits);
        Encoding.ASCII.GetBytes("data").CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < buffer.Count; i++)
        {
            // Clamping first keeps the scaled value inside a short: -1 becomes -32767 and 1
            // becomes 32767.
            var s = Math.Clamp(buffer[i], -1, 1);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + (i * 2))..], (short)Math.Round(s * 32767));
        }

        return bytes;
    }
}
