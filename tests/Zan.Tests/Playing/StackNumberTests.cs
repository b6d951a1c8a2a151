using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Lumex;

namespace Zan.Tests.Playing;

/// <summary>The number over the runner's stack on the playing screen, from its shipped template.</summary>
public sealed class StackNumberTests : PlayingTestBase
{
    private readonly Player player;
    private readonly State_Playing screen;
    private readonly UiStackNumber number;

    public StackNumberTests()
    {
        CampaignLogic.loadPlayground = static () => { };
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        GameManager.Canvas = canvas.AddComponent<Canvas>();
        LoadLevel();
        player = Playground.player!;
        screen = GameManager.OpenState<State_Playing>()!;
        Host.RunFrames(2);
        number = Assert.Single(screen.GameObject.GetComponentsInChildren<UiStackNumber>());

        // The model's own tuning has no camera states; the camera stays where the test put it,
        // behind and above the runner, looking along the road.
        player.GetComponent<PlayerCamera>()!.Enabled = false;
    }

    private string Shown => number.label!.text;

    [Fact]
    public void The_number_is_the_stacks_height_not_the_blocks_picked_up()
    {
        Assert.Equal(string.Empty, Shown);

        for (var i = 0; i < 3; i++)
        {
            Stack(player, ElementsColor.Purple);
        }

        Host.RunFrame();
        Assert.Equal("3", Shown);

        // A wrong-colour hit knocks the newest block off: two are left of the three picked up.
        player.hero!.stackHolder!.Pup();
        Host.RunFrame();
        Assert.Equal("2", Shown);

        player.hero.stackHolder.Pup();
        player.hero.stackHolder.Pup();
        Host.RunFrame();
        Assert.Equal(string.Empty, Shown);
    }

    [Fact]
    public void The_number_stands_over_the_top_of_the_stack_and_rises_with_it()
    {
        Stack(player, ElementsColor.Purple);
        Settle();
        var low = number.GetComponent<RectTransform>()!.anchoredPosition;

        for (var i = 0; i < 3; i++)
        {
            Stack(player, ElementsColor.Purple);
        }

        Settle();
        var high = number.GetComponent<RectTransform>()!.anchoredPosition;
        var bottom = ScreenOf(player.hero!.stackHolder!.Transform.Position);

        Assert.True(high.Y > low.Y + 1f, $"{high} should be above {low}");
        Assert.True(high.Y > bottom.Y, $"{high} should be above the stack's foot at {bottom}");
        Assert.InRange(high.X, bottom.X - 60f, bottom.X + 60f);
    }

    [Fact]
    public void A_stack_reaching_above_the_camera_keeps_its_number_on_screen_under_the_hud()
    {
        for (var i = 0; i < 150; i++)
        {
            Stack(player, ElementsColor.Purple);
        }

        Settle();
        var layer = number.Transform.Parent!.GameObject.GetComponent<RectTransform>()!.LocalRect;
        var placed = number.GetComponent<RectTransform>()!.anchoredPosition;
        var foot = ScreenOf(player.hero!.stackHolder!.Transform.Position);

        Assert.Equal("150", Shown);
        Assert.InRange(placed.Y, foot.Y + 100f, layer.YMax - number.topMargin - 130f + 0.5f);
    }

    [Theory]
    [InlineData(0f, -300f, 0f, 100f, 0f, 100f)] // the whole stack in view: just over its top
    [InlineData(0f, -300f, 0f, 900f, 0f, 190f)] // taller than the picture: where it meets the line under the HUD
    [InlineData(0f, -300f, 400f, 900f, 163.3f, 190f)] // leaning: along its column
    [InlineData(-600f, -300f, -600f, 100f, -340f, 100f)] // at the edge: kept whole on screen
    public void A_number_stays_on_the_stacks_column_and_in_sight(float bottomX, float bottomY, float topX, float topY, float x, float y)
    {
        // A 1080 x 1920 layer around its centre, a 400 x 130 label, 640 units kept for the HUD.
        var layer = new Rect(-540f, -960f, 1080f, 1920f);

        var placed = number.Place(new Vector2(bottomX, bottomY), new Vector2(topX, topY), layer, new Vector2(400f, 130f));

        Assert.Equal(x, placed.X, 0.5f);
        Assert.Equal(y, placed.Y, 0.5f);
    }

    // The blocks slide into place while the runner runs on; the camera is then put back behind
    // the runner, as the game's camera would be, for one more frame.
    private void Settle()
    {
        Host.RunFrames(60);
        Camera.Main!.Transform.Position = player.hero!.Transform.Position + new Vector3(0f, 5.5f, -8f);
        Camera.Main.Transform.LocalEulerAngles = new Vector3(20f, 0f, 0f);
        Host.RunFrame();
    }

    private Vector2 ScreenOf(Vector3 world)
    {
        var layer = number.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        var canvas = layer.Canvas!;
        var picture = Camera.Main!.WorldToScreenPoint(world);
        return layer.ScreenToLocal(canvas.CanvasToScreen(canvas.CameraPointToCanvas(new Vector2(picture.X, picture.Y))));
    }
}
