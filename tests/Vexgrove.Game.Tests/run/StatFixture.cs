using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Tests.Run;

/// <summary>
/// A fresh world and preferences store with a UIData hub over fresh player assets and a small
/// hand-made hero catalogue (hero 0 and hero 1), so the stat numbers in a test follow from its rows.
/// </summary>
public sealed class StatFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly PlayerAssets Assets = new();
    public readonly UIData Hub;

    public StatFixture()
    {
        Host = new HeadlessHost(1);
        PlayerPrefs.UseMemory();
        RoomState.Reset();
        Assets.ListHeroes = new HeroesListCodeSO();
        Assets.CapHeroesSO = new CapHeroesSO();
        AddHero(new HeroParameter
        {
            Max_health = 1000f, Max_mana = 500f, Dame_basic = 96f, Tocdohoimau = 6f, Tocdomana = 5f,
            Tocdodichuyen = 10f, Tilecrit = 5f, Phongthu = 46f, Skill1 = 3, Skill2 = 7, Skill3 = 11, Skill4 = 40,
        });
        AddHero(new HeroParameter
        {
            Max_health = 2000f, Max_mana = 800f, Dame_basic = 150f, Tocdohoimau = 20f, Tocdomana = 12f,
            Tocdodichuyen = 6f, Tilecrit = 8f, Phongthu = 100f, Skill1 = 1, Skill2 = 2, Skill3 = 3, Skill4 = 4,
        });
        Hub = new GameObject("UIData").AddComponent<UIData>().UseSharedAssets(Assets);
    }

    public void AddHero(HeroParameter p) =>
        Assets.ListHeroes.ListHeroSO.Add(new HeroListFULL { ListHeroSO = new UseHeroSO { ChisoHero = p }, ListHeroLibrary = "hero" });

    public InfoPlayercodeSO Real => Assets.RealInfoPlayer;

    public InfoPlayercodeSO Base => Assets.InfoPlayer;

    /// <summary>Selects a hero with the given experience and player level and rebuilds both blocks.</summary>
    public void Select(int hero, float heroExperience = 0f, float playerLevel = 0f)
    {
        Assets.CapHeroesSO.DanhSachLHeroes.SetData(hero, heroExperience);
        Real.Select_Heroes = hero;
        Base.Level_Player = playerLevel;
        Hub.CapnhatInfoBasic();
    }

    public void Dispose()
    {
        RoomState.Reset();
        PlayerPrefs.UseMemory();
    }
}

/// <summary>A room as the stat code sees it: connected, in a room, with the given properties.</summary>
public sealed class FakeRoom(bool connected, bool inRoom, params (string Key, object Value)[] properties) : IRoomState
{
    /// <summary>Objects that stand for other players' copies.</summary>
    public readonly HashSet<GameObject> Others = [];

    public bool BelongsToOtherPlayer(GameObject obj) => Others.Contains(obj);

    public bool IsConnected => connected;

    public bool InRoom => inRoom;

    public bool TryGetRoomProperty(string key, out object? value)
    {
        foreach (var (k, v) in properties)
            if (k == key) { value = v; return true; }
        value = null;
        return false;
    }
}
