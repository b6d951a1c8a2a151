/*
 * Holds the release's PNG icon to the picture the window draws: the test exports the drawing
 * afresh and compares the two files byte for byte.
 */
using Engine.Desktop;

namespace StackDash.Tests;

public sealed class ReleaseIconTests
{
    /// <summary>The release's icon file, exported from the window's drawing at this scale.</summary>
    private const int ExportScale = 4;

    [Fact]
    public void TheReleasesIconIsThePictureTheWindowDraws()
    {
        var shipped = Path.Combine(Readme.RepositoryRoot(), "app", "Packaging", "stackdash.png");
        var exported = Path.Combine(Path.GetTempPath(), $"stackdash-icon-{Environment.ProcessId}.png");

        Assert.True(WindowIcon.WritePng(exported, ExportScale));
        var same = File.Exists(shipped) && File.ReadAllBytes(shipped).AsSpan().SequenceEqual(File.ReadAllBytes(exported));
        if (same)
        {
            // A mismatch leaves the fresh export in the temp folder, because the failure message
            // gives a command that copies it over the shipped icon.
            File.Delete(exported);
        }

        Assert.True(same, $"The window's icon is no longer the one the release ships: export it again with 'cp {exported} {shipped}', then make the .ico from it.");
    }
}
