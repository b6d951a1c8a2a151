using System.Globalization;
using Engine;

namespace Lumex;

public sealed partial class ResourceFiles
{
    /// <summary>
    /// One content file. Its numbers are the runs of digits in its name, left to right
    /// ("Road_12_2_5" has 12, 2 and 5: for a road template its id, difficulty and first level);
    /// its tags are the words around them ("Road"). Folder names add neither.
    /// </summary>
    public sealed class File
    {
        /// <summary>The path it is loaded by: relative to the content folder, without extension.</summary>
        public string path = "";

        /// <summary>Its folder relative to the content folder, ending with "/" ("" for the root).</summary>
        public string dire = "";

        /// <summary>Its name without folder and extension.</summary>
        public string name = "";

        /// <summary>The words of its name.</summary>
        public List<string> tags = [];

        /// <summary>The numbers in its name, in order.</summary>
        public List<int> ids = [];

        /// <summary>The first number, or -1 when the name has none.</summary>
        public int Id => ids.Count > 0 ? ids[0] : -1;

        public override string ToString() => path;

        /// <summary>The entry for a file relative to the content folder, with its extension; null for no file or a hidden one.</summary>
        internal static File? FromContentFile(string contentFile)
        {
            var file = contentFile.Replace('\\', '/').Trim().TrimStart('/');
            var slash = file.LastIndexOf('/');
            var fileName = file[(slash + 1)..];
            if (fileName.Length == 0 || fileName[0] == '.')
            {
                return null;
            }

            // Only the last extension goes: "Road.material.json" is the resource "Road.material".
            var dot = fileName.LastIndexOf('.');
            var name = dot > 0 ? fileName[..dot] : fileName;
            var dire = slash < 0 ? string.Empty : file[..(slash + 1)];
            var entry = new File { path = dire + name, dire = dire, name = name };
            ReadName(entry);
            return entry;
        }

        private static void ReadName(File entry)
        {
            var name = entry.name;
            var i = 0;
            while (i < name.Length)
            {
                var start = i;
                if (char.IsAsciiDigit(name[i]))
                {
                    while (i < name.Length && char.IsAsciiDigit(name[i]))
                    {
                        i++;
                    }

                    AddNumber(entry, name[start..i]);
                    continue;
                }

                while (i < name.Length && !char.IsAsciiDigit(name[i]) && !IsSeparator(name[i]))
                {
                    i++;
                }

                if (i > start)
                {
                    entry.tags.Add(name[start..i]);
                }
                else
                {
                    i++; // a separator
                }
            }
        }

        private static void AddNumber(File entry, string digits)
        {
            if (int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            {
                entry.ids.Add(number);
            }
            else
            {
                // A date stamp or the like: it cannot be an id, and a wrapped value would be a wrong one.
                Log.Warning($"ResourceFiles: '{digits}' in '{entry.path}' is too large for a number; left out.");
            }
        }

        private static bool IsSeparator(char c) => c is '_' or '-' or ' ' or '.' or '(' or ')' or '[' or ']';
    }
}
