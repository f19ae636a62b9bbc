using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Run;

/// <summary>
/// The floating numbers of a run: one number per damage, critical hit or heal that the character
/// events report, created at the screen point of the object hit, under the scene's first canvas.
/// Damage numbers follow the player's setting offline and in the defence mode and always show in the
/// arena and the park; heals always show.
/// </summary>
public sealed class UIManager : Behaviour
{
    public const string SettingKey = "BatHienSatThuong{0}";
    public const string CritSprite = "<sprite name=\"explosion\">";

    public GameObject damageText = null!;
    public GameObject healthText = null!;
    public GameObject damageCrit = null!;
    public GameObject damageZombie = null!;
    public GameObject damageZombieCrit = null!;
    public Canvas? gameCanvas;

    protected override void Awake()
    {
        gameCanvas ??= FindObjectOfType<Canvas>();
    }

    protected override void OnEnable()
    {
        CharacterEvent.characterDamaged += CharacterTookDamage;
        CharacterEvent.characterDamagedCrit += CharacterTookDamageCrit;
        CharacterEvent.ZombieDamaged += ZombieTookDamage;
        CharacterEvent.ZombieDamagedCrit += ZombieTookDamageCrit;
        CharacterEvent.characterHealed += CharacterHealed;
    }

    protected override void OnDisable()
    {
        CharacterEvent.characterDamaged -= CharacterTookDamage;
        CharacterEvent.characterDamagedCrit -= CharacterTookDamageCrit;
        CharacterEvent.ZombieDamaged -= ZombieTookDamage;
        CharacterEvent.ZombieDamagedCrit -= ZombieTookDamageCrit;
        CharacterEvent.characterHealed -= CharacterHealed;
    }

    public void CharacterTookDamage(GameObject character, float damageReceived)
    {
        if (ShowsDamageNumbers()) Spawn(damageText, character, Amount(damageReceived));
    }

    public void CharacterTookDamageCrit(GameObject character, float damageReceived)
    {
        if (ShowsDamageNumbers()) Spawn(damageCrit, character, CritSprite + Amount(damageReceived));
    }

    public void ZombieTookDamage(GameObject character, float damageReceived)
    {
        if (ShowsDamageNumbers()) Spawn(damageZombie, character, Amount(damageReceived));
    }

    public void ZombieTookDamageCrit(GameObject character, float damageReceived)
    {
        if (ShowsDamageNumbers()) Spawn(damageZombieCrit, character, CritSprite + Amount(damageReceived));
    }

    public void CharacterHealed(GameObject character, float healthRestored) => Spawn(healthText, character, Amount(healthRestored));

    /// <summary>The setting is on, or this client plays in a room that is not the defence mode.</summary>
    public static bool ShowsDamageNumbers()
    {
        if (PlayerPrefs.GetInt(ServerKeys.Key(SettingKey), 0) != 0) return true;
        var room = RoomState.Current;
        return room.IsConnected && room.InRoom
            && room.TryGetRoomProperty("Type", out var type) && type is not null
            && !Equals(type, "ThuThanh");
    }

    private static string Amount(float value) => NumberText.Format(value);

    private void Spawn(GameObject? template, GameObject? character, string text)
    {
        if (template == null || character == null || gameCanvas == null) return;
        var cam = Camera.main;
        if (cam == null) return;
        var p = cam.WorldToScreenPoint(character.transform.position);
        var number = Instantiate(template, new Vector3(p.X, p.Y, 0f), 0f, gameCanvas.transform);
        var label = number.GetComponent<Text>();
        if (label is not null) label.text = text;
    }
}
