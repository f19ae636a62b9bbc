using Vexgrove.Engine.Core;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Pets;

/// <summary>The gallery of every species at fixed levels: the frog, the qilin and the dog at 1, the dragon at 1 and 10 .. 50.</summary>
public sealed class ShowToanBoPetCS : Behaviour
{
    public static readonly IReadOnlyList<(int Species, int Level)> Entries =
        [(0, 1), (3, 1), (1, 1), (2, 1), (2, 10), (2, 20), (2, 30), (2, 40), (2, 50)];

    public GameObject PannelShow = null!;
    public Transform Container = null!;
    /// <summary>Makes one entry under the given parent (the entry template).</summary>
    public Func<Transform, PanelShowItemPetCS> _PanelShowItemPetCS = null!;
    public DanhSachToanBoPetCS _DanhSachToanBoPetCS = null!;
    public List<PanelShowItemPetCS> Items = [];

    protected override void Start()
    {
        foreach (var (species, level) in Entries)
        {
            var item = _PanelShowItemPetCS(Container);
            item.transform.SetAsLastSibling();
            item.transform.localScale = System.Numerics.Vector3.One;
            item.SetData(species, level, _DanhSachToanBoPetCS);
            Items.Add(item);
        }
    }

    public void Bat()
    {
        SoundClickGame.PlaySoundButton();
        PannelShow.SetActive(true);
        PannelShow.transform.SetAsLastSibling();
    }

    public void Tat()
    {
        SoundClickGame.PlaySoundButton();
        PannelShow.SetActive(false);
    }
}
