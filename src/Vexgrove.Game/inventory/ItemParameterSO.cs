using Vexgrove.Engine.Localization;

namespace Vexgrove.Game.Inventory;

/// <summary>One kind of stat that an item can carry; shared, never changed at run time.</summary>
public sealed class ItemParameterSO
{
    /// <summary>Rich-text fragment written in front of the value in every stat line.</summary>
    public string Icoin { get; set; } = "";

    /// <summary>The stat's display name, written after the value.</summary>
    public LocalizedString ParameterName = new("");

    /// <summary>The machine key by which the equipment stats recognise the stat.</summary>
    public string Key { get; set; } = "";

    public override string ToString() => Key;
}
