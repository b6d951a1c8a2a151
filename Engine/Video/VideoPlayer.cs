namespace Engine.Video;

/// <summary>
/// Plays a video file (an animated GIF) into a <see cref="Texture"/> that a UI image shows.
/// <see cref="Prepare"/> (or <see cref="Play"/>, which prepares first) reads and decodes the file
/// off the main thread; the result is taken up in a later frame on the main thread, which raises
/// <see cref="PrepareCompleted"/>, or <see cref="ErrorReceived"/> and shows nothing. Playing time
/// is the frames' unscaled time, so the video runs at its own pace through slow motion and pauses
/// of the game's clock alike.
/// </summary>
public sealed class VideoPlayer : Component
{
    /// <summary>The file to play.</summary>
    public string url = "";

    /// <summary>Whether the video starts over at its end (raising <see cref="LoopPointReached"/> each time) rather than stopping on its last frame.</summary>
    public bool isLooping;

    private Task<DecodeResult>? decoding;
    private string decodingUrl = "";
    private VideoClip? clip;
    private string clipUrl = "";
    private VideoTimeline? timeline;
    private bool playWhenPrepared;

    /// <summary>The most a video may hold; a bigger one is refused.</summary>
    public VideoLimits Limits { get; set; } = VideoLimits.Default;

    /// <summary>What shows now; empty until a video plays.</summary>
    public VideoTexture Texture { get; } = new();

    /// <summary>True once the file at <see cref="url"/> is decoded and ready.</summary>
    public bool IsPrepared => clip != null && string.Equals(clipUrl, url, StringComparison.Ordinal);

    /// <summary>True while the video plays.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The frame showing now.</summary>
    public int Frame => timeline?.Frame ?? 0;

    /// <summary>The decoded video, once prepared.</summary>
    public VideoClip? Clip => IsPrepared ? clip : null;

    /// <summary>Raised on the main thread once the file is decoded.</summary>
    public event Action<VideoPlayer>? PrepareCompleted;

    /// <summary>Raised when playing starts.</summary>
    public event Action<VideoPlayer>? Started;

    /// <summary>Raised at the end of the video: once when it does not loop, every time round when it does.</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    /// <summary>Raised instead of <see cref="PrepareCompleted"/> when the file cannot be read or is not a video within the limits; nothing shows then.</summary>
    public event Action<VideoPlayer, string>? ErrorReceived;

    /// <summary>Starts reading and decoding <see cref="url"/> off the main thread, unless it is ready or on its way.</summary>
    public void Prepare()
    {
        if (IsPrepared || (decoding != null && string.Equals(decodingUrl, url, StringComparison.Ordinal)))
        {
            return;
        }

        var path = url;
        var limits = Limits;
        decodingUrl = path;
        decoding = Task.Run(() => Decode(path, limits));
    }

    /// <summary>Plays from the first frame; a video not prepared yet is prepared first and then starts.</summary>
    public void Play()
    {
        if (!IsPrepared)
        {
            playWhenPrepared = true;
            Prepare();
            return;
        }

        Begin();
    }

    /// <summary>Stops and shows nothing; a preparation on its way still completes, but does not start playing.</summary>
    public void Stop()
    {
        playWhenPrepared = false;
        IsPlaying = false;
        timeline?.Rewind();
        Texture.Clear();
    }

    /// <summary>Plays on for <paramref name="deltaTime"/> seconds; the player's own update passes each frame's unscaled time.</summary>
    /// <param name="deltaTime">Seconds of playing time.</param>
    public void Advance(float deltaTime)
    {
        // A video that starts in this frame shows its first frame for all of it.
        if (TakeDecoded() || !IsPlaying || timeline == null || clip == null)
        {
            return;
        }

        timeline.IsLooping = isLooping;
        var step = timeline.Advance(deltaTime);
        if (step.FrameChanged)
        {
            ShowFrame();
        }

        if (timeline.IsFinished)
        {
            IsPlaying = false;
        }

        for (var i = 0; i < step.EndsReached; i++)
        {
            Raise(LoopPointReached);
        }
    }

    /// <inheritdoc/>
    protected internal override void Update() => Advance(Time.UnscaledDeltaTime);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Stop();

    private void Begin()
    {
        playWhenPrepared = false;
        timeline = new VideoTimeline(clip!.FrameDurations) { IsLooping = isLooping };
        IsPlaying = true;
        ShowFrame();
        Raise(Started);
    }

    private void ShowFrame() => Texture.Show(clip!.Width, clip.Height, clip.FramePixels(timeline!.Frame));

    /// <summary>On the main thread: takes a finished decoding, when it is still for the current file; true when it started playing.</summary>
    private bool TakeDecoded()
    {
        if (decoding is not { IsCompleted: true } done)
        {
            return false;
        }

        decoding = null;

        // Read only once completed, so it never blocks; Decode catches everything itself.
#pragma warning disable RS0030
        var result = done.Result;
#pragma warning restore RS0030
        if (!string.Equals(decodingUrl, url, StringComparison.Ordinal))
        {
            // The player was pointed elsewhere meanwhile: prepare that one instead.
            if (playWhenPrepared)
            {
                Prepare();
            }

            return false;
        }

        if (result.Clip == null)
        {
            playWhenPrepared = false;
            clip = null;
            Log.Warning($"Video '{decodingUrl}' cannot play: {result.Error}");
            var handlers = ErrorReceived;
            if (handlers != null)
            {
                Safe.Call(this, () => handlers(this, result.Error));
            }

            return false;
        }

        clip = result.Clip;
        clipUrl = decodingUrl;
        Raise(PrepareCompleted);
        if (!playWhenPrepared)
        {
            return false;
        }

        Begin();
        return true;
    }

    private void Raise(Action<VideoPlayer>? handlers)
    {
        if (handlers != null)
        {
            Safe.Call(this, () => handlers(this));
        }
    }

    private static DecodeResult Decode(string path, VideoLimits limits)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                return new DecodeResult(null, "the file does not exist");
            }

            if (info.Length > limits.MaxFileBytes)
            {
                return new DecodeResult(null, $"the file has {info.Length} bytes, more than the {limits.MaxFileBytes} allowed");
            }

            return VideoClip.TryDecode(File.ReadAllBytes(path), limits, out var decoded, out var error)
                ? new DecodeResult(decoded, "")
                : new DecodeResult(null, error);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new DecodeResult(null, "the file cannot be read: " + ex.Message);
        }
    }

    private sealed record DecodeResult(VideoClip? Clip, string Error);
}
