using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Lumex;
using Zan;

namespace StackDash;

/// <summary>
/// STAND-IN for the playing screen and the playground's runner and camera, so a level built with
/// --level can be played: the runner on the level's start with the camera behind it, and a drag
/// area over the whole window. A click (or Space) hides the home screen and starts the run; a
/// drag steers; during the sprint clicks are taps; after a stop with a second chance a click
/// revives the runner and runs on. Replace it with the real screen and playground.
/// </summary>
internal sealed class LevelRunner : Component
{
    // The drag area's own units are this many canvas units, so a swipe across the whole window
    // (1080 canvas units) is 4 units of drag, 12 of sideways travel: the road and its margins.
    private const float DragScale = 270f;

    private Player? player;
    private PlayerController? controller;
    private bool autostart;

    /// <summary>Puts a runner on the level under <paramref name="playground"/> and lets the window drive it.</summary>
    public static void Attach(Transform playground, bool autostart)
    {
        var runner = Factory.Players.Create(playground).GetComponent<Player>()!;
        var start = Road.GetPoint(0f);
        runner.Transform.SetPositionAndRotation(start.position, Rotations.LookRotation(start.forward, start.upward));
        FollowWith(runner);

        var canvasObject = new GameObject("Runner Controls");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.sortOrder = 100;
        var area = new GameObject("Drag Area", canvasObject.Transform);
        area.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight) / DragScale);
        area.Transform.LocalScale = new Vector3(DragScale, DragScale, 1f);
        area.AddComponent<Image>().color = Color.Clear;
        var controls = area.AddComponent<PlayerController>();

        var driver = canvasObject.AddComponent<LevelRunner>();
        driver.player = runner;
        driver.controller = controls;
        driver.autostart = autostart;
        controls.onClick = driver.OnTap;
    }

    protected override void Update()
    {
        if (player is not { IsDestroyed: false } runner || controller == null)
        {
            return;
        }

        if (Input.GetKeyDown(Engine.Key.Space) || (autostart && runner.State == Player.StateMode.Ready))
        {
            autostart = false;
            OnTap();
        }

        // The home screen opens once start-up is over, which may be after the run began.
        if (runner.State != Player.StateMode.Ready && GameManager.CurrentState is { GameObject.ActiveSelf: true } home)
        {
            home.GameObject.SetActive(false);
        }

        if (runner.State == Player.StateMode.Moving)
        {
            runner.Move(controller.Value);
        }
    }

    // The camera rides behind the runner where the running camera pose puts it.
    private static void FollowWith(Player runner)
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        var pose = Config.StaticData.cameraStates.playing;
        camera.Transform.SetParent(runner.Transform, worldPositionStays: false);
        camera.Transform.LocalPosition = pose.positionRotation.position;
        camera.Transform.LocalEulerAngles = pose.positionRotation.rotation;
        camera.FieldOfView = pose.fov;
    }

    private void OnTap()
    {
        if (player == null)
        {
            return;
        }

        switch (player.State)
        {
            case Player.StateMode.Ready:
                player.Go();
                break;
            case Player.StateMode.Losing:
                player.Revived();
                player.Go();
                break;
            case Player.StateMode.Run:
                player.AddRunAndShootPower();
                break;
        }
    }
}
