using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Run;

/// <summary>
/// The boss health bar of the hero's HUD. It starts hidden and empty; the bosses and directors show
/// it, feed it their health on every change and hide it when they die.
/// </summary>
public sealed class HelthBOSS : Behaviour
{
    public GameObject Pannel = null!;
    public Slider HealthbarBOSS = null!;
    public Text? Value_text;

    protected override void Start()
    {
        HealthbarBOSS.maxValue = 1;
        HealthbarBOSS.value = 0;
        if (Value_text != null) Value_text.text = "";
        Pannel.SetActive(false);
    }

    public void ToogPannel(bool index) => Pannel.SetActive(index);

    /// <summary>Sets the maximum first, so a value above the old maximum is not clamped away.</summary>
    public void Setdata(float Index, float MaxIndex, string Text)
    {
        HealthbarBOSS.maxValue = MaxIndex;
        HealthbarBOSS.value = Index;
        if (Value_text != null) Value_text.text = Text;
    }
}
