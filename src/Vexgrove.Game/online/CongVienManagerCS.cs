using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Realtime;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Online;

/// <summary>
/// The park entry button: a click sound, then without internet the notice box (the toast stands in
/// while no notice box is set), else the park lobby's "loading" panel and the connection.
/// </summary>
public sealed class CongVienManagerCS : Behaviour
{
    public GameObject? MenuBattle;
    public Textbosung? _Textbosung;

    /// <summary>The notice box of the menu scene; shows a localised text.</summary>
    public static Action<string>? NoticeBox;

    public void EnableBattle()
    {
        CongVienMenuManagerCS.ButtonClickSound?.Invoke();
        var texts = _Textbosung ??= new Textbosung();
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            if (NoticeBox is { } box) box(texts.Chuaketnoiinternet.GetLocalizedString());
            else CongVienMenuManagerCS.instance?.ThongBao(texts.Chuaketnoiinternet);
            return;
        }
        MenuBattle?.SetActive(true);
        CongVienMenuManagerCS.instance?.OpenMenu("loading");
        RealtimeClient.ConnectUsingSettings();
    }
}
