/*
 * Builds the list of bad starts that the harness runs, grouped by what is wrong: options,
 * recording paths, replays, remote configurations, folders and damaged stored files. A case is
 * mostly delegates, which run later on the case's own folder: Prepare first, then the arguments
 * and environment, then the game, then Check. The harness runs cases in parallel, so a delegate
 * must change only the CaseFolder it is given. The stored folder is read while the list is built,
 * so the profile must have been made before All is called.
 */
using System.Text;

namespace Ordeal;

/// <summary>The bad command lines, folders and damaged stored files the harness starts the game with.</summary>
internal static class BadInputCases
{
    /// <summary>The frame time every run uses, so runs repeat.</summary>
    public const string FrameTime = "0.0166667";

    /// <summary>
    /// Must match the game's log line word for word: NotStarted passes when this text is absent, so
    /// a changed wording would go unnoticed there.
    /// </summary>
    private const string SceneLoaded = "Scene 'Scenes/Main' loaded";

    // A short headless run on the case's data folder: what a bad value is added to.
    private static string[] Short(CaseFolder c) => ["--headless", "--frames", "600", "--fixed-dt", FrameTime, "--data-dir", c.Data];

    /// <summary>Every case; <paramref name="stored"/> is the folder with the profile made for them, whose files are damaged one by one.</summary>
    public static List<BadCase> All(CaseFolder stored)
    {
        // The harness numbers the case folders and sorts the failures by place in this list, after
        // filtering for the small sample, so the order of the groups shows in its output.
        var cases = new List<BadCase>();
        cases.AddRange(CommandLines());
        cases.AddRange(Recordings());
        cases.AddRange(Replays());
        cases.AddRange(RemoteConfigurations());
        cases.AddRange(Folders());
        cases.AddRange(DamagedFiles(stored));
        return cases;
    }

    /// <summary>
    /// The extra arguments follow a complete valid set, so "--frames abc" comes after "--frames
    /// 600" and the later value must still be refused. Starting on the profile makes the harness
    /// also check that a refused run left the stored files byte for byte the same.
    /// </summary>
    private static BadCase Refused(string name, bool small, params string[] extra) =>
        new(name, c => [.. Short(c), .. extra]) { Codes = [2], WithProfile = true, Small = small };

    private static IEnumerable<BadCase> CommandLines()
    {
        yield return Refused("unknown option", true, "--bogus");
        yield return Refused("unknown short option", false, "-x");
        yield return Refused("stray argument", false, "stray");
        // After "--" an option name is only a stray argument, so even the otherwise known
        // --offline must be refused.
        yield return Refused("option after the end of options", true, "--", "--offline");
        yield return Refused("value on a flag", false, "--headless=yes");
        // Works only because Refused puts its extras last: nothing follows --frames that could be
        // taken as its value.
        yield return Refused("missing value at the end", true, "--frames");
        yield return Refused("option as a value", false, "--frames", "--offline");
        yield return Refused("empty value", false, "--frames=");
        yield return Refused("frames not a number", true, "--frames", "abc");
        yield return Refused("frames 0", false, "--frames", "0");
        yield return Refused("frames negative", false, "--frames", "-5");
        // The largest 32-bit number is 2147483647. This value is far beyond it; the height and
        // seed cases use 2147483648, just one past it.
        yield return Refused("frames beyond a 32-bit number", false, "--frames", "99999999999");
        yield return Refused("frames in exponent form", false, "--frames", "1e3");
        yield return Refused("fixed-dt 0", true, "--fixed-dt", "0");
        yield return Refused("fixed-dt negative", false, "--fixed-dt", "-1");
        yield return Refused("fixed-dt NaN", false, "--fixed-dt", "NaN");
        yield return Refused("fixed-dt infinite", false, "--fixed-dt", "Infinity");
        // 1e400 is beyond the largest double, about 1.8e308, and .NET parses such text to infinity
        // without an error. A successful parse is therefore not enough to accept a value.
        yield return Refused("fixed-dt overflowing", false, "--fixed-dt", "1e400");
        yield return Refused("width 0", false, "--width", "0");
        yield return Refused("height beyond a 32-bit number", false, "--height", "2147483648");
        yield return Refused("level 0", false, "--level", "0");
        yield return Refused("level negative", false, "--level", "-5");
        yield return Refused("level beyond a 32-bit number", true, "--level", "99999999999");
        yield return Refused("unknown ad fill", false, "--ad-fill", "sometimes");
        yield return Refused("seed with a fraction", false, "--seed", "1.5");
        yield return Refused("seed beyond a 32-bit number", false, "--seed", "2147483648");
        // The value is fine by itself; what is refused is the missing --autoplay.
        yield return Refused("levels without autoplay", false, "--levels", "3");
        yield return Refused("open an unknown screen", true, "--open", "Popup_Nope");
        yield return Refused("empty data folder name", false, "--data-dir=");
        yield return Refused("blank screenshot name", false, "--screenshot", " ");
        // Here and in the next case each option is valid alone and the pair is refused. A replay
        // file carries a seed of its own, as Head below shows.
        yield return Refused("replay with autoplay", false, "--replay", "r.json", "--autoplay");
        yield return Refused("replay with a seed", false, "--replay", "r.json", "--seed", "3");
        // Written out in full because Short, which Refused builds on, already passes --fixed-dt.
        yield return new BadCase("record without a fixed frame time", c => ["--headless", "--frames", "60", "--data-dir", c.Data, "--record", c.At("r.json")])
        {
            Codes = [2],
            WithProfile = true,
        };

        // The largest levels: the profile must not wrap past the largest number, nor log an error a level.
        foreach (var level in new[] { "2147483647", "2147483646" })
        {
            // Finishing level 2147483647 and adding one would wrap to -2147483648, which the check
            // for a level below 1 catches; from 2147483646 one step lands exactly on the largest
            // number. Refusing the level with 2 is accepted too, and then there is no summary to
            // check. The case starts without the stored profile, so the harness makes no second
            // start.
            yield return new BadCase($"--level {level}", c => ["--headless", "--autoplay", "--levels", "1", "--seed", "1", "--fixed-dt", FrameTime, "--data-dir", c.Data, "--level", level])
            {
                Codes = [0, 2],
                Small = level == "2147483647",
                Check = (_, run) => run.ExitCode != 0 ? null : GameLines.Summary(run.Output) switch
                {
                    null => "printed no summary",
                    { Profile.Level: < 1 } s => $"the profile wrapped to level {s.Profile.Level}",
                    { Errors: > 0 } s => $"logged {s.Errors} errors",
                    _ => null,
                },
            };
        }
    }

    private static IEnumerable<BadCase> Recordings()
    {
        // Exit code 2 alone could also come at the end of a played run, when the file is written.
        // The absence of the scene line shows that the path was refused before play.
        static string? NotStarted(CaseFolder c, GameRun run) =>
            run.All.Contains(SceneLoaded, StringComparison.Ordinal) ? "played before refusing the recording path" : null;

        // The parent of the path is a regular file, so neither the folder nor the recording can be
        // created there.
        yield return new BadCase("record into a path under a file", c => [.. Short(c), "--record", c.At("a-file/r.json")])
        {
            Codes = [2],
            WithProfile = true,
            Small = true,
            Prepare = c => File.WriteAllText(c.At("a-file"), "in the way"),
            Check = NotStarted,
        };
        yield return new BadCase("record onto a folder", c => [.. Short(c), "--record", c.Root])
        {
            Codes = [2],
            WithProfile = true,
            Check = NotStarted,
        };
        // /proc is served by the Linux kernel and takes no new folders, even from root, so this
        // fails whatever rights the harness runs with.
        yield return new BadCase("record where no folder can be made", c => [.. Short(c), "--record", "/proc/stackdash-none/r.json"])
        {
            Codes = [2],
            WithProfile = true,
            Check = NotStarted,
        };

        // Refused before a window is asked for, so these need no display.
        yield return new BadCase("screenshot into a path under a file", c => ["--frames", "30", "--data-dir", c.Data, "--screenshot", c.At("a-file/shot.png")])
        {
            Codes = [2],
            WithProfile = true,
            Small = true,
            Prepare = c => File.WriteAllText(c.At("a-file"), "in the way"),
            Check = NotStarted,
        };
        // Has no --headless, unlike the recording cases, so the path must be refused on the way to
        // a normal windowed start.
        yield return new BadCase("screenshot onto a folder", c => ["--frames", "30", "--data-dir", c.Data, "--screenshot", c.Root])
        {
            Codes = [2],
            WithProfile = true,
            Check = NotStarted,
        };
    }

    private static IEnumerable<BadCase> Replays()
    {
        // The fields that the damaged files share, without braces, version or frame count, so each
        // row can spoil one thing. The frame time has to equal FrameTime, or the files would be
        // refused for that difference instead of for their own fault.
        const string Head = "\"format\":\"stackdash-input\",\"fixedDeltaTime\":0.0166667,\"seed\":1";
        const string Snapshot = "{\"frame\":0,\"pointer\":[0,0],\"mouse\":[],\"keys\":[],\"pad\":[],\"padConnected\":false,\"stick\":[0,0],\"scroll\":0}";
        // Some rows are well formed and wrong only in meaning. 2147483647 frames still fits a
        // 32-bit number, so parsing does not stop it, while 99999999999 does not fit. The
        // snapshots at frames 5 and 2 both lie within the 9 frames, which leaves their order as
        // the fault.
        var files = new (string Name, string Text, bool Small)[]
        {
            ("empty replay", "", false),
            ("replay that is not JSON", "not json at all", true),
            ("replay of JSON null", "null", false),
            ("replay of a JSON array", "[1,2,3]", false),
            ("foreign replay", "{\"format\":\"something-else\",\"version\":1,\"fixedDeltaTime\":0.0166667,\"seed\":1,\"frames\":2,\"snapshots\":[]}", false),
            ("replay of another version", "{" + Head + ",\"version\":99,\"frames\":1,\"snapshots\":[" + Snapshot + "]}", true),
            ("replay of 2147483647 frames", "{" + Head + ",\"version\":1,\"frames\":2147483647,\"snapshots\":[" + Snapshot + "]}", true),
            ("replay of negative frames", "{" + Head + ",\"version\":1,\"frames\":-1,\"snapshots\":[" + Snapshot + "]}", false),
            ("replay with frames beyond a 32-bit number", "{" + Head + ",\"version\":1,\"frames\":99999999999,\"snapshots\":[" + Snapshot + "]}", false),
            ("replay with snapshots out of order", "{" + Head + ",\"version\":1,\"frames\":9,\"snapshots\":[{\"frame\":5},{\"frame\":2}]}", false),
            ("replay naming an unknown key", "{" + Head + ",\"version\":1,\"frames\":1,\"snapshots\":[{\"frame\":0,\"keys\":[\"Warp\"]}]}", false),
            ("replay with a level of 0", "{" + Head + ",\"version\":1,\"level\":0,\"frames\":1,\"snapshots\":[" + Snapshot + "]}", false),
            ("replay with no frame time", "{\"format\":\"stackdash-input\",\"version\":1,\"fixedDeltaTime\":0,\"seed\":1,\"frames\":1,\"snapshots\":[" + Snapshot + "]}", false),
        };
        foreach (var (name, text, small) in files)
        {
            yield return new BadCase(name, c => [.. Short(c), "--replay", c.At("replay.json")])
            {
                Codes = [2],
                WithProfile = true,
                Small = small,
                Prepare = c => File.WriteAllText(c.At("replay.json"), text),
            };
        }

        // The bytes are fixed, so the case repeats, and they are written raw because going through
        // a string could change them.
        yield return new BadCase("replay of random bytes", c => [.. Short(c), "--replay", c.At("replay.json")])
        {
            Codes = [2],
            WithProfile = true,
            Prepare = c => File.WriteAllBytes(c.At("replay.json"), [0xff, 0xfe, 0x00, 0x7b, 0xed, 0xa0, 0x80, 0x22]),
        };
        // The file itself is sound and recorded at 0.0166667; only the run's 0.02 disagrees with
        // it. Short cannot be used, since it sets the matching time.
        yield return new BadCase("replay at another frame time", c => ["--headless", "--fixed-dt", "0.02", "--data-dir", c.Data, "--replay", c.At("replay.json")])
        {
            Codes = [2],
            WithProfile = true,
            Prepare = c => File.WriteAllText(c.At("replay.json"), "{" + Head + ",\"version\":1,\"frames\":1,\"snapshots\":[" + Snapshot + "]}"),
        };
        yield return Refused("replay of a missing file", false, "--replay", "/nonexistent/stackdash/replay.json");
        yield return new BadCase("replay of a folder", c => [.. Short(c), "--replay", c.Root]) { Codes = [2], WithProfile = true };
    }

    /// <summary>
    /// None of these cases sets Codes, so each must end with 0: a bad remote configuration may not
    /// stop the game. As they start on the profile, the harness then starts the game again and
    /// compares the progress.
    /// </summary>
    private static IEnumerable<BadCase> RemoteConfigurations()
    {
        // The loader must hear back (received or failed) well within the run, not wait out its limit.
        static string? Answered(CaseFolder c, GameRun run) =>
            run.All.Contains("Remote config received?", StringComparison.Ordinal) ? null : "the remote configuration was never answered";

        // Kept as bytes because the UTF-8 encoder replaces a lone surrogate in a C# string, so the
        // raw one has to be spliced in between two encoded parts. The escaped one is plain ASCII
        // in the file and turns into a surrogate only when the JSON string is unescaped.
        var files = new (string Name, byte[] Bytes, bool Small)[]
        {
            ("remote config with an escaped lone surrogate", Encoding.UTF8.GetBytes("{\"ad_banner_minlevel\":\"\\ud800\",\"ab_test_name\":\"x\"}"), true),
            ("remote config with a raw lone surrogate", [.. Encoding.UTF8.GetBytes("{\"ab_test_name\":\""), 0xed, 0xa0, 0x80, .. Encoding.UTF8.GetBytes("\"}")], false),
            ("remote config that is not JSON", Encoding.UTF8.GetBytes("{{{ not json"), false),
            ("remote config that is a JSON array", Encoding.UTF8.GetBytes("[1,2,3]"), false),
            ("remote config with huge numbers", Encoding.UTF8.GetBytes("{\"ad_banner_minlevel\":1e400,\"ad_interstitial_minlevel\":99999999999999999999}"), false),
            ("empty remote config", [], false),
        };
        foreach (var (name, bytes, small) in files)
        {
            yield return new BadCase(name, c => [.. Short(c), "--remote-config", c.At("remote.json")])
            {
                WithProfile = true,
                Small = small,
                Prepare = c => File.WriteAllBytes(c.At("remote.json"), bytes),
                Check = Answered,
            };
        }

        // No Prepare here: the file is simply never made, and the loader must still report an
        // answer.
        yield return new BadCase("remote config that is missing", c => [.. Short(c), "--remote-config", c.At("none.json")]) { WithProfile = true, Check = Answered };
        yield return new BadCase("remote config that is a folder", c => [.. Short(c), "--remote-config", c.Root]) { WithProfile = true, Check = Answered };
    }

    private static IEnumerable<BadCase> Folders()
    {
        // Like Short, but with any folder as the data folder. Cases that point it away from c.Data
        // do not ask for the profile, which the game would not read there.
        static string[] On(string folder) => ["--headless", "--frames", "60", "--fixed-dt", FrameTime, "--data-dir", folder];

        yield return new BadCase("data folder that is a file", c => On(c.At("a-file")))
        {
            // 1 and not 2: the option is well formed, but the folder it names cannot be used.
            Codes = [1],
            Small = true,
            Prepare = c => File.WriteAllText(c.At("a-file"), "in the way"),
        };
        // Passes no --data-dir, so that the environment variable is what names the folder.
        yield return new BadCase("data folder from the environment that is a file", c => ["--headless", "--frames", "60", "--fixed-dt", FrameTime])
        {
            Codes = [1],
            Prepare = c => File.WriteAllText(c.At("a-file"), "in the way"),
            Environment = c => new Dictionary<string, string?> { ["STACKDASH_DATA_DIR"] = c.At("a-file") },
        };
        yield return new BadCase("data folder /dev/null", _ => On("/dev/null")) { Codes = [1], Small = true };
        // 25 names of 200 characters and 24 separators make 5024 characters, over Linux's limit of
        // 4096 for a path, while each name stays under the limit of 255.
        yield return new BadCase("data folder path too long", c => On(Path.Combine(c.Root, string.Join('/', Enumerable.Repeat(new string('x', 200), 25)))))
        {
            Codes = [1],
        };
        // The opposite of the case above: the path is short enough, but one name of 300 characters
        // is over the limit of 255.
        yield return new BadCase("data folder name too long", c => On(Path.Combine(c.Root, new string('y', 300)))) { Codes = [1] };
        yield return new BadCase("data folder that cannot be created", _ => On("/proc/stackdash-none/data")) { Codes = [1] };

        // The game may set a stray file aside and start, or say the folder cannot be used; either
        // way the next start must work and the profile survive.
        yield return new BadCase("a file named cache in the data folder", Short)
        {
            Codes = [0, 1],
            WithProfile = true,
            Small = true,
            Prepare = c =>
            {
                // The copied profile may already hold a cache folder, and writing a file over a
                // folder would throw in Prepare before the game is started.
                if (Directory.Exists(Path.Combine(c.Data, "cache")))
                {
                    Directory.Delete(Path.Combine(c.Data, "cache"), recursive: true);
                }

                File.WriteAllText(Path.Combine(c.Data, "cache"), "in the way");
            },
        };
        yield return new BadCase("the log file replaced by a folder", Short)
        {
            WithProfile = true,
            Small = true,
            Prepare = c =>
            {
                File.Delete(Path.Combine(c.Data, "stackdash.log"));
                // The inner folder keeps stackdash.log from being empty, so a plain, non-recursive
                // delete cannot clear it away. Codes stays at 0, so the game must start even so.
                Directory.CreateDirectory(Path.Combine(c.Data, "stackdash.log", "inside"));
            },
        };
        // Only the cloud side is blocked; the data folder is the normal copy. After exit 0 the
        // next start must find the progress, and after exit 1 the files must be unchanged.
        yield return new BadCase("the cloud folder is a file", c => [.. Short(c), "--cloud-dir", c.At("a-file")])
        {
            Codes = [0, 1],
            WithProfile = true,
            Prepare = c => File.WriteAllText(c.At("a-file"), "in the way"),
        };

        // With HOME naming a folder that does not exist, nothing may land in the working folder.
        yield return new BadCase("HOME pointing at a missing folder", _ => ["--headless", "--frames", "60", "--fixed-dt", FrameTime])
        {
            Codes = [0, 1],
            Small = true,
            WorkingFolder = "cwd",
            Prepare = c => Directory.CreateDirectory(c.At("cwd")),
            Environment = c => new Dictionary<string, string?> { ["HOME"] = c.At("missing-home"), ["XDG_DATA_HOME"] = null },
            Check = (c, run) => Directory.EnumerateFileSystemEntries(c.At("cwd")).Any()
                ? $"wrote into the working folder: {string.Join(", ", Directory.EnumerateFileSystemEntries(c.At("cwd")).Select(Path.GetFileName))}"
                : null,
        };
    }

    /// <summary>
    /// Makes one case for each pair of stored file and kind of damage, then one more for a run that
    /// quits early. Codes stays at 0 throughout, so the game must start with any one of these files
    /// damaged, and the harness's second start must still find the stored progress.
    /// </summary>
    private static IEnumerable<BadCase> DamagedFiles(CaseFolder stored)
    {
        var files = new List<(string Folder, string Name)>();
        foreach (var (folder, name) in new[] { (stored.Data, CaseFolder.DataName), (stored.Cloud, CaseFolder.CloudName) })
        {
            // A folder that the stored run did not make adds no cases instead of throwing.
            if (Directory.Exists(folder))
            {
                // Directory.GetFiles promises no order, so the names are sorted by ordinal value;
                // case order and seeds then repeat between runs. Files in subfolders are not
                // taken.
                files.AddRange(Directory.GetFiles(folder).Order(StringComparer.Ordinal).Select(f => (name, Path.GetFileName(f))));
            }
        }

        // The largest .lumex file in the data folder is taken as the profile record. With none
        // there this is null, which matches no file name below and leaves out the last case.
        var profileRecord = Directory.Exists(stored.Data)
            ? Directory.GetFiles(stored.Data, "*.lumex").Select(f => new FileInfo(f)).OrderByDescending(f => f.Length).Select(f => f.Name).FirstOrDefault()
            : null;
        var seed = 0;
        foreach (var (folder, name) in files)
        {
            foreach (var damage in Enum.GetValues<Damage>())
            {
                // Copied into a local because Prepare runs after the loops have ended: a lambda
                // that captured seed itself would see its final value in every case.
                var caseSeed = ++seed;
                // Relative to a case's root, so that c.At finds the file in the case's own copy
                // and the stored folder stays intact for the others.
                var relative = Path.Combine(folder, name);
                // "or" belongs to the pattern after "is", so each name test covers both kinds of
                // damage: settings.json with a stray .tmp is in the small sample, settings.json
                // truncated is not.
                var small = (name == profileRecord && damage is Damage.Garbage or Damage.Truncate)
                    || (folder == CaseFolder.CloudName && damage is Damage.Garbage)
                    || (name == "settings.json" && damage is Damage.Garbage or Damage.StrayTemp);
                yield return new BadCase($"{relative} {Describe(damage)}", Short)
                {
                    WithProfile = true,
                    Small = small,
                    Prepare = c => Damaging.Apply(c.At(relative), damage, caseSeed),
                    Check = (c, _) => AfterDamage(c, relative, damage),
                };
            }
        }

        if (profileRecord is not null)
        {
            // Stopped before the cloud copy was read: the fresh profile must not replace it.
            var relative = Path.Combine(CaseFolder.DataName, profileRecord);
            // Two frames instead of Short's 600 end the run early. Its exit code must be 0, and
            // then the harness starts the same folder again for one level and compares the
            // progress it finds with the stored profile's.
            yield return new BadCase($"{relative} garbage, quit before the cloud copy is read", c => ["--headless", "--frames", "2", "--fixed-dt", FrameTime, "--data-dir", c.Data])
            {
                WithProfile = true,
                Small = true,
                Prepare = c => Damaging.Apply(c.At(relative), Damage.Garbage, 99),
            };
        }
    }

    /// <summary>
    /// The last arm takes StrayTemp and any value not named above, so a new kind of damage needs an
    /// arm of its own or its cases will carry the wrong name.
    /// </summary>
    private static string Describe(Damage damage) => damage switch
    {
        Damage.Truncate => "truncated",
        Damage.FlipBytes => "with bytes flipped",
        Damage.Empty => "emptied",
        Damage.Garbage => "replaced by garbage",
        _ => "with a stray .tmp beside it",
    };

    /// <summary>
    /// Looks at what the game left on disk, and only for settings.json; for other files it answers
    /// null and leaves the verdict to the harness's second start.
    /// </summary>
    private static string? AfterDamage(CaseFolder c, string relative, Damage damage)
    {
        var path = c.At(relative);
        // The stray file must be gone after the run, not merely ignored.
        if (damage == Damage.StrayTemp && Path.GetFileName(path) == "settings.json" && File.Exists(path + ".tmp"))
        {
            return "left the stray settings.json.tmp";
        }

        // Starting with fresh settings is not enough: the unreadable file must still be there
        // under a name that begins with settings.json.corrupt-, whatever follows.
        if (damage == Damage.Garbage && Path.GetFileName(path) == "settings.json"
            && !Directory.GetFiles(Path.GetDirectoryName(path)!, "settings.json.corrupt-*").Any())
        {
            return "did not keep the unreadable settings.json aside";
        }

        return null;
    }
}
