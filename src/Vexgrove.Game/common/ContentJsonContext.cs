using System.Text.Json.Serialization;
using Vexgrove.Engine.Localization;
using Vexgrove.Game.Monsters;

namespace Vexgrove.Game.Common;

[JsonSourceGenerationOptions(
    IncludeFields = true,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    Converters = [typeof(LocalizedStringJsonConverter)])]
[JsonSerializable(typeof(ItemsFile))]
[JsonSerializable(typeof(HeroesFile))]
[JsonSerializable(typeof(SkillsFile))]
[JsonSerializable(typeof(MonsterCatalogue))]
[JsonSerializable(typeof(MapsFile))]
[JsonSerializable(typeof(Director.WaveFile))]
[JsonSerializable(typeof(Vexgrove.Game.Shop.ShopFile))]
[JsonSerializable(typeof(Vexgrove.Game.Pets.DanhSachToanBoPetCS))]
[JsonSerializable(typeof(Dictionary<string, Dictionary<string, string>>))]
internal sealed partial class ContentJsonContext : JsonSerializerContext
{
}
