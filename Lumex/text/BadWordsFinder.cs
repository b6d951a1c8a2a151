using System.Text;
using System.Text.RegularExpressions;
using Engine;

namespace Lumex;

/// <summary>
/// Finds and masks words from a list in players' texts, whatever their case and however they are
/// stretched ("caaat") or broken up ("c.a.t", "c4a_t"), but only as whole words ("category" is
/// clean). Each letter of a word is matched as itself: a word that holds "(", "*" or "\" finds
/// exactly that text and never changes what the pattern means. Every match gives up after a short
/// time, so no text, however long or crafted, can hold the game up.
/// </summary>
public sealed class BadWordsFinder : Component
{
    public const string patternStart = @"\b(";
    public const string patternBody = @"+)([\W|\d|_]*)(";
    public const string patternEnd = @"+)\b";

    /// <summary>How long one pattern may look at one text before the text is taken as holding the word.</summary>
    public static readonly TimeSpan MatchTimeout = TimeSpan.FromMilliseconds(100);

    /// <summary>One pattern per word, in the order the words were added.</summary>
    public static readonly List<Regex> badWordMatchers = [];

    /// <summary>The designer's list: one word per line.</summary>
    public TextAsset? badWords;

    /// <summary>Replaces the list by <paramref name="words"/>, each trimmed of surrounding white space.</summary>
    public static void Initialize(IEnumerable<string> words)
    {
        ArgumentNullException.ThrowIfNull(words);
        badWordMatchers.Clear();
        foreach (var word in words)
        {
            AddBadWord((word ?? "").Trim());
        }
    }

    /// <summary>Adds one word; an empty one is ignored.</summary>
    public static void AddBadWord(string badWord)
    {
        if (string.IsNullOrEmpty(badWord))
        {
            return;
        }

        badWordMatchers.Add(new Regex(PatternFor(badWord), RegexOptions.IgnoreCase | RegexOptions.Multiline | RegexOptions.CultureInvariant, MatchTimeout));
    }

    /// <summary>
    /// <paramref name="text"/> with every match of every word, in list order, replaced by
    /// <paramref name="replaceWith"/>. A word whose look runs out of time masks the whole text:
    /// a text too costly to check is not shown as it is.
    /// </summary>
    public static string Censore(string text, string replaceWith)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (var matcher in badWordMatchers)
        {
            try
            {
                text = matcher.Replace(text, replaceWith ?? "");
            }
            catch (RegexMatchTimeoutException)
            {
                Log.Warning("[BadWords] A text took too long to check; it is masked whole.");
                return replaceWith ?? "";
            }
        }

        return text;
    }

    /// <summary>Whether <paramref name="text"/> holds any word of the list; a text too costly to check counts as holding one.</summary>
    public static bool HasBadWord(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (var matcher in badWordMatchers)
        {
            try
            {
                if (matcher.IsMatch(text))
                {
                    return true;
                }
            }
            catch (RegexMatchTimeoutException)
            {
                Log.Warning("[BadWords] A text took too long to check; it is taken as holding a listed word.");
                return true;
            }
        }

        return false;
    }

    /// <summary>The pattern of <paramref name="word"/>: each character, escaped, repeated once or more, with runs of separators between them.</summary>
    internal static string PatternFor(string word)
    {
        var pattern = new StringBuilder(patternStart, patternStart.Length + (word.Length * (patternBody.Length + 4)) + patternEnd.Length);
        var elements = System.Globalization.StringInfo.GetTextElementEnumerator(word);
        var pieces = new List<string>(word.Length);
        while (elements.MoveNext())
        {
            pieces.Add(elements.GetTextElement());
        }

        // \b only marks a word's edge next to a letter or digit: a word that starts or ends with
        // another character ("c++") has its edge where no letter or digit touches it instead.
        var wordStart = IsWordChar(pieces[0]);
        pattern.Clear().Append(wordStart ? patternStart : @"(?<!\w)(");
        for (var i = 0; i < pieces.Count; i++)
        {
            // A piece of more than one char (a surrogate pair, a letter with its accents) is kept
            // together, so that "+" repeats the whole of it.
            var escaped = Regex.Escape(pieces[i]);
            pattern.Append(pieces[i].Length > 1 ? "(?:" + escaped + ")" : escaped);
            pattern.Append(i < pieces.Count - 1 ? patternBody : IsWordChar(pieces[i]) ? patternEnd : @"+)(?!\w)");
        }

        return pattern.ToString();
    }

    private static bool IsWordChar(string piece) => Regex.IsMatch(piece, @"^\w", RegexOptions.None, MatchTimeout);

    /// <summary>Empties the list, as a new process starts; for tests.</summary>
    internal static void Forget() => badWordMatchers.Clear();

    protected override void Awake()
    {
        if (badWords is null)
        {
            return;
        }

        var lines = badWords.Text.Split(["\r\n", "\n"], StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length > 0)
        {
            Initialize(lines);
        }
    }
}
