/*
 * Builds and runs the debug console's screen: a scrolling log between a header with readings and
 * buttons and a footer with the command field. Awake creates the elements, connects the buttons
 * and lays out the lines already in the static textList, which outlives any one console object.
 * Update then refreshes the readings, applies the wheel and, on every third frame, has MovePending
 * measure waiting lines and append them. Each line stores its own top and height, so UpdateVisuals
 * can give a Text element only to lines near the viewport. After tops or heights change, the
 * content's size must be set before ScrollTo, which clamps against it, and UpdateVisuals must come
 * last.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Lumex;

public sealed partial class DebugConsole
{
    /// <summary>Draws above every screen of the game.</summary>
    public const int SortOrder = 1000;

    /// <summary>
    /// Sizes the header and also insets the viewport from the top, so the log starts right below
    /// it; FooterHeight does the same at the bottom.
    /// </summary>
    private const float HeaderHeight = 330f;
    private const float FooterHeight = 150f;
    private const float LinePadding = 4f;
    /// <summary>
    /// Canvas units the log moves for one wheel step.
    /// </summary>
    private const float WheelStep = 90f;
    private const float InfoPeriod = 0.5f;

    /// <summary>
    /// These elements are null until Build fills them in Awake, hence the null checks in the
    /// methods that use them.
    /// </summary>
    public Text? infoLabel;
    public Text? systemInfo;
    public Text? fpsLabel;
    public Button? clearButton;
    public Button? savelogButton;
    public Button? closeButton;
    public Button? runButton;
    public InputField? userInput;
    public RectTransform? viewport;
    public RectTransform? content;

    /// <summary>
    /// Buffer for one pass of MovePending, kept as a field so that a pass need not allocate a new
    /// list.
    /// </summary>
    private readonly List<(string Text, Color Color)> moving = [];
    /// <summary>
    /// The empty template label: Measure lays text out on it, and CreateVisual copies its font,
    /// size and alignment, so measured and shown lines agree.
    /// </summary>
    private Text? textVisual;
    private float fpsTimeCounter;
    private int fpsFrameCounter;
    /// <summary>
    /// Counts frames, not threads; Update moves pending lines when it is a multiple of 3.
    /// </summary>
    private int threadCounter;
    private float infoTimer;

    /// <summary>The log's total height in canvas units.</summary>
    internal static float TotalHeight => textList.Count == 0 ? 0f : -textList[^1].top + textList[^1].height;

    /// <summary>How far the log is scrolled: 0 shows its top.</summary>
    internal float ContentOffset => content?.anchoredPosition.Y ?? 0f;

    protected override void Awake()
    {
        // Whole megabytes of memory available to the garbage collector. Below 1000 the longest
        // line is cut to 2000 characters; a reading of 0 counts as unknown and changes nothing.
        var systemMb = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);
        if (systemMb > 0 && systemMb < 1000)
        {
            maxTextLength = 2000;
        }

        // Must run before the listeners are added: on fields that are still null, the "?." calls
        // below would skip them silently. Measure also needs the template, without which it
        // answers a height of 0.
        Build();
        AddLog(
            "Start Version " + Application.Version + " on " + Core.DeviceId + " based on " + Core.BaseDeviceId
                + " at " + LocalClock.Now.ToString(CultureInfo.CurrentCulture),
            Color.Green);
        clearButton?.onClick.AddListener(ClearLog);
        savelogButton?.onClick.AddListener(SaveLog);
        closeButton?.onClick.AddListener(() => IsOpen = false);
        runButton?.onClick.AddListener(RunInput);
        // Both the Run button and the end of an edit run the command. If both fire for one
        // command, the second finds the field already emptied and does nothing.
        userInput?.onEndEdit.AddListener(RunInput);
        userInput?.Focus();

        // Lines logged before this console opened (and kept since) are shown again.
        RebuildVisuals();
        ShowInfo();
    }

    protected override void Update()
    {
        // Unscaled time keeps the readings going while the game is slowed or paused.
        CountFrame(Time.UnscaledDeltaTime);
        infoTimer += Time.UnscaledDeltaTime;
        if (infoTimer >= InfoPeriod)
        {
            infoTimer = 0f;
            ShowInfo();
        }

        // Scrolling comes before MovePending, so the test for following the end sees where the
        // player has just scrolled to.
        Scroll(Input.MouseScroll);
        if (++threadCounter % 3 == 0)
        {
            MovePending();
        }
    }

    protected override void OnDestroy()
    {
        // The lines stay in textList after this console is gone. With a stale reference left in
        // place, UpdateVisuals of the next console would take the line as already shown and create
        // no element for it.
        foreach (var line in textList)
        {
            line.visual = null;
        }

        // Clears the reference only if it is still this console, so that a newer one stays
        // registered.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Runs what the input holds and empties it for the next command.</summary>
    internal void RunInput()
    {
        if (userInput == null)
        {
            return;
        }

        var line = userInput.text;
        // Emptied before the command runs, so the text is gone even if the command throws.
        userInput.text = string.Empty;
        if (line.Trim().Length > 0)
        {
            RunCommand(line);
        }
    }

    /// <summary>Moves pending lines into the log, grows the content, follows the end when it was showing, and gives the lines near the view their text elements.</summary>
    internal void MovePending()
    {
        if (content == null || viewport == null)
        {
            return;
        }

        // Height and end test are taken before lines are added; afterwards the new lines would
        // make a view at the end look scrolled up.
        var oldHeight = content.sizeDelta.Y;
        // True within 10 units of the end: with a view of 800 and a content of 2000, offset 1195
        // gives 800 >= 795 and follows, while 1000 gives 800 >= 990 and stays. Content shorter
        // than the view always counts as at the end.
        var atEnd = viewport.Size.Y >= oldHeight - ContentOffset - 10f;
        moving.Clear();
        TakePending(moving, LinesPerPass);
        foreach (var (text, color) in moving)
        {
            AddLine(text, color);
        }

        var dropped = DropOldest();
        // Set before either ScrollTo below, which limits the offset by this height.
        content.sizeDelta = new Vector2(content.sizeDelta.X, MathF.Max(10f, TotalHeight));
        if (atEnd && moving.Count > 0)
        {
            ScrollTo(float.MaxValue);
        }
        else if (dropped > 0f)
        {
            // The lines in view move up by what went; the view follows them.
            ScrollTo(ContentOffset - dropped);
        }

        UpdateVisuals();
    }

    /// <summary>Scrolls by wheel steps (positive goes up, toward older lines).</summary>
    internal void Scroll(float steps)
    {
        if (steps == 0f || viewport == null || !viewport.ContainsScreenPoint(Input.MousePosition))
        {
            return;
        }

        // A larger offset shows newer lines, so going up subtracts: two steps up take 180 units
        // off.
        ScrollTo(ContentOffset - steps * WheelStep);
        UpdateVisuals();
    }

    private void ScrollTo(float offset)
    {
        if (content == null || viewport == null)
        {
            return;
        }

        // The offset runs from 0 to the height that does not fit the view, so float.MaxValue means
        // the end, and content shorter than the view stays at 0.
        var most = MathF.Max(0f, content.sizeDelta.Y - viewport.Size.Y);
        content.anchoredPosition = new Vector2(0f, Math.Clamp(offset, 0f, most));
    }

    private void AddLine(string text, Color color)
    {
        // A very long text is kept as its end, with the part before it as lines of their own.
        while (text.Length > maxTextLength)
        {
            // With a limit of 2000, a text of 5000 keeps its last 2000 here and passes on the
            // first 3000, which splits again into 1000 and 2000. The lines land as 1000, 2000,
            // 2000, in reading order.
            var cut = text.Length - maxTextLength;
            var head = text[..cut];
            text = text[cut..];
            AddLine(head, color);
        }

        // Only the text is compared, and only with the newest line; a repeat raises that line's
        // count and keeps its colour.
        if (textList.Count > 0 && textList[^1].text == text)
        {
            var last = textList[^1];
            last.repeated++;
            if (last.visual != null)
            {
                last.visual.text = last.ShownText;
                // The count in front can wrap the text onto another row, so the height is measured
                // again. No other top needs to move, because this is the last line.
                last.height = last.visual.PreferredHeight + LinePadding;
                last.visual.RectTransform.sizeDelta = new Vector2(last.visual.RectTransform.sizeDelta.X, last.height);
            }

            return;
        }

        // Tops run downward from 0: after a last line at -120 with height 40, the next one starts
        // at -160.
        var top = -TotalHeight;
        var height = Measure(text);
        textList.Add(new ConsoleLine { text = text, color = color, top = top, height = height });
    }

    // Trimmed a pass's worth at a time, so the shift of the kept lines is paid rarely. Answers the
    // height that went.
    private static float DropOldest()
    {
        var excess = textList.Count - MaxShownLines;
        // The list may therefore exceed MaxShownLines by up to LinesPerPass - 1 lines before a
        // trim.
        if (excess < LinesPerPass)
        {
            return 0f;
        }

        // The top of the first kept line equals the height of everything above it. With tops 0,
        // -40, -80 and an excess of 2, gone is 80 and the third line moves to 0.
        var gone = -textList[excess].top;
        for (var i = 0; i < excess; i++)
        {
            if (textList[i].visual is { } visual)
            {
                GameObject.DestroyImmediate(visual.GameObject);
                textList[i].visual = null;
            }
        }

        textList.RemoveRange(0, excess);
        foreach (var line in textList)
        {
            line.top += gone;
            if (line.visual is { } visual)
            {
                visual.RectTransform.anchoredPosition = new Vector2(0f, line.top);
            }
        }

        return gone;
    }

    /// <summary>
    /// Height of the text at the log's width, padding included. The template sits inside the
    /// content, so it is emptied again or it would draw the text there.
    /// </summary>
    private float Measure(string text)
    {
        if (textVisual == null)
        {
            return 0f;
        }

        textVisual.text = text;
        var height = textVisual.PreferredHeight + LinePadding;
        textVisual.text = string.Empty;
        return height;
    }

    /// <summary>
    /// Matches elements to the current offset by walking the whole list; needed after every change
    /// of offset, tops or lines.
    /// </summary>
    private void UpdateVisuals()
    {
        if (content == null || viewport == null || textVisual == null)
        {
            return;
        }

        var offset = ContentOffset;
        var viewHeight = viewport.Size.Y;
        foreach (var line in textList)
        {
            var y = line.top + offset;
            // The line's top must lie above the view's lower edge and its bottom below the upper
            // edge. With a view of 800 and offset 980, a line at -1000 has y = -20 and is shown;
            // one at -940 with height 40 ends exactly at 0 and is not.
            var near = y > -viewHeight && y - line.height < 0f;
            if (near && line.visual == null)
            {
                line.visual = CreateVisual(line);
            }
            else if (!near && line.visual != null)
            {
                GameObject.DestroyImmediate(line.visual.GameObject);
                line.visual = null;
            }
        }
    }

    private Text CreateVisual(ConsoleLine line)
    {
        var node = new GameObject("Line", content!.Transform);
        var rect = node.AddComponent<RectTransform>();
        // Anchored and pivoted at the content's top edge, so line.top serves directly as the
        // position.
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = new Vector2(1f, 1f);
        rect.pivot = new Vector2(0.5f, 1f);
        rect.anchoredPosition = new Vector2(0f, line.top);
        // The same 20 units narrower than the content as the template; a different width would
        // wrap the text differently from what Measure saw.
        rect.sizeDelta = new Vector2(-20f, line.height);
        var text = node.AddComponent<Text>();
        text.font = textVisual!.font;
        text.fontSize = textVisual.fontSize;
        text.alignment = textVisual.alignment;
        text.color = line.color;
        text.text = line.ShownText;
        return text;
    }

    private void RebuildVisuals()
    {
        if (content != null)
        {
            content.sizeDelta = new Vector2(content.sizeDelta.X, MathF.Max(10f, TotalHeight));
        }

        ScrollTo(float.MaxValue);
        UpdateVisuals();
    }

    /// <summary>Empties the log: every text element goes, the content shrinks to nothing and back to the top.</summary>
    internal void ClearLog()
    {
        foreach (var line in textList)
        {
            if (line.visual != null)
            {
                GameObject.DestroyImmediate(line.visual.GameObject);
            }
        }

        // With the list empty, TotalHeight is 0 and the next line starts at the top. Lines still
        // pending are not touched here.
        textList.Clear();
        if (content != null)
        {
            content.sizeDelta = new Vector2(content.sizeDelta.X, 10f);
            content.anchoredPosition = Vector2.Zero;
        }
    }

    private void CountFrame(float frameTime)
    {
        fpsFrameCounter++;
        fpsTimeCounter += frameTime;
        // Averages over a little more than half a second: 31 frames in 0.51 s show as 60.8. Green
        // starts at 30, red lies below 10, yellow between.
        if (fpsTimeCounter <= 0.5f)
        {
            return;
        }

        var fps = fpsFrameCounter / fpsTimeCounter;
        if (fpsLabel != null)
        {
            fpsLabel.text = "FPS:\n" + fps.ToString("0.0", CultureInfo.InvariantCulture);
            fpsLabel.color = fps >= 30f ? Color.Green : fps < 10f ? Color.Red : Yellow;
        }

        fpsTimeCounter = 0f;
        fpsFrameCounter = 0;
    }

    private void ShowInfo()
    {
        if (infoLabel != null)
        {
            var info = "Ver: " + Application.Version + "\nId: " + DisplayDeviceID;
            if (OnDisplayInfo is { } rewrite)
            {
                // If the rewrite throws, info still holds the plain text, which is shown instead.
                try
                {
                    info = rewrite(info);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, "Console info");
                }
            }

            infoLabel.text = info;
        }

        systemInfo?.text = GetSystemInfo();
    }

    private void Build()
    {
        GameObject.AddComponent<RectTransform>().Stretch();
        GameObject.AddComponent<Canvas>().sortOrder = SortOrder;

        // The backdrop takes the pointer, so nothing of the game under the console reacts to it.
        var backdrop = Node("Backdrop", Transform).Stretch();
        Paint(backdrop, new Color(0.02f, 0.03f, 0.06f, 0.9f));

        viewport = Node("Scroll", Transform).Stretch(20f, FooterHeight, 20f, HeaderHeight);
        content = Node("Content", viewport.Transform);
        // Hangs from the viewport's top edge, so raising its Y by the scroll offset moves the log
        // up and 0 shows its beginning.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.anchoredPosition = Vector2.Zero;
        content.sizeDelta = new Vector2(0f, 10f);
        var template = Node("Template", content.Transform);
        template.anchorMin = new Vector2(0f, 1f);
        template.anchorMax = new Vector2(1f, 1f);
        template.pivot = new Vector2(0.5f, 1f);
        template.sizeDelta = new Vector2(-20f, 0f);
        textVisual = Label(template, string.Empty, 30f, TextAlignment.UpperLeft, Fonts.Regular);

        // Header and footer are drawn after the log and hide the part of a line that runs past the view.
        var header = Node("Header", Transform);
        header.anchorMin = new Vector2(0f, 1f);
        header.anchorMax = new Vector2(1f, 1f);
        header.pivot = new Vector2(0.5f, 1f);
        header.sizeDelta = new Vector2(0f, HeaderHeight);
        Paint(header, new Color(0.08f, 0.1f, 0.16f, 1f));
        infoLabel = Label(Place(header, new Vector2(0f, 1f), new Vector2(30f, -20f), new Vector2(760f, 90f)), string.Empty, 34f, TextAlignment.UpperLeft, Fonts.SemiBold);
        systemInfo = Label(Place(header, new Vector2(0f, 1f), new Vector2(30f, -115f), new Vector2(760f, 120f)), string.Empty, 24f, TextAlignment.UpperLeft, Fonts.Regular);
        systemInfo.color = new Color(0.7f, 0.75f, 0.85f);
        fpsLabel = Label(Place(header, new Vector2(1f, 1f), new Vector2(-30f, -20f), new Vector2(220f, 100f)), "FPS:\n-", 38f, TextAlignment.UpperRight, Fonts.Bold);
        clearButton = MakeButton(header, "Clear", new Vector2(30f, 20f), new Vector2(260f, 80f), new Color(0.35f, 0.38f, 0.5f));
        savelogButton = MakeButton(header, "Save log", new Vector2(310f, 20f), new Vector2(260f, 80f), new Color(0.24f, 0.55f, 0.85f));
        closeButton = MakeButton(header, "Close", new Vector2(790f, 20f), new Vector2(260f, 80f), new Color(0.8f, 0.3f, 0.4f));

        var footer = Node("Footer", Transform);
        footer.anchorMin = Vector2.Zero;
        footer.anchorMax = new Vector2(1f, 0f);
        footer.pivot = new Vector2(0.5f, 0f);
        footer.sizeDelta = new Vector2(0f, FooterHeight);
        Paint(footer, new Color(0.08f, 0.1f, 0.16f, 1f));
        var field = Node("Input", footer.Transform).Stretch(20f, 25f, 300f, 25f);
        Paint(field, new Color(0.16f, 0.19f, 0.27f, 1f));
        userInput = field.GameObject.AddComponent<InputField>();
        userInput.placeholder = "Type a command, \"help\" lists them";
        userInput.characterLimit = 500;
        userInput.textComponent = Label(Node("Text", field.Transform).Stretch(20f, 0f, 20f, 0f), string.Empty, 40f, TextAlignment.MiddleLeft, Fonts.Regular);
        runButton = MakeButton(footer, "Run", new Vector2(-20f, 25f), new Vector2(260f, 100f), new Color(0.24f, 0.7f, 0.42f), anchorRight: true);
    }

    private static RectTransform Node(string name, Transform parent) =>
        new GameObject(name, parent).AddComponent<RectTransform>();

    private static RectTransform Place(RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        Node("Label", parent.Transform).Place(anchor, position, size);

    private static void Paint(RectTransform rect, Color color) => rect.GameObject.AddComponent<Image>().color = color;

    private static Text Label(RectTransform rect, string text, float size, TextAlignment alignment, string font)
    {
        var label = rect.GameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.alignment = alignment;
        label.font = font;
        return label;
    }

    /// <summary>
    /// The position counts from the parent's lower left corner, or from the lower right one with
    /// anchorRight, where a negative X such as Run's -20 leads inward.
    /// </summary>
    private static Button MakeButton(RectTransform parent, string caption, Vector2 position, Vector2 size, Color color, bool anchorRight = false)
    {
        var rect = Node(caption, parent.Transform).Place(anchorRight ? new Vector2(1f, 0f) : Vector2.Zero, position, size);
        Paint(rect, color);
        var button = rect.GameObject.AddComponent<Button>();
        Label(Node("Label", rect.Transform).Stretch(), caption, 38f, TextAlignment.MiddleCenter, Fonts.SemiBold);
        return button;
    }
}
