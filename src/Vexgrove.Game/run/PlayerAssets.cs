// The player's data assets of the process: the stat blocks, the equipment sums, the level store, the
// roster, the wallet and the record. Like the catalogues they are single shared objects that keep
// their values across scene loads; a scene builder hands them to its UIData hub.
using Vexgrove.Game.Common;
using Vexgrove.Game.Forge;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Pets;
using Vexgrove.Game.Profile;

namespace Vexgrove.Game.Run;

public sealed class PlayerAssets
{
    private static PlayerAssets? _shared;

    /// <summary>The assets of the process, made on first use.</summary>
    public static PlayerAssets Shared => _shared ??= new PlayerAssets();

    /// <summary>Forgets the shared assets (a fresh world in tests).</summary>
    public static void ResetShared() => _shared = null;

    public InfoPlayercodeSO InfoPlayer { get; } = new();

    public InfoPlayercodeSO RealInfoPlayer { get; } = new();

    /// <summary>The fixed block of equal-stat skill rooms.</summary>
    public InfoPlayercodeSO ChiSoKyNang { get; } = EqualStatBlock.Create();

    public WeaponPlayerInfo InfoWeapon { get; } = new();

    public DataCuongHoa DataCuongHoa { get; } = new();

    public Cuong_HoaokCS Cuong_HoaokCS { get; } = new();

    public List_HeroesokCS List_HeroesokCS { get; } = new();

    public Gold_Ruby Gold_Ruby { get; } = new();

    public PlayerokCS PlayerokCS { get; } = new();

    public DataPetUse DataPetUse { get; } = new();

    /// <summary>The bag: 120 slots.</summary>
    public InventorycodeSO Bag { get; } = new(Iventory_controllerokCS.BagSize);

    /// <summary>The worn set: 8 slots in worn order.</summary>
    public InventorycodeSO Worn { get; } = new(Iventory_controllerokCS.WornCount);

    public Iventory_controllerokCS Iventory_controllerokCS { get; } = Iventory_controllerokCS.Shared;

    private UIweapon? _uiweapon;

    /// <summary>The run scenes' bag sets: the bag and worn set above, and the run's own copies.</summary>
    public UIweapon UIweapon => _uiweapon ??= new UIweapon(Bag, Worn);

    private HeroesListCodeSO? _listHeroes;
    private CapHeroesSO? _capHeroes;

    /// <summary>The hero catalogue (the shared content's unless set).</summary>
    public HeroesListCodeSO ListHeroes
    {
        get => _listHeroes ??= GameContent.Shared.Heroes;
        set => _listHeroes = value;
    }

    /// <summary>The hero level table (the shared content's unless set).</summary>
    public CapHeroesSO CapHeroesSO
    {
        get => _capHeroes ??= GameContent.Shared.HeroLevels;
        set => _capHeroes = value;
    }
}
