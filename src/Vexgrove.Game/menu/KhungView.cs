// The current-map frame of the hub: the name of the map the play button would start and its boss.
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Menu;

public sealed class KhungView : Behaviour
{
    /// <summary>The boss picture of maps 2 to 55 (index m − 2); every other map shows boss 1.</summary>
    private static readonly int[] Bosses =
    [
        2, 1, 3, 2, 4, 5, 4, 6, 8, 3, 7, 5, 4, 7, 6, 8, 10, 5,
        4, 7, 9, 6, 5, 4, 8, 10, 9, 5, 4, 9, 8, 5, 10, 9, 6, 5,
        8, 3, 10, 12, 13, 14, 12, 14, 13, 9, 7, 6, 12, 4, 7, 7, 14, 9,
    ];

    public Text NameMan = null!;
    public Image? Animator_Boss;
    public ListInfoMapCS ListInfoMapCS = new();
    public LocalizedString localstringz = new("mancanh");
    public int level;
    public int canh;

    /// <summary>The boss picture shown, as the animator's "Boss" value.</summary>
    public int Boss { get; private set; }

    protected override void Start()
    {
        NameMan.text = "";
        Caption();
    }

    protected override void OnEnable()
    {
        Caption();
        BossPicture();
    }

    protected override void OnDisable() => localstringz.StringChanged -= Write;

    private void Write(string value) => NameMan.text = value;

    private void Caption()
    {
        localstringz.StringChanged -= Write;
        localstringz.Arguments = new List<object> { level, canh };
        localstringz.StringChanged += Write;
        var m = Get_data_level_map();
        if (m - 1 < ListInfoMapCS.ListInfoMap.Count)
        {
            var map = ListInfoMapCS.ListInfoMap[m - 1];
            localstringz.Arguments = new List<object> { map.Level, map.Canh };
        }
        localstringz.RefreshString();
    }

    /// <summary>Shows the boss of the current map again (after a default change).</summary>
    public void Refresh()
    {
        Caption();
        BossPicture();
    }

    private void BossPicture()
    {
        Boss = Get_masoboss(Get_data_level_map());
        if (Animator_Boss != null) Animator_Boss.sprite = "boss_" + Boss.ToString(CultureInfo.InvariantCulture) + "_idle_0";
    }

    public int Get_data_level_map() => MenuController.DefaultMap(ListInfoMapCS.ListInfoMap.Count);

    public static int Get_masoboss(int hientai) => hientai is >= 2 and <= 55 ? Bosses[hientai - 2] : 1;
}
