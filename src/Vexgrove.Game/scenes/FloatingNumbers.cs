using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Scenes;

/// <summary>
/// The five floating-number templates of the run HUD: bold numbers ringed in a dark outline so they
/// read over any ground. What the hero deals is warm (white, crits orange and larger), what the hero
/// takes is health red, heals are experience green.
/// </summary>
public static class FloatingNumbers
{
    public static readonly Color Dealt = Color.FromHex("#FFF6E0");
    public static readonly Color DealtCrit = Color.FromHex("#FFB23F");
    public static readonly Color Taken = Color.FromHex("#FF5A63");
    public static readonly Color TakenCrit = Color.FromHex("#FF2F45");
    public static readonly Color Healed = Color.FromHex("#5BD46B");

    /// <summary>Fills the manager's five templates.</summary>
    public static void Fill(UIManager manager)
    {
        manager.damageText = Make("DamageText", Dealt, 34);
        manager.damageCrit = Make("DamageCrit", DealtCrit, 46);
        manager.damageZombie = Make("DamageZombie", Taken, 36);
        manager.damageZombieCrit = Make("DamageZombieCrit", TakenCrit, 48);
        manager.healthText = Make("HealthText", Healed, 36);
    }

    public static GameObject Make(string name, Color color, float size)
    {
        var go = GameObject.CreateTemplate(name);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(260, size + 16);
        // The number is placed at the character's feet; its text starts above the head and the name.
        rt.pivot = new Vector2(0.5f, -1.9f);
        var text = go.AddComponent<Text>();
        text.fontSize = size;
        text.fontStyle = FontStyle.Bold;
        text.alignment = TextAnchor.MiddleCenter;
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.color = color;
        text.outlineColor = new Color(0.05f, 0.04f, 0.08f, 1f);
        text.outlineWidth = size >= 44 ? 3.5f : 3f;
        text.raycastTarget = false;
        go.AddComponent<SatThuongText>();
        go.AddComponent<FloatingNumberJitter>();
        return go;
    }
}
