using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Profile;

/// <summary>One row of the server list: its name ("Server 3" in the current language); a pointer down on it chooses it.</summary>
public sealed class ItemSeverCS : Behaviour, IPointerDownHandler
{
    public Textbosung _Textbosung = null!;
    public Text? NameSever;
    public int ID;

    /// <summary>Raised with <see cref="ID"/> when the row is pressed.</summary>
    public UiEvent<int> OnItemClicked { get; private set; } = new();

    public void SetDataID(int maso)
    {
        ID = maso;
        if (NameSever != null) NameSever.text = ManagerChonSeverCS.ServerName(_Textbosung, maso);
    }

    public void OnPointerDown(PointerEventData eventData) => OnItemClicked.Invoke(ID);
}
