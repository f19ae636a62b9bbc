/*
 * Runs the whole build from top to bottom: settles the paths, draws the sprites into a Kit, binds
 * the content's sprite names, then trims, packs and composes the atlas and writes it with its
 * manifest. The kit's sprite list is the shared state: names are bound only after BuildAll, and
 * each atlas step works on that list in turn. FindRoot and FindIcons step in for options that were
 * not passed. Whatever --content says, the results go to content/art under the root.
 */
using SkiaSharp;
using Vexgrove.ArtKit;
using static Vexgrove.ArtKit.Paint;

// Draws every sprite of the game and packs them into content/art/atlas.png + atlas.json.
//   dotnet run --project tools/ArtKit -c Release -- [--root DIR] [--content DIR] [--icons icons.json] [--names sprites.txt] [--sheet out.png]
// The icon set comes from the npm package @iconify-json/game-icons (see tools/ArtKit/README.md).
var opts = Args.Parse(args);
var root = opts.GetValueOrDefault("root") ?? FindRoot();
var iconsPath = opts.GetValueOrDefault("icons") ?? FindIcons(root);
var contentDir = opts.GetValueOrDefault("content") ?? Path.Combine(root, "content");
var namesPath = opts.GetValueOrDefault("names") ?? Path.Combine(contentDir, "sprites.txt");
var outDir = Path.Combine(root, "content", "art");
Directory.CreateDirectory(outDir);

var icons = new Icons(iconsPath);
var font = SKTypeface.FromFile(Path.Combine(root, "content", "fonts", "NotoSans-Bold.ttf"));
var kit = new Kit(icons, font, new ContentArt(contentDir));
kit.BuildAll();
var extra = File.Exists(namesPath) ? File.ReadAllLines(namesPath) : Array.Empty<string>();
var unmatched = kit.BindContentNames(extra);
foreach (var u in unmatched) Console.WriteLine($"note: '{u}' drawn as a generic icon");

Atlas.TrimAll(kit.Sprites);
// 2048 wide while everything fits in 2048 x 4096, else 4096 wide; never taller than 4096.
(int w, int h) size;
// Pack's InvalidOperationException is taken to mean that the sprites do not fit, so the width
// doubles; a second one at 4096 is not caught and ends the run.
try { size = Atlas.Pack(kit.Sprites, 2048, 4096); }
catch (InvalidOperationException) { size = Atlas.Pack(kit.Sprites, 4096, 4096); }
var (w, h) = size;
using var atlas = Atlas.Compose(kit.Sprites, w, h);
var pngPath = Path.Combine(outDir, "atlas.png");
using (var pix = atlas.PeekPixels())
using (var data = pix.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9)))
using (var fs = File.Create(pngPath))
    data.SaveTo(fs);
Atlas.WriteManifest(Path.Combine(outDir, "atlas.json"), kit.Sprites, kit.Aliases, w, h);
Console.WriteLine($"atlas {w}x{h}, {kit.Sprites.Count} sprites, {kit.Aliases.Count} aliases, {new FileInfo(pngPath).Length / 1024} KiB");
File.WriteAllLines(Path.Combine(outDir, "icons-used.txt"), icons.Used.OrderBy(n => n, StringComparer.Ordinal));
if (opts.GetValueOrDefault("sheet") is { } sheet) ContactSheet.Write(sheet, kit, atlas, font);
return 0;

static string FindRoot()
{
    // Starts at the build output folder, not the working directory, and climbs until a folder
    // holds Vexgrove.slnx; d is null once the top has been passed.
    var d = new DirectoryInfo(AppContext.BaseDirectory);
    while (d != null && !File.Exists(Path.Combine(d.FullName, "Vexgrove.slnx"))) d = d.Parent;
    return d?.FullName ?? throw new InvalidOperationException("run inside the repository or pass --root");
}

static string FindIcons(string root)
{
    var candidates = new[]
    {
        Path.Combine(root, "tools", "ArtKit", "node_modules", "@iconify-json", "game-icons", "icons.json"),
        Environment.GetEnvironmentVariable("GAME_ICONS_JSON") ?? "",
    };
    return candidates.FirstOrDefault(File.Exists)
        ?? throw new FileNotFoundException("icons.json of @iconify-json/game-icons not found: run `npm install` in tools/ArtKit or pass --icons");
}

static class Args
{
    public static Dictionary<string, string> Parse(string[] a)
    {
        var d = new Dictionary<string, string>();
        // Arguments are read in pairs: `--root X --sheet` gives root = X and drops the lone last
        // one. A repeated option keeps its last value.
        for (var i = 0; i + 1 < a.Length; i += 2) d[a[i].TrimStart('-')] = a[i + 1];
        return d;
    }
}
