using System.Collections;
using Engine;
using Engine.Rendering;
using Zan;

public sealed partial class Playground
{
    private GameTask? environmentBlend;

    /// <summary>Stops the running blend, if any, and starts the one blend a level has.</summary>
    private void RestartEnvironmentBlend()
    {
        StopTask(environmentBlend);
        environmentBlend = StartTask(BlendEnvironment());
    }

    // After each drawn frame the sky's ends and the fog move toward the runner's colour.
    private IEnumerator BlendEnvironment()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            var color = player is { IsDestroyed: false, hero: { } hero } ? hero.Color : PlayInfo.level.playerInitalColor;
            currentColor.LerpColors(LevelWorld.SkyColorFor(color));
            ApplyEnvironment();
        }
    }

    private void ApplyEnvironment()
    {
        var sky = LevelWorld.SkyMaterial;
        sky.SetColor(Material.BottomColorProperty, currentColor.start);
        sky.SetColor(Material.TopColorProperty, currentColor.end);
        RenderSettings.Skybox = sky;
        RenderSettings.FogColor = currentColor.fog;
    }
}
