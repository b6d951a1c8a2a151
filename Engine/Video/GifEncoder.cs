namespace Engine.Video;

/// <summary>
/// Writes an animated GIF from palette-indexed frames: one global colour table, a loop-forever
/// block, and per frame its delay and its LZW-compressed pixels. Small and plain, for making the
/// game's own demo clips and test files.
/// </summary>
public sealed class GifEncoder : IDisposable
{
    private const int MaxCodes = 4096;

    private readonly int width;
    private readonly int height;
    private readonly byte[] palette;
    private readonly int colorBits;
    private readonly MemoryStream output = new();
    private bool finished;

    /// <summary>Starts a GIF of <paramref name="width"/> × <paramref name="height"/> with the colours of <paramref name="colors"/>.</summary>
    /// <param name="width">1 to 65535 pixels.</param>
    /// <param name="height">1 to 65535 pixels.</param>
    /// <param name="colors">2 to 256 colours (alpha is ignored); frames index into them.</param>
    public GifEncoder(int width, int height, IReadOnlyList<Color> colors)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, ushort.MaxValue);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, ushort.MaxValue);
        ArgumentNullException.ThrowIfNull(colors);
        if (colors.Count is < 2 or > 256)
        {
            throw new ArgumentException("A GIF palette has 2 to 256 colours.", nameof(colors));
        }

        this.width = width;
        this.height = height;
        colorBits = 1;
        while ((1 << colorBits) < colors.Count)
        {
            colorBits++;
        }

        palette = new byte[3 << colorBits];
        for (var i = 0; i < colors.Count; i++)
        {
            palette[i * 3] = ToByte(colors[i].r);
            palette[(i * 3) + 1] = ToByte(colors[i].g);
            palette[(i * 3) + 2] = ToByte(colors[i].b);
        }

        WriteHeader();
    }

    /// <summary>Adds a frame.</summary>
    /// <param name="indices">Width × height palette indices, rows from the top.</param>
    /// <param name="delayCentiseconds">How long it shows, in hundredths of a second (2 or more for viewers to honour it).</param>
    public void AddFrame(ReadOnlySpan<byte> indices, int delayCentiseconds)
    {
        ObjectDisposedException.ThrowIf(finished, this);
        if (indices.Length != width * height)
        {
            throw new ArgumentException($"A frame has {width * height} pixels, not {indices.Length}.", nameof(indices));
        }

        var delay = Math.Clamp(delayCentiseconds, 0, ushort.MaxValue);

        // Graphic control: no transparency, the frame replaces the last one whole.
        output.Write([0x21, 0xF9, 0x04, 0x04, (byte)delay, (byte)(delay >> 8), 0x00, 0x00]);

        // Image descriptor: the whole picture, no local colour table, not interlaced.
        output.WriteByte(0x2C);
        WriteShort(0);
        WriteShort(0);
        WriteShort(width);
        WriteShort(height);
        output.WriteByte(0x00);

        var minCodeSize = Math.Max(2, colorBits);
        output.WriteByte((byte)minCodeSize);
        WriteSubBlocks(Compress(indices, minCodeSize));
    }

    /// <summary>Ends the file and gives its bytes; no frame can be added after.</summary>
    public byte[] Finish()
    {
        if (!finished)
        {
            output.WriteByte(0x3B);
            finished = true;
        }

        return output.ToArray();
    }

    /// <summary>Frees the buffer; the bytes given by <see cref="Finish"/> stay.</summary>
    public void Dispose() => output.Dispose();

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    private void WriteHeader()
    {
        output.Write("GIF89a"u8);
        WriteShort(width);
        WriteShort(height);

        // A global colour table of 2^colorBits entries, colour resolution 8 bits.
        output.WriteByte((byte)(0x80 | 0x70 | (colorBits - 1)));
        output.WriteByte(0);
        output.WriteByte(0);
        output.Write(palette);

        // Loop for ever.
        output.Write([0x21, 0xFF, 0x0B]);
        output.Write("NETSCAPE2.0"u8);
        output.Write([0x03, 0x01, 0x00, 0x00, 0x00]);
    }

    private void WriteShort(int value)
    {
        output.WriteByte((byte)value);
        output.WriteByte((byte)(value >> 8));
    }

    private void WriteSubBlocks(byte[] data)
    {
        for (var at = 0; at < data.Length; at += 255)
        {
            var length = Math.Min(255, data.Length - at);
            output.WriteByte((byte)length);
            output.Write(data, at, length);
        }

        output.WriteByte(0);
    }

    /// <summary>Variable-width LZW, codes packed least significant bit first, as GIF wants them.</summary>
    private static byte[] Compress(ReadOnlySpan<byte> indices, int minCodeSize)
    {
        var clear = 1 << minCodeSize;
        var end = clear + 1;
        var packed = new BitPacker();
        var table = new Dictionary<int, int>();
        var codeSize = minCodeSize + 1;
        var next = end + 1;
        packed.Write(clear, codeSize);

        var prefix = (int)indices[0];
        for (var i = 1; i < indices.Length; i++)
        {
            var symbol = indices[i];
            var key = (prefix << 8) | symbol;
            if (table.TryGetValue(key, out var code))
            {
                prefix = code;
                continue;
            }

            packed.Write(prefix, codeSize);
            if (next < MaxCodes)
            {
                // The decoder adds each entry one code late, so the width grows once the new code no longer fits.
                if (next == 1 << codeSize)
                {
                    codeSize++;
                }

                table[key] = next++;
            }
            else
            {
                packed.Write(clear, codeSize);
                table.Clear();
                codeSize = minCodeSize + 1;
                next = end + 1;
            }

            prefix = symbol;
        }

        packed.Write(prefix, codeSize);
        packed.Write(end, codeSize);
        return packed.ToArray();
    }

    private sealed class BitPacker
    {
        private readonly List<byte> bytes = [];
        private int pending;
        private int pendingBits;

        public void Write(int code, int size)
        {
            pending |= code << pendingBits;
            pendingBits += size;
            while (pendingBits >= 8)
            {
                bytes.Add((byte)pending);
                pending >>= 8;
                pendingBits -= 8;
            }
        }

        public byte[] ToArray()
        {
            if (pendingBits > 0)
            {
                bytes.Add((byte)pending);
                pending = 0;
                pendingBits = 0;
            }

            return [.. bytes];
        }
    }
}
