namespace Vexgrove.Game.Inventory;

/// <summary>Marks items whose action uses up the unit: the bag takes one unit out before acting.</summary>
public interface IDestroyableItem
{
}
