using Vexgrove.Engine.Core;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Run;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Pets;

/// <summary>
/// The pet panel's controller and the egg opening. An egg opened from the bag is sent to the server,
/// which takes it from its copy of the bag and rolls the pet; on its "OK" the device drops one egg,
/// uploads the bag and shows the server's pet in the popup. Nothing is spent when the server refuses.
/// </summary>
public sealed class ManagerPetCS : Behaviour
{
    public const string EggEndpoint = "PET/motrungpet.php";

    /// <summary>The owned pets on the server changed since the list was last loaded (a hatch confirmed, a sale).</summary>
    public static bool CoThayDoi;

    public ManagerPetGetDataCS _ManagerPetGetDataCS = null!;
    public GameObject PannelTong = null!;
    public ManagerShowPetTrungCs _ManagerShowPetTrungCs = null!;
    public InventoryController? _InventoryController;
    public DanhSachToanBoPetCS _DanhSachToanBoPetCS = null!;
    public UIData uidata = null!;
    public Textbosung _Textbosung = null!;

    protected override void Start()
    {
        CoThayDoi = false;
        if (_InventoryController != null) _InventoryController.MoPet += MoTrungPet;
    }

    protected override void OnDestroy()
    {
        if (_InventoryController != null) _InventoryController.MoPet -= MoTrungPet;
    }

    /// <summary>An egg of <paramref name="MasoPet"/> with <paramref name="SoSao"/> stars was opened in the bag.</summary>
    public void MoTrungPet(int SoSao, int MasoPet)
    {
        var egg = ItemNumbers.Egg(MasoPet, SoSao);
        var form = RequestHeader.Full().Add("MaSoPet", MasoPet).Add("SoSao", SoSao);
        StartCoroutine(ShopClient.Ask(this, EggEndpoint, form, a =>
        {
            var pet = a.Ok && a.Fields.Length >= 2 ? OwnedPet.Parse(a.Fields[1]) : null;
            if (pet is not { } p)
            {
                Report.Write("pet", ("action", "egg"), ("result", a.Word), ("species", MasoPet), ("stars", SoSao));
                ShopClient.Toast(_Textbosung.Vuilongthaotaclai);
                return;
            }
            var counts = DongCuThe.Before(uidata.inventoryData);
            uidata.inventoryData.RemoveTrangBi(egg, 1);
            BagUpload.SaoLuu(uidata, counts.After(uidata.inventoryData));
            Report.Write("pet", ("action", "egg"), ("result", "ok"), ("id", p.ID), ("species", p.MaSoPet), ("stars", p.SoSao), ("score", p.GiaTri),
                ("damage", p.SatThuong), ("armour", p.Giap), ("health", p.Mau));
            HoanThanhSoLieu(p);
        }));
    }

    /// <summary>Shows the hatched pet.</summary>
    public void HoanThanhSoLieu(OwnedPet pet) =>
        _ManagerShowPetTrungCs.SetMo(pet.GiaTri, PetSprites.Portrait(pet.MaSoPet), pet.SoSao);

    /// <summary>The pets button: reloads the list when it changed, else brings the deployed card to the front; then shows the panel.</summary>
    public void OpenPannel()
    {
        if (CoThayDoi)
        {
            CoThayDoi = false;
            _ManagerPetGetDataCS.GuiDataMoPetMoi();
        }
        else
        {
            _ManagerPetGetDataCS.SapXep();
        }
        SoundClickGame.PlaySoundButton();
        PannelTong.SetActive(true);
        PannelTong.transform.SetAsLastSibling();
    }

    public void ExitPannel()
    {
        SoundClickGame.PlaySoundButton();
        PannelTong.SetActive(false);
    }
}
