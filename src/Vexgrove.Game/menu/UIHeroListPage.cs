using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Run;
using Vexgrove.Game.Skills;

namespace Vexgrove.Game.Menu;

/// <summary>
/// The hero list: one card per hero, the description box of the tapped hero (level, progress, eight
/// stats grown by hero and player level, four skills) and the action buttons the menu puts on the
/// tapped card. It neither posts nor stores: the menu hands it rosters and listens to
/// <see cref="OnDescriptionRequested"/>.
/// </summary>
public sealed class UIHeroListPage : Behaviour
{
    public CapNhatThongSo? CapNhatThongSo;
    public InfoPlayercodeSO InfoPlayer = null!;
    public ListSkillSO ListSkillSO = null!;
    public UIHeroesListDescription HeroDescription = null!;
    public Transform contentPanel = null!;
    /// <summary>Makes one card under the content panel.</summary>
    public Func<Transform, string, UIIventoryHero> UIHeroes = (parent, name) => UIIventoryHero.Create(name, parent);
    public HeroesListCodeSO ListHeroSO = null!;
    public readonly List<UIIventoryHero> listOfUIHeroes = [];
    public AnimationImage? AnimationImage;
    public HeroListActionPanel actionPanel = null!;
    public CapHeroesSO _CapHeroesSO = null!;
    public event Action<int, Transform>? OnDescriptionRequested;
    public float lvcuoicung;
    public float phamtrancuoicung;

    private bool _started;

    protected override void Start()
    {
        // The screen starts hidden; the menu shows it.
        if (_started) return;
        _started = true;
        if (!_shown) gameObject.SetActive(false);
    }

    private bool _shown;

    public void InitializeInventoryUI(int inventorysize)
    {
        for (var i = 0; i < inventorysize; i++)
        {
            var card = UIHeroes(contentPanel, "Hero" + i.ToString(CultureInfo.InvariantCulture));
            listOfUIHeroes.Add(card);
            card.OnItemClicked += HandleItemSelection;
        }
    }

    public void UpdateData(int inventorysize, int[] checklistheroes, int seletect_heroes)
    {
        for (var i = 0; i < inventorysize && i < listOfUIHeroes.Count; i++)
        {
            var card = listOfUIHeroes[i];
            var entry = ListHeroSO.ListHeroSO[i];
            card.info = entry.ListHeroSO;
            card.ListHeroLibrary = entry.ListHeroLibrary;
            var experience = checklistheroes[30 + i];
            card.Level = experience;
            _CapHeroesSO.DanhSachLHeroes.SetData(i, experience);
            card.SetData();
            card.SetUnlock(checklistheroes[i] == 1);
            card.transform.SetParent(contentPanel, false);
            card.transform.localScale = System.Numerics.Vector3.One;
        }
        if (seletect_heroes < 0 || seletect_heroes >= listOfUIHeroes.Count) return;
        listOfUIHeroes[seletect_heroes].IDUse();
        // The list opens on the deployed hero: until a card is tapped its description fills the box.
        if (!_tapped && gameObject.activeInHierarchy) Describe(listOfUIHeroes[seletect_heroes], listOfUIHeroes[seletect_heroes].transform);
    }

    // A card was tapped since the list last opened.
    private bool _tapped;

    public void Show()
    {
        _shown = true;
        _tapped = false;
        gameObject.SetActive(true);
        ResetSelection();
    }

    public void Hide()
    {
        actionPanel.Toggle(false);
        gameObject.SetActive(false);
    }

    public void ResetSelection()
    {
        HeroDescription.ResetDescription();
        DeselectAllItems();
    }

    private void DeselectAllItems()
    {
        foreach (var c in listOfUIHeroes) c.IDeselect();
        actionPanel.Toggle(false);
    }

    public bool CheckUnlock(int index) => index >= 0 && index < listOfUIHeroes.Count && listOfUIHeroes[index].Unlock;

    public void AddAction(string actionName, Action performAction, Transform postion) => actionPanel.AddButton(actionName, performAction, postion);

    public void Reload()
    {
        foreach (var c in listOfUIHeroes) if (c != null) Destroy(c.gameObject);
        listOfUIHeroes.Clear();
    }

    public void HandleItemSelection(UIIventoryHero UIHero, Transform Postion)
    {
        SoundClickGame.PlaySoundButton();
        Show();
        _tapped = true;
        Describe(UIHero, Postion);
    }

    /// <summary>Marks the card and fills the description box with its hero.</summary>
    private void Describe(UIIventoryHero UIHero, Transform Postion)
    {
        var index = listOfUIHeroes.IndexOf(UIHero);
        if (index < 0) return;
        UIHero.Select();
        var info = UIHero.info;
        if (info is null) return;
        HeroDescription.SetDescription(UIIventoryHero.Portrait(info), info.Name.GetLocalizedString());
        AnimationImage?.SelectHeroes(index, false);

        var e = (float)UIHero.Level;
        var level = StatRules.HeroLevel(e);
        if (level is { } l) lvcuoicung = l;
        var percent = StatRules.HeroLevelPercent(e);
        if (percent is { } p) phamtrancuoicung = p;
        var texts = StatLines(info.ChisoHero, (int)lvcuoicung, InfoPlayer.Level_Player);
        HeroDescription.SetDescriptionChiso(texts[0], texts[1], texts[2], texts[3], texts[4], texts[5], texts[6], texts[7], lvcuoicung, phamtrancuoicung);

        var c = info.ChisoHero;
        int[] skills = [c.Skill1, c.Skill2, c.Skill3, c.Skill4];
        for (var k = 1; k <= 4; k++)
        {
            // A skill missing from the catalogue shows an empty line.
            var s = ListSkillSO.Find(skills[k - 1]);
            if (s is null) HeroDescription.SetDescriptionSkillInfo(k, "", "", "", 0, 0);
            else HeroDescription.SetDescriptionSkillInfo(k, s.ItemImage, s.Name_Skill.GetLocalizedString(), s.Description_Skill.GetLocalizedString(), s.Mana_Fee, s.Time_Count);
        }
        OnDescriptionRequested?.Invoke(index, Postion);
        CapNhatThongSo?.CapnhatFULLtext();
    }

    /// <summary>
    /// The eight stat texts of a hero at hero level <paramref name="heroLevel"/> and player level
    /// <paramref name="playerLevel"/>: health, mana, damage, armour, crit, speed, health and mana
    /// regeneration. Each grown stat reads "+base" then the hero-level bonus in orange, each grown by
    /// the player's level on its own; crit and speed stand as they are.
    /// </summary>
    public static string[] StatLines(in HeroParameter p, int heroLevel, float playerLevel)
    {
        string Grown(float value, int kind)
        {
            var b = StatRules.GrowByLevel(value, playerLevel);
            var bonus = StatRules.GrowByLevel(StatRules.HeroLevelBonus(heroLevel, kind, 0f), playerLevel);
            return "+" + NumberText.Format(b) + "<color=orange> (+" + NumberText.Format(bonus) + ")</color>";
        }
        return
        [
            Grown(p.Max_health, 4), Grown(p.Max_mana, 5), Grown(p.Dame_basic, 0), Grown(p.Phongthu, 1),
            NumberText.Format(p.Tilecrit), NumberText.Format(p.Tocdodichuyen), Grown(p.Tocdohoimau, 2), Grown(p.Tocdomana, 3),
        ];
    }
}
