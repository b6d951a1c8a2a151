/*
 * Builds a demonstration HUD in code, with fixed texts and numbers that are not read from any game
 * state. Build makes one canvas and hands it to a helper for each widget; Panel and Label create
 * the placed objects, and the helpers then adjust the graphic they get back. Nothing here runs per
 * frame: FillCycler and ClickCounter components are given their references while the widgets are
 * built. Build keeps no reference to what it made, so a second call would add another canvas and
 * another music source.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace StackDash;

/// <summary>
/// A stand-in screen over the placeholder scene: a title, a level bar filling up, a booster with a
/// radial cooldown, a gem counter, a button that counts its clicks with a click sound, and music.
/// </summary>
internal static class PlaceholderHud
{
    /// <summary>
    /// Outlines the light texts, and fills the click count, which has no outline.
    /// </summary>
    private static readonly Color Ink = new(0.27f, 0.16f, 0.52f);

    public static void Build()
    {
        var canvas = new GameObject("Hud").AddComponent<Canvas>();
        var top = new Vector2(0.5f, 1f);

        var title = Label(canvas, "Title", "STACK DASH", Fonts.Bold, 120, top, new Vector2(0, -110), new Vector2(1000, 160));
        title.color = Palette.Yellow;
        title.effect = TextEffect.Outline;
        title.effectColor = Ink;
        title.effectDistance = new Vector2(6, -6);

        var gems = Label(canvas, "Gems", "125 gems", Fonts.SemiBold, 52, new Vector2(1, 1), new Vector2(-40, -230), new Vector2(400, 70));
        // Label places boxes by their centre, which here would span -240 to 160 and run off the
        // right edge. With the pivot on the right side the box spans -440 to -40, keeping a 40
        // unit margin.
        gems.RectTransform.pivot = new Vector2(1, 0.5f);
        gems.alignment = TextAlignment.MiddleRight;
        gems.effect = TextEffect.Outline;
        gems.effectColor = Ink;
        gems.effectDistance = new Vector2(3, -3);

        LevelBar(canvas);
        Booster(canvas);
        PlayButton(canvas);
        Music();
    }

    /// <summary>
    /// The source gets an object of its own outside the canvas. Play comes last, once the clip,
    /// loop and volume are set.
    /// </summary>
    private static void Music()
    {
        var music = new GameObject("Music").AddComponent<AudioSource>();
        music.clip = Resources.Load<AudioClip>("Musics/menuTheme");
        music.loop = true;
        music.volume = 0.45f;
        music.Play();
    }

    private static void LevelBar(Canvas canvas)
    {
        var back = Panel(canvas, "Level bar", new Color(1f, 1f, 1f, 0.55f), new Vector2(0.5f, 1f), new Vector2(0, -320), new Vector2(760, 56));
        // A child of the back panel, so it moves with it; 740 × 40 inside 760 × 56 leaves a rim of
        // 10 at the sides and 8 above and below.
        var fill = Panel(back, "Fill", Palette.Pink, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(740, 40));
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0.35f;
        fill.raycastTarget = false;
        fill.GameObject.AddComponent<FillCycler>().image = fill;

        var label = Label(back, "Level", "LEVEL 3", Fonts.Bold, 44, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(740, 56));
        label.effect = TextEffect.Outline;
        label.effectColor = Ink;
        label.effectDistance = new Vector2(3, -3);
    }

    private static void Booster(Canvas canvas)
    {
        var icon = Panel(canvas, "Booster", Palette.Blue, new Vector2(0f, 0f), new Vector2(140, 640), new Vector2(180, 180));
        // Covers the whole icon as a half-transparent shade, and takes no pointer hits, so it does
        // not block what lies under it.
        var cooldown = Panel(icon, "Cooldown", new Color(0.1f, 0.05f, 0.25f, 0.55f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(180, 180));
        cooldown.fillMethod = FillMethod.Radial360;
        cooldown.fillOrigin = FillOrigin.Top;
        cooldown.raycastTarget = false;
        var cycler = cooldown.GameObject.AddComponent<FillCycler>();
        cycler.image = cooldown;
        // This cycler gets its own timing, while the level bar's keeps the component's defaults.
        cycler.secondsPerCycle = 3f;
        cycler.offset = 1.9f;
        Label(icon, "Name", "x2", Fonts.Bold, 72, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(180, 180)).effect = TextEffect.Shadow;
    }

    private static void PlayButton(Canvas canvas)
    {
        var face = Panel(canvas, "Tap button", Palette.Green, new Vector2(0.5f, 0f), new Vector2(0, 300), new Vector2(620, 190));
        var button = face.GameObject.AddComponent<Button>();
        // The colour set is read, changed and assigned back as a whole, so the changes reach the
        // button through its property.
        var colors = button.colors;
        colors.highlightedColor = new Color(1.12f, 1.12f, 1.12f);
        colors.colorMultiplier = 1f;
        colors.pressedColor = new Color(0.7f, 0.7f, 0.7f);
        button.colors = colors;

        var caption = Label(face, "Caption", "TAP ME", Fonts.Bold, 84, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620, 190));
        caption.effect = TextEffect.Shadow;
        caption.effectColor = new Color(0.1f, 0.35f, 0.2f, 0.8f);
        caption.effectDistance = new Vector2(0, -5);

        // Parented to the canvas rather than the button. Its box covers heights 100 to 180 and the
        // button 205 to 395, which leaves a gap of 25.
        var count = Label(canvas, "Clicks", "0 clicks", Fonts.SemiBold, 56, new Vector2(0.5f, 0f), new Vector2(0, 140), new Vector2(800, 80));
        count.color = Ink;

        var counter = face.GameObject.AddComponent<ClickCounter>();
        counter.button = button;
        counter.label = count;
        counter.sound = face.GameObject.AddComponent<AudioSource>();
        counter.click = Resources.Load<AudioClip>("Sounds/buttonClick");
    }

    /// <summary>
    /// The anchor is a point on the parent from 0 to 1, and the position runs from there to the
    /// panel's centre: anchor (0.5, 1) with (0, -320) is centred 320 below the top edge. Any
    /// component can be the parent, so a returned image can hold further panels and labels.
    /// </summary>
    private static Image Panel(Component parent, string name, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<RectTransform>().Place(anchor, position, size, new Vector2(0.5f, 0.5f));
        var image = go.AddComponent<Image>();
        image.color = color;
        return image;
    }

    /// <summary>
    /// Places its box as Panel does. Colour, alignment and effect stay at the component's defaults
    /// unless the caller sets them on the returned text.
    /// </summary>
    private static Text Label(Component parent, string name, string text, string font, float size, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<RectTransform>().Place(anchor, position, box, new Vector2(0.5f, 0.5f));
        var label = go.AddComponent<Text>();
        label.text = text;
        label.font = font;
        label.fontSize = size;
        return label;
    }
}
