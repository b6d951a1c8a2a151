/*
 * Checks that SetFillAmount sets an image's fill to value divided by max, held between 0 and 1,
 * and returns the image for chaining.
 */
using Engine;
using Engine.UI;

namespace Lumex.Tests.UiHelpers;

public sealed class ImageExTests : IDisposable
{
    private readonly UiHelperScope scope = new();

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// -5 of 100 is clamped to 0. Plain division by a zero max would give infinity or NaN; the last
    /// two rows expect full for a positive value and empty for zero.
    /// </summary>
    [Theory]
    [InlineData(150d, 100d, 1f)]
    [InlineData(50d, 100d, 0.5f)]
    [InlineData(-5d, 100d, 0f)]
    [InlineData(3d, 0d, 1f)]
    [InlineData(0d, 0d, 0f)]
    public void SetFillAmountFillsByTheClampedRatio(double value, double max, float fill)
    {
        var image = new GameObject("Bar").AddComponent<Image>();

        Assert.Same(image, image.SetFillAmount(value, max));

        Assert.Equal(fill, image.fillAmount);
    }

    [Fact]
    public void SetFillAmountWithoutAnImageDoesNothing() => Assert.Null(((Image?)null).SetFillAmount(1d, 2d));
}
