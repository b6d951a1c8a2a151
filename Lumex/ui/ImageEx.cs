using Engine.UI;

namespace Lumex;

/// <summary>Helpers for fill images, such as progress bars and countdown rings.</summary>
public static class ImageEx
{
    /// <summary>
    /// Fills the image to <paramref name="value"/> out of <paramref name="max"/>, clamped to 0..1;
    /// nothing at all when the ratio has no meaning (0 out of 0). Returns the image.
    /// </summary>
    public static Image? SetFillAmount(this Image? image, double value, double max)
    {
        if (image == null)
        {
            return null;
        }

        var ratio = value / max;
        image.fillAmount = double.IsNaN(ratio) ? 0f : (float)Math.Clamp(ratio, 0d, 1d);
        return image;
    }
}
