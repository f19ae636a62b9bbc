// One card of the level-up choice: frame, title, icon, description and the skill id it offers (-1
// when empty); a tap raises OnItemClicked with the card and its id.
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Skills.Offline;

public sealed class UIClickSKILL : Behaviour
{
    public int IDSkill = -1;
    public Image? Khung;
    public Text? TenSkill;
    public Image? itemImage;
    public Text? MotaSkill;
    public event Action<UIClickSKILL, int>? OnItemClicked;

    public bool Filled => IDSkill >= 0;

    protected override void Awake() => ResetData();

    public void ResetData()
    {
        if (TenSkill is not null) TenSkill.text = "";
        if (MotaSkill is not null) MotaSkill.text = "";
        if (itemImage is not null) itemImage.enabled = false;
        IDSkill = -1;
    }

    public void SetData(string sprite, string Tentrangbi, string Motatrangbi, int IDSKILL, int Level)
    {
        foreach (var g in new Graphic?[] { Khung, TenSkill, MotaSkill })
            if (g is not null) g.color = new Color(1f, 1f, 1f, 1f);
        if (itemImage is not null)
        {
            itemImage.enabled = true;
            itemImage.sprite = sprite;
        }
        if (TenSkill is not null) TenSkill.text = Tentrangbi;
        if (MotaSkill is not null) MotaSkill.text = Motatrangbi;
        IDSkill = IDSKILL;
    }

    public void Tap() => OnItemClicked?.Invoke(this, IDSkill);
}
