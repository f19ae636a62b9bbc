// Command line of `vexgrove`. A bad option ends the program with a one-line error and exit code 2.
using System.Globalization;

namespace Vexgrove.Desktop;

/// <summary>
/// The settings for one run, filled by Parse. A nullable property left null means its option was
/// not given, which keeps "not given" apart from a valid 0 such as map 0.
/// </summary>
public sealed class LaunchOptions
{
    public string DataDir { get; set; } = DefaultDataDir();
    /// <summary>
    /// Null makes GameServices start the embedded server; a URL here makes it use that server
    /// instead.
    /// </summary>
    public string? ServerUrl { get; set; }
    public bool Headless { get; set; }
    public int? Frames { get; set; }
    /// <summary>
    /// The mask clears the sign bit, so the default seed is never negative even when the tick count
    /// is. A seed from the command line may be negative; SeedGiven tells the two cases apart.
    /// </summary>
    public int Seed { get; set; } = Environment.TickCount & 0x7fffffff;
    public bool SeedGiven { get; set; }
    public string? ReportFile { get; set; }
    public string? Scene { get; set; }
    public string? Screenshot { get; set; }
    public int? Map { get; set; }
    public int? Boss { get; set; }
    public int? Hero { get; set; }
    public int? SkillChests { get; set; }
    public float? AutoKill { get; set; }
    public int? BenchEffects { get; set; }
    public int? ChooseServer { get; set; }
    public string[]? Press { get; set; }
    public string[]? Cast { get; set; }
    public bool Autoplay { get; set; }
    public bool Invulnerable { get; set; }
    public int? BenchDraw { get; set; }
    public int? BenchRun { get; set; }
    public bool BenchAttack { get; set; }
    public bool BenchSkills { get; set; }
    public bool BenchCards { get; set; }
    public bool BenchBosses { get; set; }
    public bool BenchPet { get; set; }
    public int? IdleFps { get; set; }
    public bool Help { get; set; }

    /// <summary>
    /// HelpText prints from this table alone and Parse never reads it, so a new option needs an
    /// entry here and a case in the switch there.
    /// </summary>
    public static readonly (string option, string meaning)[] Described =
    {
        ("--help", "list the options"),
        ("--data-dir DIR", "keep preferences, device id and the embedded server's database in DIR"),
        ("--server URL", "play against a game server elsewhere instead of the embedded one"),
        ("--headless", "no window: fixed 1/60 s frames as fast as possible"),
        ("--frames N", "stop after N frames"),
        ("--seed N", "seed the game's random source"),
        ("--report FILE", "write JSON lines of game events"),
        ("--scene NAME", "start in scene NAME"),
        ("--screenshot FILE", "save the last frame as PNG (window mode)"),
        ("--map N", "straight into a run of map N"),
        ("--hero N", "the run uses hero N (0..29) in place of the deployed one"),
        ("--skill-chest N", "N skill chests round the hero at the start of an offline run"),
        ("--boss N", "a run with only boss N of the boss templates (BOSSArray), no waves; --map L sets the map number"),
        ("--choose-server N", "the loading scene chooses server N and presses enter"),
        ("--press NAME[,NAME..]", "press the buttons of those object names in turn, each once it is on screen"),
        ("--cast A,B,..", "in the SkillGallery scene, cast those entries in turn (slots 0..40, cards c0..c4, DocEchCS, NhatChemXaCS, BOOM)"),
        ("--autoplay", "automatic fight and simple steering"),
        ("--autokill S", "in a run, every boss dies S seconds after it spawns"),
        ("--invulnerable", "the hero takes no damage"),
        ("--bench-draw N", "draw N atlas sprites per frame and print the frame rate"),
        ("--bench-run N", "a run with its HUD, the map's waves and N plain monsters added: print frames/s and peak memory"),
        ("--bench-effects K", "with --bench-run: time again with K live skill objects and print both rates"),
        ("--bench-skills", "with --bench-run: time again with five level-up skills at level 5 and 8 survival knives"),
        ("--bench-cards", "with --bench-run: time again with two card whirlwinds, a meteor shower and slots 21 and 27 recast every 0.5 s"),
        ("--bench-attack", "with --bench-run: time the frames without and then with the basic attack, kill rewards and pickup circles"),
        ("--bench-bosses", "with --bench-run: time the frames again with the big boss, brain, Egyptian boss, sorcerer and bomber fighting in the crowd"),
        ("--bench-pet", "with --bench-run: no companion first, then the frames timed again with a dragon breathing fire nonstop beside the hero"),
        ("--idle-fps N", "frames per second of a menu screen left alone for 5 s (default 6; 0: never slow down)"),
    };

    /// <summary>
    /// Uses XDG_DATA_HOME when it is set and not empty, else .local/share under the home folder,
    /// else the same path under the current folder when no home is known. With home /home/me and no
    /// variable the result is /home/me/.local/share/vexgrove. It only builds the path and creates
    /// nothing.
    /// </summary>
    public static string DefaultDataDir()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var root = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(string.IsNullOrEmpty(home) ? "." : home, ".local", "share");
        return Path.Combine(root, "vexgrove");
    }

    /// <summary>
    /// Reads the arguments once from left to right and throws OptionException at the first bad one.
    /// A repeated option replaces its earlier value, except --press and --cast, which add to it.
    /// Options are not checked against each other, and --help does not end the loop, so a bad
    /// option after it still throws.
    /// </summary>
    public static LaunchOptions Parse(string[] args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Takes the argument after the current option and moves the loop's own index past it:
            // for "--frames 10" at index 0 it returns "10" and leaves i at 1, so the loop goes on
            // at 2. Call it only once per value. A next argument starting with "--" counts as a
            // missing value, but "-5" is accepted, which "--seed -5" relies on.
            string Value()
            {
                if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new OptionException($"{a} needs a value");
                return args[++i];
            }
            // The minimum is inclusive. A number too large for an int fails to parse and gets the
            // same error as text would.
            int Int(int min)
            {
                var v = Value();
                if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < min)
                    throw new OptionException($"{a}: '{v}' is not a whole number of at least {min}");
                return n;
            }
            switch (a)
            {
                case "--help": case "-h": o.Help = true; break;
                case "--data-dir": o.DataDir = Value(); break;
                case "--server":
                    var url = Value();
                    if (!Uri.TryCreate(url, UriKind.Absolute, out var u) || (u.Scheme != "http" && u.Scheme != "https"))
                        throw new OptionException($"--server: '{url}' is not an http(s) URL");
                    // Stores the text as typed, not the parsed Uri, with every trailing slash cut:
                    // a URL ending in "/game//" is kept ending in "/game".
                    o.ServerUrl = url.TrimEnd('/');
                    break;
                case "--headless": o.Headless = true; break;
                case "--frames": o.Frames = Int(1); break;
                // The lowest int as minimum lets every int through.
                case "--seed": o.Seed = Int(int.MinValue); o.SeedGiven = true; break;
                case "--report": o.ReportFile = Value(); break;
                case "--scene": o.Scene = Value(); break;
                case "--screenshot": o.Screenshot = Value(); break;
                case "--map": o.Map = Int(0); break;
                case "--boss": o.Boss = Int(0); break;
                case "--hero":
                    o.Hero = Int(0);
                    // Int checks only the lower bound, so the upper one is checked here.
                    if (o.Hero > 29) throw new OptionException("--hero: heroes are 0..29");
                    break;
                case "--skill-chest": o.SkillChests = Int(1); break;
                case "--choose-server": o.ChooseServer = Int(1); break;
                case "--press":
                    var names = Vexgrove.Game.Common.DevPress.ParseNames(Value());
                    if (names.Length == 0) throw new OptionException("--press needs at least one object name");
                    // Names from several --press options are joined in the order given, with null
                    // counting as an empty list: "--press A,B --press C" gives A, B, C.
                    o.Press = [.. o.Press ?? [], .. names];
                    break;
                case "--cast":
                    // An ArgumentException from ParseCasts is turned into an OptionException, so
                    // the user gets the option's name with the reason. The one Value throws for a
                    // missing value is not an ArgumentException and passes through unchanged.
                    try { o.Cast = [.. o.Cast ?? [], .. Vexgrove.Game.Skills.Gallery.SkillGallery.ParseCasts(Value())]; }
                    catch (ArgumentException e) { throw new OptionException("--cast: " + e.Message); }
                    break;
                case "--autoplay": o.Autoplay = true; break;
                case "--autokill":
                    var s = Value();
                    // Written as !(sec >= 0f) because float parsing accepts "NaN" and every
                    // comparison with NaN is false: sec < 0f would let it through. Infinity does
                    // pass that test and so needs its own. Zero is valid.
                    if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var sec) || !(sec >= 0f) || float.IsInfinity(sec))
                        throw new OptionException($"--autokill: '{s}' is not a number of seconds of at least 0");
                    o.AutoKill = sec;
                    break;
                case "--invulnerable": o.Invulnerable = true; break;
                case "--bench-draw": o.BenchDraw = Int(1); break;
                case "--bench-run": o.BenchRun = Int(1); break;
                case "--bench-effects": o.BenchEffects = Int(1); break;
                case "--bench-attack": o.BenchAttack = true; break;
                case "--bench-skills": o.BenchSkills = true; break;
                case "--bench-cards": o.BenchCards = true; break;
                case "--bench-bosses": o.BenchBosses = true; break;
                case "--bench-pet": o.BenchPet = true; break;
                // Zero must be allowed, as it means never slowing down; null leaves the default
                // rate in force.
                case "--idle-fps": o.IdleFps = Int(0); break;
                // Stray words end up here too, as does "--frames=10", since a value must be a
                // separate argument. Names are matched with exact case.
                default: throw new OptionException($"unknown option '{a}' (see --help)");
            }
        }
        return o;
    }

    public static string HelpText()
    {
        var lines = new List<string> { "usage: vexgrove [options]", "" };
        // Pads the option to 20 characters so the meanings line up. A longer one is not cut:
        // "--press NAME[,NAME..]" has 21, so its meaning starts one column further right.
        foreach (var (opt, meaning) in Described) lines.Add($"  {opt,-20} {meaning}");
        return string.Join(Environment.NewLine, lines);
    }
}

/// <summary>
/// Signals a mistake in the command line rather than a failure of the program. The message is for
/// the user to read, so it should name the option concerned and fit on one line.
/// </summary>
public sealed class OptionException(string message) : Exception(message);
