using Engine;
using Engine.UI;

namespace StackDash;

/// <summary>Runs an image's fill from empty to full over and over, like a level filling up.</summary>
internal sealed class FillCycler : Component
{
    public Image? image;
    public float secondsPerCycle = 4f;
    public float offset;

    protected override void Update()
    {
        if (image != null && secondsPerCycle > 0f)
        {
            image.fillAmount = ((Time.TimeSinceStart + offset) / secondsPerCycle) % 1f;
        }
    }
}
