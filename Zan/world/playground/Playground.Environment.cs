using System.Collections;
using Engine;
using Engine.Rendering;

namespace Zan;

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
            currentColor.LerpColors(Factory.LevelColors.GetSkyColorByElementColor(color));
            ApplyEnvironment();
        }
    }

    private void ApplyEnvironment()
    {
        // Without a designed sky material the playground makes a gradient of its own.
        var sky = Factory.Instance.materials.skyMaterial ??= RenderSettings.GradientSky(currentColor.end, currentColor.start);
        sky.SetColor(Material.BottomColorProperty, currentColor.start);
        sky.SetColor(Material.TopColorProperty, currentColor.end);
        RenderSettings.Skybox = sky;
        RenderSettings.FogColor = currentColor.fog;
        if (ground != null)
        {
            var fog = currentColor.fog;
            ground.Material.Color = new Color(fog.r * groundShade, fog.g * groundShade, fog.b * groundShade);
        }
    }

    // The floor stays under the runner wherever the road winds.
    protected override void LateUpdate()
    {
        if (ground != null && player is { IsDestroyed: false } runner)
        {
            var at = runner.Transform.Position;
            ground.Transform.Position = new System.Numerics.Vector3(at.X, groundHeight, at.Z);
        }
    }
}
