using System.Numerics;
using Engine;
using Engine.UI;
using Zan.Tests.Playing;
using Lumex;

namespace Zan.Tests.InputLayer;

/// <summary>
/// Input played back frame by frame into the whole game, with the hero's sideways place read
/// after every frame: how many frames after a key or a finger the runner first moves, and that
/// a new press never steps it the way the last one went.
/// </summary>
public sealed class SteeringLatencyTests : IDisposable
{
    /// <summary>The first frame of every script, counted from when the runner is under way.</summary>
    private const int First = 1;

    /// <summary>Pixels the finger moves each drag frame.</summary>
    private const float DragStep = 4f;

    private readonly PlayingSession session = new();
    private Vector2 area;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// A script of one letter per frame from <see cref="First"/> on: R and L hold that arrow key,
    /// d presses the finger on the area, &gt; and &lt; drag it right and left, h holds it still,
    /// u lifts it, and . holds nothing.
    /// </summary>
    private List<float> Play(string script)
    {
        StartLevel();
        var hero = Playground.player!.hero!;
        var xs = new List<float> { hero.Transform.LocalPosition.X };
        var finger = area;
        foreach (var step in script)
        {
            var input = session.Pointer;
            input.Release(Engine.Key.Right).Release(Engine.Key.Left);
            switch (step)
            {
                case 'R':
                    input.Press(Engine.Key.Right);
                    break;
                case 'L':
                    input.Press(Engine.Key.Left);
                    break;
                case 'd':
                    finger = area;
                    input.PointerDown(finger.X, finger.Y);
                    break;
                case '>':
                case '<':
                    finger.X += step == '>' ? DragStep : -DragStep;
                    input.MoveTo(finger.X, finger.Y);
                    break;
                case 'u':
                    input.PointerUp(finger.X, finger.Y);
                    break;
            }

            session.RunFrames(1);
            xs.Add(hero.Transform.LocalPosition.X);
        }

        return xs;
    }

    private void StartLevel()
    {
        // The loading screen covers the home screen until start-up is over and three seconds have passed.
        Assert.True(session.RunUntil(() => GameManager.CurrentState is State_Main && Popup_Loading.instance == null && Playground.player is { State: Player.StateMode.Ready }, 6000), "the home screen opens");
        session.RunFrames(30);
        session.Pointer.Press(Engine.Key.Enter);
        session.RunFrames(2);
        session.Pointer.Release(Engine.Key.Enter);
        Assert.True(session.RunUntil(() => GameManager.CurrentState is State_Playing && Playground.player is { State: Player.StateMode.Moving }, 120), "the level starts");
        session.RunFrames(30);

        var screen = (State_Playing)GameManager.CurrentState!;
        area = screen.controller!.rectTransform!.ScreenRect.Center;
        Assert.Same(screen.controller.GameObject, EventSystem.Raycast(area)?.GameObject);
    }

    /// <summary>The first frame of the script at which the hero stands further right (+1) or left (−1) than before it; 0 when never.</summary>
    private static int FirstMove(List<float> xs, int sign)
    {
        for (var frame = First; frame < xs.Count; frame++)
        {
            if ((xs[frame] - xs[frame - 1]) * sign > 1e-5f)
            {
                return frame;
            }
        }

        return 0;
    }

    private static void AssertNeverMoves(List<float> xs, int from, int sign)
    {
        for (var frame = Math.Max(from, First); frame < xs.Count; frame++)
        {
            Assert.False((xs[frame] - xs[frame - 1]) * sign > 1e-5f, $"the hero stepped the wrong way at frame {frame}");
        }
    }

    [Fact]
    public void A_steering_key_moves_the_runner_in_the_frame_it_is_pressed_and_at_the_tuned_speed_within_three()
    {
        var xs = Play("..RRRRRR");

        Assert.Equal(3, FirstMove(xs, 1));
        var full = GameConfig.Gameplay.movement.keySideSpeed / 60f;
        Assert.Equal(full, xs[6] - xs[5], 3);
        Assert.Equal(full, xs[8] - xs[7], 3);
    }

    [Fact]
    public void A_key_held_for_one_frame_still_steers()
    {
        var xs = Play("..L...");

        Assert.Equal(3, FirstMove(xs, -1));
        Assert.True(xs[^1] < xs[0]);
    }

    [Fact]
    public void A_press_and_drag_moves_the_runner_at_the_first_movement_the_area_measures()
    {
        // Pressed at frame 2, dragged from frame 3: the area holds from 3 and measures from 4.
        var xs = Play(".d>>>>>u");

        Assert.Equal(4, FirstMove(xs, 1));
    }

    /// <summary>
    /// A hold one way, a lift and two idle frames, then a new press the other way or a mere tap;
    /// the last hold went <paramref name="lastWay"/> (+1 right, −1 left).
    /// </summary>
    [Theory]
    [InlineData("d<<<<<<<<<<u..d>>>>>>u", -1)]
    [InlineData("d<<<<<<<<<<u..dhu...", -1)]
    [InlineData("d>>>>>>>>>>u..dhhu...", 1)]
    [InlineData("LLLLLLLLLL..RRRR", -1)]
    [InlineData("RRRRRRRRRR..L...", 1)]
    public void A_new_press_never_steps_the_runner_the_way_the_last_one_went(string script, int lastWay)
    {
        var newPress = script.IndexOf("..", StringComparison.Ordinal) + 3;

        var xs = Play(script);

        Assert.NotEqual(0, FirstMove(xs[..newPress], lastWay));
        AssertNeverMoves(xs, newPress, lastWay);
    }
}
