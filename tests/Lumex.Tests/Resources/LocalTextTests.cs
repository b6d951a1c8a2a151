/*
 * Checks the labels that show LocalKit texts: LocalTextUi on a UI Text and LocalTextMesh on a
 * TextMesh. An enabled label reads its key, writes the text to its element and joins the static
 * list LocalText.all; the next frame disables it and takes it off the list again. The tests
 * therefore choose with RunFrames whether a label is awake or asleep before they call SetText,
 * SetFormattedText or LanguageChanged.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Lumex.Tests.Support;

namespace Lumex.Tests.ResourceIndex;

public sealed class LocalTextTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in this order and before the constructor, so the content is in place
    /// when the host starts and the host exists when the canvas is made. Dispose goes the other way
    /// round.
    /// </summary>
    private readonly FixtureContent content = new();
    private readonly EngineHost host = TestHost.Create();
    private readonly GameObject canvas;

    public LocalTextTests()
    {
        canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>().Stretch();
        canvas.AddComponent<Canvas>();
    }

    public void Dispose()
    {
        host.Dispose();
        content.Dispose();
    }

    [Fact]
    public void Enabled_label_shows_its_key_s_text_for_one_frame_then_sleeps()
    {
        var (label, text) = Label("Title");

        // The text is there before any frame has run, because enabling the label is enough to
        // write it.
        Assert.Equal("Stack Dash", text.text);
        Assert.Contains(label, LocalText.all);

        host.RunFrames(1);

        Assert.False(label.Enabled);
        Assert.DoesNotContain(label, LocalText.all);
    }

    [Fact]
    public void SetText_with_the_text_already_shown_does_nothing_and_a_new_text_wakes_the_label()
    {
        var (label, text) = Label("");
        label.SetText("Ready");
        host.RunFrames(1);
        // Writing to the element behind the label's back leaves a mark: if it survives, SetText
        // wrote nothing. It also shows that the label compares with the text it last set, not with
        // what the element holds.
        text.text = "scribbled";

        label.SetText("Ready");
        Assert.Equal("scribbled", text.text);
        Assert.False(label.Enabled);

        label.SetText("Steady");
        Assert.Equal("Steady", text.text);
        Assert.True(label.Enabled);
    }

    [Fact]
    public void SetFormatedText_reads_the_key_again_and_fills_in_the_arguments()
    {
        var (label, text) = Label("Level");
        host.RunFrames(1);
        // The label has already read the old text, so "Stage" can only appear if formatting looks
        // the key up again.
        LocalKit.LoadFromJson("""{ "Level": ["Stage {0} of {1}"] }""");

        label.SetFormattedText(3, 9);

        Assert.Equal("Stage 3 of 9", text.text);
        // The base text keeps its placeholders, so it can be formatted again with other arguments.
        Assert.Equal("Stage {0} of {1}", label.textbase);
    }

    [Fact]
    public void SetText_drops_the_arguments_of_an_earlier_format()
    {
        var (label, text) = Label("Level");
        label.SetFormattedText(4);

        label.SetText("Level {0} done");

        // With the arguments gone, "{0}" is shown as it stands instead of being filled with the
        // earlier 4.
        Assert.Null(label.localargs);
        Assert.Equal("Level {0} done", text.text);
    }

    [Fact]
    public void Language_change_reads_every_awake_label_s_key_again_keeping_its_arguments()
    {
        var (title, titleText) = Label("Title");
        var (level, levelText) = Label("Level");
        level.SetFormattedText(12);
        LocalKit.LoadFromJson("""{ "Title": ["Pile Run"], "Level": ["Lv. {0}"] }""");

        // No frame has run since the labels were made, so both are still awake and on the list
        // that this call goes through.
        LocalText.LanguageChanged();

        Assert.Equal(("Pile Run", "Lv. 12"), (titleText.text, levelText.text));
        Assert.Same(title, LocalText.all[0]);
    }

    [Fact]
    public void A_format_missing_arguments_is_logged_and_shown_unformatted()
    {
        var (label, text) = Label("");
        using var log = new LogCapture();
        label.SetText("{0} and {1}");

        // One argument for two placeholders makes formatting fail; the label then shows its base
        // text and logs a single error.
        label.SetFormattedText(1);

        Assert.Equal("{0} and {1}", text.text);
        Assert.Single(log.Texts(LogLevel.Error));
    }

    [Theory]
    [InlineData(true, 140f, 44f)]
    [InlineData(false, 100f, 24f)]
    public void Rectangle_fits_the_text_plus_the_margins_of_a_stretched_text_element(bool stretched, float width, float height)
    {
        // 10 characters at 20 units: 100 wide and one 24-unit line with the headless metrics.
        var (label, _) = Label("Title", stretched ? rect => rect.Stretch(10f, 5f, 30f, 15f) : rect => rect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(50f, 50f)), fit: true);

        host.RunFrames(1);

        var size = label.GetComponent<RectTransform>()!.Size;
        // Stretched, the margins are added: 100 + 10 + 30 = 140 wide and 24 + 5 + 15 = 44 high. A
        // placed text element has no margins to add, so the label takes the bare text size.
        Assert.Equal(width, size.X, 3);
        Assert.Equal(height, size.Y, 3);
    }

    [Fact]
    public void A_label_without_a_text_element_shows_nothing_and_goes_to_sleep()
    {
        using var log = new LogCapture();
        var holder = new GameObject("Bare", canvas.Transform);
        holder.AddComponent<RectTransform>();
        var label = holder.AddComponent<LocalTextUi>();
        label.autoWidth = true;

        label.SetText("nothing to show it");
        host.RunFrames(1);

        Assert.Null(label.displayText);
        Assert.False(label.Enabled);
        // A missing text element is an accepted state, so not even a warning may be logged.
        Assert.DoesNotContain(log.Lines, l => l.Entry.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Text_mesh_label_shows_its_text_without_waking_itself()
    {
        var holder = new GameObject("Sign");
        // Kept inactive until the mesh and the key are in place, as the label reads its key on
        // being enabled.
        holder.SetActive(false);
        var mesh = new GameObject("Mesh", holder.Transform).AddComponent<TextMesh>();
        var label = holder.AddComponent<LocalTextMesh>();
        label.stringKey = "Bonus";
        holder.SetActive(true);
        Assert.Equal("Bonus!", mesh.Text);
        host.RunFrames(1);

        label.SetText("x2");

        Assert.Equal("x2", mesh.Text);
        // Unlike the UI label, which a new text wakes, this one writes the text while it stays
        // asleep.
        Assert.False(label.Enabled);
    }

    /// <summary>
    /// Builds a label with a text child under the canvas and returns it awake, with its text
    /// already shown. The holder is inactive while it is put together, so enabling happens once,
    /// with key and fit options set. The text child fills the label unless placeText lays it out
    /// otherwise.
    /// </summary>
    private (LocalTextUi Label, Text Text) Label(string key, Action<RectTransform>? placeText = null, bool fit = false)
    {
        var holder = new GameObject("Label", canvas.Transform);
        holder.SetActive(false);
        holder.AddComponent<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 100f));
        var child = new GameObject("Text", holder.Transform);
        var textRect = child.AddComponent<RectTransform>();
        (placeText ?? (rect => rect.Stretch()))(textRect);
        var text = child.AddComponent<Text>();
        text.fontSize = 20f;
        // Without wrapping the text stays on one line, so its width depends on its characters and
        // not on the rectangle.
        text.wordWrap = false;
        var label = holder.AddComponent<LocalTextUi>();
        label.stringKey = key;
        label.autoWidth = fit;
        label.autoHeight = fit;
        holder.SetActive(true);
        return (label, text);
    }
}
