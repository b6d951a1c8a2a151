namespace Infrastructure;

/// <summary>The platform's sharing, behind <see cref="Utils"/>; the bridge installs its adapter at start-up.</summary>
public interface IUtils
{
    /// <summary>Opens the share sheet for the file at <paramref name="path"/> with <paramref name="text"/> beside it.</summary>
    void ShareFile(string path, string text);
}
