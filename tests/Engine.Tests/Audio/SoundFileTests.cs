/*
 * Checks the generated sound effects and music at three points: freshly made buffers written to a
 * temporary folder and read back, sounds loaded through Resources, and the WAV files in the
 * content folder of the source tree. Header bytes, lengths, levels and loop joins are verified on
 * the fresh files. For the stored files the last test reads only the header information, so it
 * does not compare their samples with what the generators make now.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Audio;
using Engine.Tests.Support;
using SoundSynth;

namespace Engine.Tests.Audio;

public sealed class SoundFileTests
{
    /// <summary>
    /// Passes only the names; the test looks each effect up again with Single, which also fails on
    /// a duplicate name.
    /// </summary>
    public static TheoryData<string> Effects => new(SoundEffects.All.Select(e => e.Name));

    [Theory]
    [MemberData(nameof(Effects))]
    public void EachSoundEffectIsAValidMonoPcmWavOfItsLength(string name)
    {
        using var folder = new TempFolder();
        var buffer = SoundEffects.All.Single(e => e.Name == name).Make();
        var path = Path.Combine(folder.Path, name + ".wav");
        WavWriter.Write(path, buffer);

        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size field leaves out the first 8 bytes, which are the tag and the size itself.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        // Format code 1 is uncompressed PCM.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        // Two bytes for each 16-bit mono sample.
        Assert.Equal(buffer.Count * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));

        var info = WavReader.ReadInfo(path);
        Assert.Equal((SoundEffects.SampleRate, 1, 16), (info.SampleRate, info.Channels, info.BitsPerSample));
        Assert.Equal(buffer.Duration, info.Duration, 6);
        Assert.InRange(info.Duration, 0.05, 2.5);

        // Levelled below full scale, and not silent.
        var samples = WavReader.ReadSamples(path, out _);
        Assert.InRange(samples.Max(MathF.Abs), 0.3f, 0.95f);
        // A last sample close to zero lets the sound end without a click.
        Assert.InRange(MathF.Abs(samples[^1]), 0f, 0.01f);
    }

    [Theory]
    [InlineData("menuTheme", 112, 8)]
    [InlineData("runTheme", 124, 12)]
    public void MusicLoopsLastWholeBarsAndJoinWithoutAJump(string name, double bpm, int bars)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, name + ".wav");
        WavWriter.Write(path, MusicTracks.All.Single(t => t.Name == name).Make());

        var clip = AudioClip.Load(path, streamed: true);
        // Bars have four beats: 8 * 4 * 60 / 112 is about 17.14 seconds, and 12 bars at 124 bpm
        // last about 23.23.
        Assert.Equal(bars * 4 * 60 / bpm, clip.Length, 3);
        Assert.InRange(clip.Length, 15f, 30f);
        Assert.Equal(MusicTracks.SampleRate, clip.Frequency);

        // The wrap from the last sample to the first is an ordinary step of the waveform, not a click.
        var samples = WavReader.ReadSamples(path, out _);
        // Sizes of the steps between neighbouring samples, sorted; the join may be no larger than
        // the step found 99 percent of the way up.
        var steps = samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(b - a)).Order().ToArray();
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= steps[(int)(steps.Length * 0.99)]);
    }

    [Fact]
    public void SoundsLoadThroughResourcesAndOnlyMusicIsStreamed()
    {
        Resources.Root = Path.Combine(AppContext.BaseDirectory, "content");
        AudioClipLoader.Register();

        var gem = Resources.Load<AudioClip>("Sounds/gem");
        var music = Resources.Load<AudioClip>("Musics/runTheme");

        Assert.NotNull(gem);
        Assert.NotNull(music);
        Assert.Equal(("gem", false), (gem.Name, gem.Streamed));
        Assert.Equal(("runTheme", true), (music.Name, music.Streamed));
        Assert.Equal(SoundEffects.Gem().Duration, gem.Length, 4);
    }

    [Fact]
    public void TheContentFolderHoldsEveryEffectAndTrack()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the build output to the folder with the solution file, so the tests have to
        // run from inside the source tree.
        while (!File.Exists(Path.Combine(root.FullName, "Runner.slnx")))
        {
            root = root.Parent!;
        }

        var content = Path.Combine(root.FullName, "content");
        foreach (var (name, _) in SoundEffects.All)
        {
            Assert.Equal(SoundEffects.SampleRate, WavReader.ReadInfo(Path.Combine(content, "Sounds", name + ".wav")).SampleRate);
        }

        foreach (var (name, _) in MusicTracks.All)
        {
            Assert.InRange(WavReader.ReadInfo(Path.Combine(content, "Musics", name + ".wav")).Duration, 15, 30);
        }

        // A fixed count, to be changed together with the list of effects.
        Assert.Equal(18, SoundEffects.All.Count);
    }
}
