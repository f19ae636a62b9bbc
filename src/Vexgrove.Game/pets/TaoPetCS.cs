// The deployed pet's companion, made once when the player's object starts in a run: none in the
// equal-stat skill room, none without a deployed pet or with a species outside 0..3, and in a room
// only by the owner's copy (through the network spawn, so every player gets a copy owned by this one).
// The dragon's look follows the pet level of the shared experience pool. The companion is started on
// the hero and handed to the pet-skill button, which the dog and the dragon answer with their attack.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Realtime;
using Vexgrove.Game.Common;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Run;
using Vexgrove.Game.Skills.Effects;
using Vexgrove.Game.Skills.Hud;

namespace Vexgrove.Game.Pets;

public sealed class TaoPetCS : RealtimeBehaviour
{
    public GameObject? Player;
    public Collider2D? PlayerColider;
    public string PetEch = PetTemplates.FrogName, PetDog = PetTemplates.DogName, KyLan = PetTemplates.QilinName;
    public string[] PetRong = Enumerable.Range(0, PetTemplates.DragonLooks).Select(PetTemplates.Dragon).ToArray();
    public CountDownSkillPetCS? _CountDownSkillPetCS;
    public PlayerokCS? _PlayerokCS;
    public UIData? uidata;

    /// <summary>The companion made at start, if any.</summary>
    public GameObject? Pet { get; private set; }

    // The companions of the other players in a room arrive by their template names.
    protected override void Awake() => PetTemplates.EnsureRegistered();

    protected override void Start()
    {
        Player ??= gameObject;
        uidata ??= GetComponent<Dameable_Character>()?.UIdata;
        PlayerColider ??= GetComponent<Collider2D>();
        if (RoomState.IsEqualStatRoom) return;
        var pets = uidata?._DataPetUse ?? PlayerAssets.Shared.DataPetUse;
        if (pets.GetId_PetSelect() == -1f) return;
        if (!RunRoom.IsMine(this)) return;
        float species = pets.GetPet_ratran();
        int pool = (_PlayerokCS ?? uidata?._PlayerokCS ?? PlayerAssets.Shared.PlayerokCS).GetEXPPet();
        Spawn(species, pool);
    }

    /// <summary>The look (0..5) of the dragon at pet experience <paramref name="pool"/>: one step per ten levels, 5 from level 50.</summary>
    public static int DragonLook(long pool) => Math.Min(PetLevel.Level(pool) / 10, PetTemplates.DragonLooks - 1);

    /// <summary>The template of a species (0 frog, 1 dog, 2 dragon, 3 qilin), or null for any other number.</summary>
    public string? TemplateFor(float species, long pool) => species switch
    {
        0f => PetEch,
        1f => PetDog,
        2f => PetRong[DragonLook(pool)],
        3f => KyLan,
        _ => null,
    };

    /// <summary>Makes, starts and hands over the companion of <paramref name="species"/>; null when the species has none.</summary>
    public GameObject? Spawn(float species, long pool)
    {
        PetTemplates.EnsureRegistered();
        HookReport();
        if (TemplateFor(species, pool) is not { } name) return null;
        var pet = RunRoom.InRoom ? RealtimeClient.Instantiate(name, Vector3.Zero, 0f) : Instantiate(Templates.Require(name), Vector3.Zero, 0f);
        if (pet is null) return null;
        Pet = pet;
        var brain = pet.GetComponent<PetBrain>();
        switch (brain)
        {
            case BoNaoDogCS dog: dog.SetPlayer(Player!, PlayerColider!); break;
            case BoNaoRongLV2 dragon: dragon.SetPlayer(Player!, PlayerColider!); break;
            default: brain?.SetPlayer(Player!); break;
        }
        var button = _CountDownSkillPetCS ??= FindObjectOfType<CountDownSkillPetCS>();
        if (button is not null)
        {
            button.SetPet(pet, species);
            button.HanhDongCan = brain switch
            {
                BoNaoDogCS dog => dog.HanhDongCan,
                BoNaoRongLV2 dragon => dragon.HanhDongCan,
                _ => null,
            };
        }
        Report.Write("pet", ("what", "spawn"), ("species", (int)species), ("template", name), ("look", species == 2f ? DragonLook(pool) : 0));
        return pet;
    }

    private static bool _hooked;

    // Every hit a ray, a breath or the frog's cast deals is a "pet" line of the report.
    private static void HookReport()
    {
        if (_hooked) return;
        _hooked = true;
        SkillEffect.Dealt += h =>
        {
            string? what = h.Effect switch
            {
                TiaLuaPetCS => nameof(TiaLuaPetCS),
                PhunLuaRongCS or GaySatThuongRongOnline => nameof(PhunLuaRongCS),
                _ when h.Effect.GetComponent<PetSkillObject>() is not null => h.Effect.GetType().Name,
                _ => null,
            };
            if (what is null) return;
            Report.Write("pet", ("what", "hit"), ("class", what), ("tag", h.Target ? h.Target.tag : ""), ("damage", h.Damage));
        };
    }
}

/// <summary>Marks an object the pet-skill button cast (the frog's skill), so its hits count as the pet's.</summary>
public sealed class PetSkillObject : Behaviour
{
}
