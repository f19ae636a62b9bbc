// One map card of the map picker (and of the event-map picker): the cover, a lock overlay beyond
// the player's progress, a border that is off on the chosen card, and the "Map n - Chapter c" caption.
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Menu;

/// <summary>
/// Shows one map's data and reports clicks to whoever built the card; it doesn't decide itself what
/// a click means. Setdata supplies the cover and caption arguments, and the caption reaches TextMan
/// through localstringz's StringChanged event, subscribed only while the card is enabled. LockMap
/// and UnLockMap set the look together with BoolUnLockMap, which the picker reads when the card is
/// chosen.
/// </summary>
public sealed class PrefabMapCS : Behaviour, IPointerClickHandler
{
    public static readonly Color Unlocked = new(1f, 1f, 0.88235295f, 1f);
    public static readonly Color Locked = new(1f, 1f, 0.88235295f, 0.39215687f);

    public GameObject ImageLock = null!;
    public Image AnhBia = null!;
    public GameObject Border = null!;
    public Text TextMan = null!;
    public InfoMapCS? InfoMapCS;
    public bool BoolUnLockMap;
    public LocalizedString localstringz = new("mancanh");
    public int level;
    public int canh;

    public event Action<PrefabMapCS>? OnItemClicked;

    public int ID_index => GetInstanceID();

    /// <summary>
    /// Subscribing comes before Setdata, so the refresh inside it reaches UpdateText. With a map
    /// already set, its Level and Canh replace the level and canh arguments given here; without
    /// one, the card waits for its builder to call Setdata.
    /// </summary>
    protected override void OnEnable()
    {
        localstringz.Arguments = new List<object> { level, canh };
        localstringz.StringChanged += UpdateText;
        if (InfoMapCS != null) Setdata(InfoMapCS);
    }

    protected override void OnDisable() => localstringz.StringChanged -= UpdateText;

    protected override void Start()
    {
        Border.SetActive(true);
        transform.localScale = System.Numerics.Vector3.One;
    }

    public void Setdata(InfoMapCS map)
    {
        InfoMapCS = map;
        AnhBia.sprite = map.HinhAnhMap;
        localstringz.Arguments = new List<object> { map.Level, map.Canh };
        localstringz.RefreshString();
    }

    public void UpdateText(string value) => TextMan.text = value;

    public void LockMap()
    {
        BoolUnLockMap = false;
        ImageLock.SetActive(true);
        AnhBia.color = Locked;
    }

    public void UnLockMap()
    {
        BoolUnLockMap = true;
        ImageLock.SetActive(false);
        AnhBia.color = Unlocked;
    }

    public void Clickthis() => Border.SetActive(false);

    public void UnClick() => Border.SetActive(true);

    /// <summary>
    /// Locked cards raise the event too, so the listener has to check BoolUnLockMap.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData) => OnItemClicked?.Invoke(this);
}
