namespace Vexgrove.Game.Menu;

/// <summary>The texts of the hero stat panel's labels, by label.</summary>
public sealed class StatTexts
{
    public string somau = "";
    public string mana = "";
    public string damage = "";
    public string speed = "";
    public string giap = "";
    public string tilecrit = "";
    public string mana_speed = "";
    public string health_speed = "";
    /// <summary>Empty on a panel that shows no combat power.</summary>
    public string TongLusChien = "";
}
