/*
 * Checks how DisplayWindow reads its settings back, including values it would not have written
 * itself. Each test stores raw numbers through Settings, or goes through DisplayWindow, and then
 * reads the property. Settings is static, so it is reset before and after each test.
 */
namespace Engine.Tests.Platform;

/// <summary>The window settings kept between runs: only usable values come back.</summary>
public sealed class DisplayWindowTests : IDisposable
{
    public DisplayWindowTests() => Settings.Reset();

    public void Dispose() => Settings.Reset();

    /// <summary>
    /// 90 and -5 are not among the choices and read as 60. 0 is a choice and follows the monitor:
    /// 75 Hz gives 75, and an unknown rate of 0 gives 30.
    /// </summary>
    [Theory]
    [InlineData(null, 60, 75, 60)]
    [InlineData(144, 144, 75, 144)]
    [InlineData(0, 0, 75, 75)]
    [InlineData(0, 0, 0, 30)]
    [InlineData(90, 60, 75, 60)]
    [InlineData(-5, 60, 75, 60)]
    public void A_stored_frame_rate_cap_outside_the_choices_reads_as_60_and_0_paces_at_the_monitors_rate(int? stored, int cap, int refresh, int fps)
    {
        // A null row writes nothing, so the read meets a missing key and not a stored zero.
        if (stored is { } value)
        {
            Settings.SetInt(DisplayWindow.FrameRateCapKey, value);
        }

        Assert.Equal(cap, DisplayWindow.FrameRateCap);
        Assert.Equal(fps, DisplayWindow.FramesPerSecond(DisplayWindow.FrameRateCap, refresh));
    }

    /// <summary>
    /// The stored number is the choice, not always the sample count: 1 means Off and gives 0
    /// samples. 3 and -1 match no choice and become Auto, which starts at 4.
    /// </summary>
    [Theory]
    [InlineData(null, Antialiasing.Auto, 4)]
    [InlineData(1, Antialiasing.Off, 0)]
    [InlineData(2, Antialiasing.TwoSamples, 2)]
    [InlineData(4, Antialiasing.FourSamples, 4)]
    [InlineData(3, Antialiasing.Auto, 4)]
    [InlineData(-1, Antialiasing.Auto, 4)]
    public void A_stored_antialiasing_outside_the_choices_reads_as_auto_which_opens_with_the_most_samples(int? stored, Antialiasing choice, int samples)
    {
        if (stored is { } value)
        {
            Settings.SetInt(DisplayWindow.AntialiasingKey, value);
        }

        Assert.Equal(choice, DisplayWindow.Antialiasing);
        Assert.Equal(samples, DisplayWindow.SamplesOf(DisplayWindow.Antialiasing));
    }

    /// <summary>
    /// Kept as a whole percentage and held between 0.25 and 1, so 10 reads as 0.25 and 250 as 1.
    /// </summary>
    [Theory]
    [InlineData(null, 1f)]
    [InlineData(75, 0.75f)]
    [InlineData(10, 0.25f)]
    [InlineData(250, 1f)]
    public void The_automatic_qualitys_stored_scale_reads_back_within_a_quarter_and_full_size(int? storedPercent, float scale)
    {
        if (storedPercent is { } value)
        {
            Settings.SetInt(DisplayWindow.AutoRenderScaleKey, value);
        }

        Assert.Equal(scale, DisplayWindow.AutoRenderScale, 3);

        // What it settles on comes back as it was kept.
        DisplayWindow.AutoRenderScale = 0.6f;
        Assert.Equal(0.6f, DisplayWindow.AutoRenderScale, 3);
    }

    [Theory]
    [InlineData(800, 1200, true)]
    [InlineData(0, 1200, false)]
    [InlineData(100, 1200, false)]
    [InlineData(800, 99999, false)]
    public void The_remembered_size_comes_back_only_when_a_window_could_have_it(int width, int height, bool comesBack)
    {
        DisplayWindow.Remember(width, height, 40, 30);

        Assert.Equal(comesBack ? (width, height) : null, DisplayWindow.StoredSize);
        // The position is kept on its own, so it comes back even in the rows where the size is
        // turned down as too small or too large.
        Assert.Equal((40, 30), DisplayWindow.StoredPosition);
    }

    [Fact]
    public void Nothing_remembered_leaves_size_and_place_to_the_defaults()
    {
        // Null means nothing was stored, which a caller can tell apart from a real position such
        // as (0, 0).
        Assert.Null(DisplayWindow.StoredSize);
        Assert.Null(DisplayWindow.StoredPosition);
        Assert.False(DisplayWindow.Fullscreen);
    }
}
