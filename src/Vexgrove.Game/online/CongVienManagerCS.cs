using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Realtime;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Online;

/// <summary>
/// The park entry button: a click sound, then without internet the notice box, else the park lobby's
/// "loading" panel and the connection.
/// </summary>
public sealed class CongVienManagerCS : Behaviour
{
    public GameObject? MenuBattle;
    public ThongBaoTongCS? _ThongBaoTongCS;
    public Textbosung? _Textbosung;

    public void EnableBattle()
    {
        SoundClickGame.PlaySoundButton();
        var texts = _Textbosung ??= new Textbosung();
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            _ThongBaoTongCS?.ThongBao(texts.Chuaketnoiinternet);
            return;
        }
        MenuBattle?.SetActive(true);
        CongVienMenuManagerCS.instance?.OpenMenu("loading");
        RealtimeClient.ConnectUsingSettings();
    }
}
