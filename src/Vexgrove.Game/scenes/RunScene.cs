// "SampleScene", the offline run: camera, the stat hub (its bag pointed at the run bag), the run
// controller on the object tagged "UIManager", the director on the object tagged "Taoquai" with its music,
// and the run's screen. The hero is spawned by the run controller at its start.
using System.Numerics;
using Vexgrove.Engine.Audio;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Scenes;

public static class RunScene
{
    public const string Name = "SampleScene";
    public const int BuildIndex = 2;

    public static void Build()
    {
        if (DevOptions.Map is not null) Profile.AccountFirst.EnsureAccount();
        Engine.Device.Application.idleAllowed = false;
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().orthographicSize = HeroTemplate.CameraSize;

        var assets = PlayerAssets.Shared;
        var hub = new GameObject("UIData").AddComponent<UIData>().UseSharedAssets(assets);
        EnsureStats(hub, assets);
        var bags = assets.UIweapon;
        hub.inventoryData = bags.Tamp_inventoryData;
        hub.inventoryDataTrangbi = bags.Tamp_trangbi;

        var manager = new GameObject("UIManager") { tag = "UIManager" };
        var controller = manager.AddComponent<TaoPlayer>();
        controller.Player = HeroTemplate.Shared;
        controller.uidata = hub;
        controller.UIweapon = bags;
        controller.Gold_Ruby = assets.Gold_Ruby;
        controller.ListHeroSO = GameContent.Shared.HeroSprites;
        controller.uilistitem = UIlistItem.FromCatalogue(GameContent.Shared.Items);
        controller.uilistitem.Setdata();
        controller.Six_Skill_Offline = GameContent.Shared.SkillSlots;
        controller.Six_Skill_Offline_Tamp = GameContent.Shared.ChestSkillSlots;
        controller.Storage = assets.Iventory_controllerokCS;
        controller.Hud = RunHud.Build();
        RunHudBuilder.Build(controller.Hud, controller, GameContent.Shared.Textbosung);

        var director = new GameObject("TaoQuai") { tag = "Taoquai" };
        var d = director.AddComponent<TaoQuai>();
        d.PanelEndGameCS = controller.PanelEndGameCS;
        d.uidata = hub;
        d.ListInfoMapCS = GameContent.Shared.StoryMaps;
        d.EVentInfoMapCS = GameContent.Shared.EventMaps;
        d._ListInfoMapThachDauCS = GameContent.Shared.ChallengeInfo;
        d._SliderTime = controller.Hud.SliderTime;
        var music = director.AddComponent<AudioSource>();
        music.playOnAwake = false;
        music.outputAudioMixerGroup = AudioMixer.Music;
        d.Nhacnengame = music;
        var rewards = director.AddComponent<TaoExp>();
        rewards.SkillArray = [RewardTemplates.Gem(), RewardTemplates.Gold(), RewardTemplates.Ruby()];
        rewards.uilistitem = controller.uilistitem;
        rewards.Item = Item.Template();
        rewards._DanhSachVatPhamRotQuaiCongVien = DanhSachVatPhamRotQuaiCongVien.FromCatalogue(GameContent.Shared.Items);
        rewards._SkillTheRotCS = Skills.Offline.SkillTheRotCS.Template();
        AttackHudBuilder.Build(controller.Hud, rewards);
        // The bag and the handbook open over the whole HUD (attack corner and loot row included), so
        // they come after it; the level-up cards come after them.
        BagScreen.HudButton(controller.Hud.Canvas.transform);
        Vexgrove.Game.Menu.ManagerButtonCamNangTrongGameCS.Build(controller.Hud.Canvas.transform, controller.uilistitem);
        BagScreen.Build(controller.Hud.Canvas.transform, hub, offline: true);
        Skills.Offline.LevelUpScreen.Build(controller.Hud.Canvas.transform);
    }

    /// <summary>
    /// A run entered straight from the command line has no stat block yet (no start-up ran): build it
    /// from the stored record's hero and level, as the start-up would.
    /// </summary>
    internal static void EnsureStats(UIData hub, PlayerAssets assets)
    {
        bool forced = DevOptions.Hero is { } h && h >= 0 && h < assets.ListHeroes.ListHeroSO.Count && h != assets.RealInfoPlayer.Select_Heroes;
        if (assets.RealInfoPlayer.HP_Player > 0f && !forced) return;
        var record = assets.PlayerokCS;
        var hero = DevOptions.Hero ?? record.GetHero_own();
        if (hero < 0 || hero >= assets.ListHeroes.ListHeroSO.Count) hero = 0;
        assets.RealInfoPlayer.Select_Heroes = hero;
        var b = assets.InfoPlayer;
        b.Level_Player = record.GetLevel_Player();
        b.Exp_Player = PlayerPrefs.GetFloat(ServerKeys.Key("Exp_user{0}"), 0f);
        b.X_Player = b.Y_Player = 1f;
        hub.CapnhatInfoBasic();
        assets.RealInfoPlayer.Level_Player = b.Level_Player;
        assets.RealInfoPlayer.Exp_Player = b.Exp_Player;
    }
}
