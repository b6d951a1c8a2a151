using System.Numerics;
using Engine;

namespace DesktopSdk;

/// <summary>The demo banner: a strip along the bottom of the window, across its whole width.</summary>
internal static class DemoBanner
{
    public const string ObjectName = "DemoBanner";

    /// <summary>The strip's height in canvas units.</summary>
    public const float Height = 150f;

    public static GameObject Build()
    {
        var canvas = DemoAdUi.NewCanvas(ObjectName, DemoAdUi.BannerSortOrder);
        var strip = DemoAdUi.Panel("Strip", canvas, new Color(0.95f, 0.75f, 0.1f), static rt =>
        {
            rt.anchorMin = Vector2.Zero;
            rt.anchorMax = new Vector2(1f, 0f);
            rt.pivot = new Vector2(0.5f, 0f);
            rt.anchoredPosition = Vector2.Zero;
            rt.sizeDelta = new Vector2(0f, Height);
        });
        var label = DemoAdUi.Label("Label", strip, "demo banner ad", 56f, static rt => rt.Stretch());
        label.color = new Color(0.1f, 0.1f, 0.1f);
        return canvas.GameObject;
    }
}
