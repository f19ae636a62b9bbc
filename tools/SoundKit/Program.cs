// Synthesises the game's sound clips as small WAV files (music loops 16 kHz 8-bit, effects 22.05 kHz 16-bit),
// deterministic, so the game ships its own sounds and the clips stay well under a megabyte together.
//   dotnet run --project tools/SoundKit -c Release [-- --root DIR]
using Vexgrove.SoundKit;

var root = args.Length >= 2 && args[0] == "--root" ? args[1] : FindRoot();
var audio = Path.Combine(root, "content", "audio");
var music = Path.Combine(audio, "ResourcesAudio");
Directory.CreateDirectory(music);
Directory.CreateDirectory(Path.Combine(audio, "Sfx"));

long total = 0;
void Save(string rel, float[] samples, int rate, int bits)
{
    var path = Path.Combine(audio, rel + ".wav");
    Wav.Write(path, samples, rate, bits);
    var len = new FileInfo(path).Length;
    total += len;
    Console.WriteLine($"{rel,-30} {samples.Length / (float)rate,5:0.00} s {len / 1024,4} KiB");
}

const int M = 16000, S = 22050;
// Run music: three minor loops of the same energy, picked at random by the run.
Save("ResourcesAudio/Audio10", Songs.Loop(M, 140, Songs.Minor(57), new[] { 0, 5, 3, 4 }, lead: 0, seed: 10), M, 8);
Save("ResourcesAudio/Audio11", Songs.Loop(M, 148, Songs.Minor(55), new[] { 0, 3, 5, 4 }, lead: 1, seed: 11), M, 8);
Save("ResourcesAudio/Audio12", Songs.Loop(M, 136, Songs.Minor(60), new[] { 0, 6, 5, 4 }, lead: 2, seed: 12), M, 8);
// Menu music: calmer, major.
Save("ResourcesAudio/NhacNen5", Songs.Loop(M, 100, Songs.Major(60), new[] { 0, 4, 5, 3 }, lead: 3, seed: 5, drums: false), M, 8);
Save("ResourcesAudio/NhacNen6", Songs.Loop(M, 96, Songs.Major(62), new[] { 0, 5, 3, 4 }, lead: 4, seed: 6, drums: false), M, 8);
// Room rounds: next round, last round, end of the round; the boss.
Save("ResourcesAudio/NhacKeTiep", Songs.Sting(M, Songs.Minor(57), up: true), M, 8);
Save("ResourcesAudio/NhacCuoiCung", Songs.Loop(M, 164, Songs.Minor(58), new[] { 0, 0, 5, 4 }, lead: 1, seed: 29), M, 8);
Save("ResourcesAudio/KetThucTran", Songs.Loop(M, 88, Songs.Major(57), new[] { 0, 3, 4, 0 }, lead: 3, seed: 31, drums: false, bars: 1), M, 8);
Save("ResourcesAudio/GapBot", Songs.Loop(M, 120, Songs.Minor(45), new[] { 0, 1, 0, 6 }, lead: 5, seed: 40, heavy: true), M, 8);
// Interface and forge sounds.
Save("ResourcesAudio/TrangBi", Effects.Click(S), S, 16);
Save("ResourcesAudio/ButtonItem", Effects.Pop(S), S, 16);
Save("ResourcesAudio/NhanThuong", Effects.Reward(S), S, 16);
Save("ResourcesAudio/Ren", Effects.Anvil(S), S, 16);
Save("ResourcesAudio/ThanhCong", Effects.Fanfare(S), S, 16);
Save("ResourcesAudio/COIN", Effects.Coin(S), S, 16);
Save("ResourcesAudio/ThatBai", Effects.Fail(S), S, 16);
Save("ResourcesAudio/PlayGame", Effects.Start(S), S, 16);
// In-run effects (clips the scenes attach to their sources).
Save("Sfx/coin", Effects.Coin(S, 0.6f), S, 16);
Save("Sfx/gem", Effects.Gem(S), S, 16);
Save("Sfx/swing", Effects.Swing(S), S, 16);
Save("Sfx/hit", Effects.Hit(S), S, 16);
Save("Sfx/death", Effects.Death(S), S, 16);
Save("Sfx/levelup", Effects.LevelUp(S), S, 16);
Save("Sfx/explosion", Effects.Explosion(S), S, 16);
Save("Sfx/shoot", Effects.Shoot(S), S, 16);
Save("Sfx/hurt", Effects.Hurt(S), S, 16);
Save("Sfx/tick", Effects.Tick(S), S, 16);
Console.WriteLine($"total {total / 1024} KiB");
return total < 1024 * 1024 ? 0 : 1;

static string FindRoot()
{
    var d = new DirectoryInfo(AppContext.BaseDirectory);
    while (d != null && !File.Exists(Path.Combine(d.FullName, "Vexgrove.slnx"))) d = d.Parent;
    return d?.FullName ?? throw new InvalidOperationException("run inside the repository or pass --root");
}
