using Engine;
using Engine.Audio;
using Engine.UI;

namespace StackDash;

/// <summary>Counts a button's clicks on a label and plays the click sound for each.</summary>
internal sealed class ClickCounter : Component
{
    public Button? button;
    public Text? label;
    public AudioSource? sound;
    public AudioClip? click;

    public int Count { get; private set; }

    protected override void Start() => button?.onClick.AddListener(OnClick);

    protected override void OnDestroy() => button?.onClick.RemoveListener(OnClick);

    private void OnClick()
    {
        Count++;
        if (label != null)
        {
            label.text = Count == 1 ? "1 click" : $"{Count} clicks";
        }

        sound?.PlayOneShot(click);
    }
}
