using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Tests.Run;

namespace Vexgrove.Game.Tests.Scenes;

/// <summary>
/// Every scene in each of the three languages, as a player whose stored language it is would start it
/// (whatever language the process last showed): a label a player sees must change with the language.
/// Names and numbers are the exception.
/// </summary>
public sealed class LanguageWalkTests : IDisposable
{
    public static TheoryData<string> Scenes => new() { LoadingScene.Name, MenuGameScene.Name, RunScene.Name, UiGallery.Name, PhysicsDemoScene.Name };

    // Names the game shows the same in every language.
    private static readonly HashSet<string> Names = new(StringComparer.Ordinal)
    {
        GameInfo.Title.ToUpperInvariant(), "English", "Bahasa Indonesia", "Tiếng Việt",
        "Space",          // the key that attacks
        "Kiếm Sĩ Làng",   // a hero name typed into the gallery's field
    };

    // The player's public id, shown as "ID" and the id.
    private static bool IsIdLine(string text) => System.Text.RegularExpressions.Regex.IsMatch(text, @"^ID:? [0-9a-zA-Z]+$");

    // Levels as the game writes them ("Lvl 3", "Lv.12"): a number with its fixed mark.
    private static bool IsLevel(string text) => System.Text.RegularExpressions.Regex.IsMatch(text, @"^Lv(l )?\.?[0-9]+( MAX)?$");

    public LanguageWalkTests() => RunSceneState.Reset();

    public void Dispose()
    {
        RunSceneState.Clear();
        LocalizationSettings.SelectedLocale = LocalizationSettings.Vietnamese;
    }

    private static string PathOf(Transform t)
    {
        var parts = new List<string>();
        for (var x = t; x is not null; x = x.parent) parts.Add(x.gameObject.name + "#" + x.GetSiblingIndex());
        parts.Reverse();
        return string.Join("/", parts);
    }

    private static Dictionary<string, string> Labels() =>
        EngineObject.FindObjectsOfType<Text>()
            .Where(t => t.gameObject.activeInHierarchy && System.Text.RegularExpressions.Regex.Replace(t.text, "<[^>]*>", "").Any(char.IsLetter))
            .GroupBy(t => PathOf(t.transform)).ToDictionary(g => g.Key, g => g.First().text);

    // The scene as a player with that stored language starts it, the process showing another one.
    private static Dictionary<string, string> Start(string scene, int language) => Open(scene, language).labels;

    private static (HeadlessHost host, Dictionary<string, string> labels) Open(string scene, int language)
    {
        PlayerPrefs.UseMemory();
        PlayerPrefs.SetString(ServerKeys.Key("Username{0}"), "Tuan");
        PlayerPrefs.SetInt(ServerKeys.Key(RequestHeader.LanguageKey), language);
        LocalizationSettings.SelectIndex((language + 1) % 3);
        var host = new HeadlessHost(9, rethrowErrors: false);
        host.LoadScene(scene);
        host.Step(40);
        return (host, Labels());
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_label_follows_the_stored_language(string scene)
    {
        var byLanguage = Enumerable.Range(0, 3).Select(l => Start(scene, l)).ToArray();
        Assert.Equal(LocalizationSettings.Vietnamese, LocalizationSettings.SelectedLocale); // the last start read its stored 2
        var same = byLanguage[0].Keys
            .Where(k => byLanguage[1].ContainsKey(k) && byLanguage[2].ContainsKey(k))
            .Where(k => byLanguage[0][k] == byLanguage[1][k] && byLanguage[1][k] == byLanguage[2][k])
            .Where(k => !Names.Contains(byLanguage[0][k]) && byLanguage[0][k] != "Tuan" && !IsIdLine(byLanguage[0][k]) && !IsLevel(byLanguage[0][k]))
            .Select(k => $"{k}: \"{byLanguage[0][k]}\"").ToList();
        Assert.True(same.Count == 0, "labels that do not change with the language:\n" + string.Join("\n", same));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_change_of_language_in_the_scene_relabels_it_as_a_fresh_start_would(string scene)
    {
        var english = Start(scene, 0);
        var (host, _) = Open(scene, 2);
        LocalizationSettings.SelectIndex(0);
        host.Step(2);
        var after = Labels();
        var stale = english.Keys.Where(after.ContainsKey).Where(k => after[k] != english[k]).Select(k => $"{k}: \"{after[k]}\" (fresh: \"{english[k]}\")").ToList();
        Assert.True(stale.Count == 0, "labels that kept the old language:\n" + string.Join("\n", stale));
    }
}
