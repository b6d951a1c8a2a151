namespace Engine;

/// <summary>A clip's curves bound to the objects under one animated object, one track per path.</summary>
internal sealed class ClipBinding
{
    private readonly List<ClipTrack> tracks = [];
    private readonly Transform root;
    private readonly bool rootOnly = true;

    /// <summary>Binds each curve's path under <paramref name="root"/>; reports each path or colour it cannot drive.</summary>
    internal ClipBinding(Transform root, AnimationClip clip, Action<string> problem)
    {
        this.root = root;
        var byPath = new Dictionary<string, ClipTrack?>(StringComparer.Ordinal);
        foreach (var c in clip.curves)
        {
            if (c?.curve == null)
            {
                continue;
            }

            var path = c.path ?? string.Empty;
            rootOnly &= path.Length == 0;
            if (!byPath.TryGetValue(path, out var track))
            {
                var target = path.Length == 0 ? root : root.Find(path);
                track = target == null ? null : new ClipTrack(target);
                byPath[path] = track;
                if (track == null)
                {
                    problem($"no child '{path}'; its curves are skipped");
                    continue;
                }

                tracks.Add(track);
            }

            if (track != null && !track.Add(c.property, c.curve))
            {
                problem($"'{(path.Length == 0 ? root.GameObject.Name : path)}' has neither a MeshRenderer nor a Graphic to take {c.property}");
            }
        }
    }

    /// <summary>
    /// True when binding <paramref name="at"/> afresh would bind exactly this: every curve drives
    /// the animated object itself, which is still there with the same coloured component. A
    /// floating text played again and again then binds once.
    /// </summary>
    internal bool BindsSameAs(Transform at) =>
        rootOnly && root == at && !root.GameObject.IsDestroyed && tracks.TrueForAll(static t => t.FindsSameComponents());

    internal void Apply(float time)
    {
        foreach (var track in tracks)
        {
            track.Apply(time);
        }
    }
}
