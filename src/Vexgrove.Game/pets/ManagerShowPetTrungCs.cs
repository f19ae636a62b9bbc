using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Pets;

/// <summary>The hatched pet's popup: picture, grade letter and stars, until its OK button.</summary>
public sealed class ManagerShowPetTrungCs : Behaviour
{
    public GameObject PannelShow = null!;
    public Image AnhPet = null!;
    public Text LoaiPet = null!;
    public Text SoSao = null!;

    public void SetMo(int DiemSo, string _AnhPet, int _SoSao)
    {
        SoundClickGame.PlaySoundButton();
        PannelShow.SetActive(true);
        PannelShow.transform.SetAsLastSibling();
        AnhPet.sprite = _AnhPet;
        AnhPet.enabled = true;
        LoaiPet.text = PetRoll.GetHeTheoDiem(DiemSo);
        SoSao.text = PetRoll.Stars(_SoSao);
    }

    /// <summary>OK: the owned-pet list is reloaded when the pet panel next opens.</summary>
    public void BamOKNhan()
    {
        SoundClickGame.PlaySoundButton();
        ManagerPetCS.CoThayDoi = true;
        PannelShow.SetActive(false);
        AnhPet.sprite = null;
        AnhPet.enabled = false;
        LoaiPet.text = "";
        SoSao.text = "";
    }
}
