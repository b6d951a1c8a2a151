using System.Collections;
using Engine;
using Engine.UI;
using Lumex;

namespace Zan;

/// <summary>The player's keys as a row of icons: as many lit as the profile holds, the rest dimmed.</summary>
public sealed class UiKeysView : Base
{
    /// <summary>The key icons, left to right.</summary>
    public List<Image> keys = [];

    /// <summary>The colour of a key the player does not hold.</summary>
    public Color disabledKeyColor = new(0f, 0f, 0f, 0.3f);

    /// <summary>Lights the first <paramref name="held"/> icons and dims the rest.</summary>
    public void Show(int held)
    {
        for (var i = 0; i < keys.Count; i++)
        {
            if (keys[i] is { } image)
            {
                image.color = i < held ? Color.White : disabledKeyColor;
            }
        }
    }

    protected override void Start() => StartTask(Tick());

    private IEnumerator Tick()
    {
        while (true)
        {
            Show(GameProfile.Keys);
            yield return Wait.Realtime(1f);
        }
    }
}
