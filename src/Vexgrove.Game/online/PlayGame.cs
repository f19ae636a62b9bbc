/*
 * Backs two buttons that load a scene directly: the online one loads at once, while the offline
 * one first needs a reachable network and otherwise shows a toast, which appears only if both Feed
 * and TextThongBao are set.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Net;

namespace Vexgrove.Game.Online;

/// <summary>Two plain scene buttons: no room is made or joined.</summary>
public sealed class PlayGame : Behaviour
{
    public GameObject? Feed;
    public GameObject? TextThongBao;

    public void PlayOnline() => SceneManager.LoadSceneAsync("Battle");

    public void PlayOffline()
    {
        if (Application.internetReachability != NetworkReachability.NotReachable) SceneManager.LoadSceneAsync("SampleScene");
        else ThongBao("Chưa kết nối Internet!!");
    }

    public void ThongBao(string text) => LobbyToast.Show(TextThongBao, Feed?.transform, text);
}
