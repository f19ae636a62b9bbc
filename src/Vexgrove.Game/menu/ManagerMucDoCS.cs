// The difficulty picker the defence mode reads ("MaSo{0}"); it starts on Easy each time it starts.
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Menu;

public sealed class ManagerMucDoCS : Behaviour
{
    public const string Key = "MaSo{0}";

    public Text? _Text;

    protected override void Start() => Easy();

    public void Easy() => Set("Dễ", 1);

    public void Nomal() => Set("Thường", 2);

    public void Kho() => Set("Khó", 3);

    public void AnhHung() => Set("Anh Hùng", 4);

    public void SieuCap() => Set("Siêu Cấp", 9);

    private void Set(string label, int maso)
    {
        if (_Text != null) _Text.text = label;
        PlayerPrefs.SetInt(ServerKeys.Key(Key), maso);
    }
}
