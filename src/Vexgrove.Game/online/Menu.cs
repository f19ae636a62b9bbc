using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Online;

/// <summary>One panel of a lobby, shown and hidden by its menu manager by name.</summary>
public sealed class Menu : Behaviour
{
    public string menuName = "";
    public bool open;

    public void Open()
    {
        open = true;
        gameObject.SetActive(true);
    }

    public void Close()
    {
        open = false;
        gameObject.SetActive(false);
    }
}
