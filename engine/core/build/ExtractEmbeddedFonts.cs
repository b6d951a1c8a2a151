#nullable enable
// Copies TrueType fonts out of a font package's assembly, where they sit as Avalonia resources,
// so the game ships plain .ttf files next to the program without depending on the UI framework.
//
// The resource blob is an index (its length, a version, a file count, then a path, offset and
// size per file) followed by the files. MSBuild's inline tasks compile against netstandard,
// which has no metadata reader, so the index is found by its shape: a header whose entries parse
// to exactly its stated length and whose fonts each carry a complete TrueType table directory.
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

public sealed class ExtractEmbeddedFonts : Task
{
    [Required]
    public string Assembly { get; set; } = "";

    [Required]
    public ITaskItem[] Fonts { get; set; } = Array.Empty<ITaskItem>();

    [Required]
    public string OutputFolder { get; set; } = "";

    public override bool Execute()
    {
        var dll = File.ReadAllBytes(Assembly);
        var marker = Encoding.UTF8.GetBytes("/Assets/");
        for (var hit = IndexOf(dll, marker, 0); hit >= 0; hit = IndexOf(dll, marker, hit + 1))
        {
            for (var header = hit - 13; header >= Math.Max(0, hit - 8192); header--)
            {
                var files = TryReadIndex(dll, header);
                if (files != null && WriteFonts(dll, files))
                {
                    return true;
                }
            }
        }

        Log.LogError($"Could not find the fonts {string.Join(", ", Array.ConvertAll(Fonts, f => f.ItemSpec))} in {Assembly}.");
        return false;
    }

    private bool WriteFonts(byte[] dll, Dictionary<string, (int Start, int Size)> files)
    {
        var found = new List<(string Name, int Start, int Size)>();
        foreach (var font in Fonts)
        {
            if (!files.TryGetValue("/Assets/" + font.ItemSpec + ".ttf", out var file) || !IsCompleteTrueType(dll, file.Start, file.Size))
            {
                return false;
            }

            found.Add((font.ItemSpec, file.Start, file.Size));
        }

        Directory.CreateDirectory(OutputFolder);
        foreach (var (name, start, size) in found)
        {
            var bytes = new byte[size];
            Buffer.BlockCopy(dll, start, bytes, 0, size);
            File.WriteAllBytes(Path.Combine(OutputFolder, name + ".ttf"), bytes);
            Log.LogMessage(MessageImportance.Low, $"Font {name}: {size} bytes.");
        }

        return true;
    }

    private static Dictionary<string, (int Start, int Size)>? TryReadIndex(byte[] dll, int header)
    {
        if (header + 12 > dll.Length)
        {
            return null;
        }

        var indexLength = BitConverter.ToInt32(dll, header);
        var version = BitConverter.ToInt32(dll, header + 4);
        var count = BitConverter.ToInt32(dll, header + 8);
        var dataStart = header + 4 + indexLength;
        if (indexLength < 8 || version < 1 || version > 16 || count < 1 || count > 4096 || dataStart > dll.Length)
        {
            return null;
        }

        var files = new Dictionary<string, (int Start, int Size)>();
        var at = header + 12;
        for (var i = 0; i < count; i++)
        {
            var length = 0;
            var shift = 0;
            while (at < dataStart && shift < 35)
            {
                var b = dll[at++];
                length |= (b & 0x7F) << shift;
                shift += 7;
                if ((b & 0x80) == 0)
                {
                    break;
                }
            }

            if (length <= 0 || at + length + 8 > dataStart)
            {
                return null;
            }

            var path = Encoding.UTF8.GetString(dll, at, length);
            at += length;
            var offset = BitConverter.ToInt32(dll, at);
            var size = BitConverter.ToInt32(dll, at + 4);
            at += 8;
            if (offset < 0 || size < 0 || (long)dataStart + offset + size > dll.Length)
            {
                return null;
            }

            files[path] = (dataStart + offset, size);
        }

        return at == dataStart ? files : null;
    }

    // Version 1.0 (0x00010000), then a table directory whose every table lies inside the file.
    private static bool IsCompleteTrueType(byte[] dll, int start, int size)
    {
        if (size < 12 || dll[start] != 0 || dll[start + 1] != 1 || dll[start + 2] != 0 || dll[start + 3] != 0)
        {
            return false;
        }

        var tables = (dll[start + 4] << 8) | dll[start + 5];
        if (tables == 0 || 12 + (tables * 16) > size)
        {
            return false;
        }

        for (var t = 0; t < tables; t++)
        {
            var record = start + 12 + (t * 16);
            var offset = ReadUInt32BigEndian(dll, record + 8);
            var length = ReadUInt32BigEndian(dll, record + 12);
            if (offset + length > (uint)size)
            {
                return false;
            }
        }

        return true;
    }

    private static uint ReadUInt32BigEndian(byte[] b, int at) =>
        ((uint)b[at] << 24) | ((uint)b[at + 1] << 16) | ((uint)b[at + 2] << 8) | b[at + 3];

    private static int IndexOf(byte[] haystack, byte[] needle, int from)
    {
        for (var i = from; i <= haystack.Length - needle.Length; i++)
        {
            var match = true;
            for (var j = 0; j < needle.Length && match; j++)
            {
                match = haystack[i + j] == needle[j];
            }

            if (match)
            {
                return i;
            }
        }

        return -1;
    }
}
