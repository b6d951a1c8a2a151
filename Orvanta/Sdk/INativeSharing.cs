namespace Orvanta;

/// <summary>The SDK's share sheet.</summary>
public interface INativeSharing
{
    void ShareText(string text);

    void ShareFile(string path, string text);

    void ShareLog();
}
