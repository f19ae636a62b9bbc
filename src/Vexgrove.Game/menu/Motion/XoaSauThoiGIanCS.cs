using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Menu.Motion;

/// <summary>Removes its object <see cref="SoThoiGianXoa"/> whole seconds after it starts.</summary>
public sealed class XoaSauThoiGIanCS : Behaviour
{
    public int SoThoiGianXoa;

    protected override void Start() => Destroy(gameObject, SoThoiGianXoa);
}
