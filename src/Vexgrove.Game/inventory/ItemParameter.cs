namespace Vexgrove.Game.Inventory;

/// <summary>
/// One stat entry of an item. Two entries are equal when they name the same stat kind: the values
/// are not compared, which is how the bag finds "the damage entry" of a list.
/// </summary>
public struct ItemParameter : IEquatable<ItemParameter>
{
    public ItemParameterSO itemParameter;
    public float value;

    public ItemParameter(ItemParameterSO itemParameter, float value)
    {
        this.itemParameter = itemParameter;
        this.value = value;
    }

    public readonly bool Equals(ItemParameter other) => ReferenceEquals(itemParameter, other.itemParameter);

    public override readonly bool Equals(object? obj) => obj is ItemParameter other && Equals(other);

    public override readonly int GetHashCode() => itemParameter is null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(itemParameter);

    public static bool operator ==(ItemParameter a, ItemParameter b) => a.Equals(b);

    public static bool operator !=(ItemParameter a, ItemParameter b) => !a.Equals(b);

    public override readonly string ToString() => $"{itemParameter?.Key}={value}";
}
