using System.Text.Json;

namespace Engine;

/// <summary>Runs a content-file reader on a JSON value that came from outside any content file.</summary>
internal static class ContentJson
{
    private const string Source = "<json>";

    /// <summary>The reader's result; its format error becomes the serializer's own error type.</summary>
    internal static T Read<T>(JsonElement e, Func<JsonElement, ReadContext, string, T> read)
    {
        try
        {
            return read(e, new ReadContext(Source, allowReferences: false), string.Empty);
        }
        catch (TemplateException ex)
        {
            throw new JsonException(ex.Message, ex);
        }
    }
}
