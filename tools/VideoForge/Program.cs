/*
 * Renders two looping animations and saves them as GIFs, exiting with 0, or with 2 after printing
 * the usage. A clip is a palette paired with a drawing callback; Write calls that callback once
 * per frame and feeds the canvas pixels to the encoder. Colour numbers in the callbacks are
 * positions in their clip's palette, so reordering a palette recolours the picture.
 */
using Engine;
using Engine.Video;
using VideoForge;

// Writes the demo promotion clips of two made-up games as animated GIFs into the folder given
// (default: the current folder). Each loops in about two seconds.
const int Size = 240;
const int Frames = 24;
// With 24 frames, a loop lasts 24 × 8 = 192 hundredths of a second.
const int DelayCentiseconds = 8;

var folder = args.Length > 0 ? args[0] : ".";
if (args.Length > 1 || folder.StartsWith('-'))
{
    Console.Error.WriteLine("Usage: VideoForge [FOLDER]   writes orbit-garden.gif and tide-tumble.gif into FOLDER");
    return 2;
}

Directory.CreateDirectory(folder);
Write(Path.Combine(folder, "orbit-garden.gif"), OrbitGarden());
Write(Path.Combine(folder, "tide-tumble.gif"), TideTumble());
return 0;

static void Write(string path, (Color[] Palette, Action<Canvas, float> Draw) clip)
{
    using var gif = new GifEncoder(Size, Size, clip.Palette);
    // The canvas is reused between frames, so a callback must repaint it fully; both begin with
    // Fill.
    var canvas = new Canvas(Size, Size);
    for (var f = 0; f < Frames; f++)
    {
        // Time runs from 0 to 23/24 and never reaches 1, which would repeat the first frame and
        // make the loop stutter.
        clip.Draw(canvas, f / (float)Frames);
        gif.AddFrame(canvas.Pixels, DelayCentiseconds);
    }

    var bytes = gif.Finish();
    File.WriteAllBytes(path, bytes);
    Console.WriteLine($"{path}: {Size} x {Size}, {Frames} frames, {bytes.Length} bytes");
}

// Seeds circling a glowing sun in a night garden.
static (Color[], Action<Canvas, float>) OrbitGarden() => (
    [new(0.08f, 0.06f, 0.2f), new(1f, 0.8f, 0.25f), new(0.45f, 0.9f, 0.45f), new(0.85f, 0.4f, 0.95f), new(1f, 1f, 1f), new(0.2f, 0.5f, 0.3f)],
    (canvas, t) =>
    {
        canvas.Fill(0);
        canvas.Rect(0, 190, Size, 50, 5);
        canvas.Disc(120, 100, 26 + (3 * MathF.Sin(t * MathF.Tau)), 1);
        for (var i = 0; i < 5; i++)
        {
            // Seeds start a fifth of a turn apart and complete one whole turn per loop, so the
            // last frame leads back into the first.
            var angle = (t + (i / 5f)) * MathF.Tau;
            var radius = 48 + (i * 9);
            canvas.Disc(120 + (radius * MathF.Cos(angle)), 100 + (radius * 0.55f * MathF.Sin(angle)), 7, (byte)(i % 2 == 0 ? 2 : 3));
        }

        canvas.Title("ORBIT GARDEN", 214, 3, 4);
    });

// Crates bobbing and tumbling on rolling waves.
static (Color[], Action<Canvas, float>) TideTumble() => (
    [new(0.55f, 0.85f, 1f), new(0.1f, 0.35f, 0.75f), new(1f, 0.55f, 0.15f), new(1f, 0.9f, 0.3f), new(1f, 1f, 1f), new(0.05f, 0.15f, 0.4f)],
    (canvas, t) =>
    {
        canvas.Fill(0);
        for (var x = 0; x < Size; x++)
        {
            var wave = 140 + (10 * MathF.Sin((x / 30f) + (t * MathF.Tau)));
            canvas.Rect(x, (int)wave, 1, Size - (int)wave, 1);
        }

        for (var i = 0; i < 3; i++)
        {
            var x = 40 + (i * 80);
            // The same formula as the water surface, taken at the crate's centre, makes the crate
            // ride the wave.
            var bob = 10 * MathF.Sin((x / 30f) + (t * MathF.Tau));
            var hop = i == 1 ? 30 * MathF.Abs(MathF.Sin(t * MathF.Tau)) : 0;
            canvas.Rect(x - 14, (int)(118 + bob - hop), 28, 28, (byte)(i == 1 ? 3 : 2));
        }

        canvas.Rect(0, 196, Size, 44, 5);
        canvas.Title("TIDE TUMBLE", 218, 3, 4);
    });
