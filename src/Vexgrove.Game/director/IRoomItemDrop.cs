using Vexgrove.Game.Inventory;

namespace Vexgrove.Game.Director;

/// <summary>
/// An elixir or material drop of a room, as the pickup trigger takes it: <see cref="AnEnable"/> turns
/// its pickup collider off; <see cref="XoaVatThe"/> hands over its item, removing the drop for every
/// player, unless <paramref name="Name"/> is the network view id of the hero whose death dropped it
/// (then it gives nothing and stays).
/// </summary>
public interface IRoomItemDrop
{
    ItemSO? _ItemSO { get; }

    void AnEnable();

    ItemSO? XoaVatThe(string Name);
}
