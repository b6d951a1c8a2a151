/*
 * Checks the static Utils entry point for sharing: the first real instance is kept, and a share
 * with no instance or a failing one is logged instead of throwing. RecordingUtils stands in for
 * the platform, noting each share or throwing when Broken is set.
 */
using Engine;

namespace Infrastructure.Tests.Sharing;

public sealed class UtilsTests : ServicesTestBase
{
    [Fact]
    public void The_first_sharing_instance_stays_and_is_named_in_the_log()
    {
        var first = new RecordingUtils();
        var second = new RecordingUtils();

        // Null does not take the place of an instance, so the next call can still set one. Neither
        // null nor the later second instance adds a log line.
        Utils.Initialize(null);
        Utils.Initialize(first);
        Utils.Initialize(second);
        Utils.ShareFile("/data/StackDash.png", "My tallest stack!");

        Assert.Equal(["/data/StackDash.png|My tallest stack!"], first.Shared);
        Assert.Empty(second.Shared);
        Assert.Equal(
            ["[Utils] Initialized with instance: RecordingUtils", "[Utils] ShareFile /data/StackDash.png My tallest stack!"],
            Log.Texts(LogLevel.Info));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sharing_without_an_instance_or_with_a_failing_one_only_logs(bool failing)
    {
        if (failing)
        {
            Utils.Initialize(new RecordingUtils { Broken = true });
        }

        Utils.ShareFile("shot.png", "");

        Assert.Contains("[Utils] ShareFile shot.png ", Log.Texts(LogLevel.Info));
        // A throwing instance gives one logged exception, while a missing one gives none; the
        // share itself is logged either way.
        Assert.Equal(failing ? 1 : 0, Log.Texts(LogLevel.Exception).Count(t => t.StartsWith("[Utils] ShareFile", StringComparison.Ordinal)));
    }

    private sealed class RecordingUtils : IUtils
    {
        public List<string> Shared { get; } = [];

        public bool Broken { get; init; }

        public void ShareFile(string path, string text)
        {
            if (Broken)
            {
                throw new InvalidOperationException("share sheet is gone");
            }

            Shared.Add(path + "|" + text);
        }

        /// <summary>
        /// This text appears in the initialization log line that the first test compares.
        /// </summary>
        public override string ToString() => "RecordingUtils";
    }
}
