/*
 * Fills a gallery card from the species table and the pet sprites. SetData stores the species and
 * level, writes the texts and skill picture, then has ReloadAnimaton choose the pet's picture from
 * those two stored numbers. OnEnable repeats only that last step, so it relies on the numbers
 * already stored.
 */
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Pets;

/// <summary>One gallery entry: a species at a fixed level, with the stats of its 5-star ceiling times the level.</summary>
public sealed class PanelShowItemPetCS : Behaviour
{
    public const int GalleryStars = 5;

    public Text SatThuong = null!, Giap = null!, Mau = null!;
    public Image AnhSkill = null!;
    public Text Text_Skill = null!, TenPet = null!;
    public Image AnimPet = null!;
    public int MaSoPet, LevelPet;
    /// <summary>The look shown (as the owned-pet panel's).</summary>
    public int Chon = -1;

    public void SetData(int _MaSoPet, int _LevelPet, DanhSachToanBoPetCS _DanhSachToanBoPetCS)
    {
        MaSoPet = _MaSoPet;
        LevelPet = _LevelPet;
        // An unknown species leaves here with its numbers already stored but the old texts and
        // pictures still showing.
        if (_DanhSachToanBoPetCS.Get(_MaSoPet) is not { } e) return;
        // Stat truncates before multiplying: a maximum of 12.9 at level 10 shows 120, not 129.
        SatThuong.text = Stat(e.SatThuong_Toida, _LevelPet).ToString(CultureInfo.InvariantCulture);
        Giap.text = Stat(e.Giap_Toida, _LevelPet).ToString(CultureInfo.InvariantCulture);
        Mau.text = Stat(e.Mau_Toida, _LevelPet).ToString(CultureInfo.InvariantCulture);
        AnhSkill.sprite = PetSprites.Skill(_MaSoPet);
        Text_Skill.text = e.Mota_KyNang.GetLocalizedString();
        TenPet.text = e.Name_Pet.GetLocalizedString() + " Lv." + _LevelPet.ToString(CultureInfo.InvariantCulture);
        ReloadAnimaton();
    }

    /// <summary>The level times the truncated 5-star maximum.</summary>
    public static long Stat(float max, int level) => (long)level * (long)MathF.Truncate(PetRoll.Maximum(max, GalleryStars));

    protected override void OnEnable() => ReloadAnimaton();

    public void ReloadAnimaton()
    {
        if (AnimPet == null) return;
        Chon = ManagerPetGetDataCS.Look(MaSoPet, LevelPet);
        // Only the dragon's picture follows the level: Chon 2 asks for look 0, Chon 3 for look 1.
        // Other species use one portrait at every level.
        AnimPet.sprite = MaSoPet == DanhSachToanBoPetCS.Dragon ? PetSprites.Look(MaSoPet, Chon - 2) : PetSprites.Portrait(MaSoPet);
        var scale = MaSoPet == DanhSachToanBoPetCS.Dragon ? 1.3f : 1f;
        AnimPet.transform.localScale = new System.Numerics.Vector3(scale, scale, 1f);
    }
}
