using Engine;
using Engine.UI;

namespace Lumex;

/// <summary>Marks the game's main UI canvas, under which screens without a canvas of their own are placed.</summary>
public sealed class GameCanvas : Component
{
    protected override void Awake() => GameManager.Canvas = GetComponent<Canvas>();

    protected override void OnDestroy()
    {
        if (GameManager.Canvas == GetComponent<Canvas>())
        {
            GameManager.Canvas = null;
        }
    }
}
