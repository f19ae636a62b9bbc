using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Net;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Profile;

/// <summary>The no-internet watcher: from the scene's start, a toast every second until the device has a connection.</summary>
public sealed class KiemTraKetNoiCS : Behaviour
{
    public Transform? Feed;
    public GameObject? TextThongBao;
    public Textbosung Textbosung = null!;

    protected override void Start() => StartCoroutine(Watch());

    private IEnumerator Watch()
    {
        while (Reachability.Current == NetworkReachability.NotReachable)
        {
            ThongBao(Textbosung.Chuaketnoiinternet);
            yield return new WaitForSeconds(1f);
        }
    }

    public void ThongBao(LocalizedString Text)
    {
        if (TextThongBao != null && Feed != null) ToastSpawner.ThongBao(TextThongBao, Feed, Text);
    }
}
