using Engine;
using Engine.UI;

namespace Zan;

/// <summary>Tints its image and text in the level's UI colour before the first frame, effects included when asked, then goes.</summary>
public sealed class UiPlayModelColor : Component
{
    /// <summary>Also tint the text's shadow or outline.</summary>
    public bool applyEffects = true;

    protected override void Start()
    {
        var color = PlayInfo.level.uiColor;
        if (GetComponent<Image>() is { } image)
        {
            image.color = color;
        }

        if (GetComponent<Text>() is { } text)
        {
            text.color = color;
            if (applyEffects && text.effect != TextEffect.None)
            {
                text.effectColor = color;
            }
        }

        GameObject.Destroy(this);
    }
}
