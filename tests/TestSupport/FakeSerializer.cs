using Infrastructure;

namespace TestSupport;

/// <summary>
/// A cloud save over one text. Sign-in and load answer at once, after a number of frames, or
/// never; saves answer at once and keep the text.
/// </summary>
public sealed class FakeSerializer : ISerializer
{
    private readonly List<(int Due, Action Answer)> pending = [];
    private int frame;

    /// <summary>What the cloud holds; what a load hands back.</summary>
    public string CloudText { get; set; } = "";

    /// <summary>Frames until a sign-in is answered: 0 at once, null never.</summary>
    public int? SignInAfterFrames { get; set; } = 0;

    /// <summary>Frames until a load is answered: 0 at once, null never.</summary>
    public int? LoadAfterFrames { get; set; } = 0;

    public int SignIns { get; private set; }

    public int Loads { get; private set; }

    public List<string> Saved { get; } = [];

    public void SignIn(Action<bool> callback)
    {
        SignIns++;
        Answer(SignInAfterFrames, () => callback(true));
    }

    public void Load(Action<string> onCompleted)
    {
        Loads++;
        var text = CloudText;
        Answer(LoadAfterFrames, () => onCompleted(text));
    }

    public void Save(string data, Action<bool> callback)
    {
        Saved.Add(data);
        CloudText = data;
        callback(true);
    }

    /// <summary>Called once per frame by the test: answers what has come due, as the bridge would on the main thread.</summary>
    public void Tick()
    {
        frame++;
        foreach (var due in pending.Where(p => p.Due <= frame).ToList())
        {
            pending.Remove(due);
            due.Answer();
        }
    }

    public override string ToString() => "FakeSerializer";

    private void Answer(int? afterFrames, Action answer)
    {
        if (afterFrames == 0)
        {
            answer();
        }
        else if (afterFrames is { } frames)
        {
            pending.Add((frame + frames, answer));
        }
    }
}
