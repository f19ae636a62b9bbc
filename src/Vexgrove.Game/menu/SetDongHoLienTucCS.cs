// The clock refresher: asks the server for its time once a minute (in real time) and keeps the last
// answer in the store; with a label it shows the time there. A failed or malformed answer changes nothing.
using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Menu;

public sealed class SetDongHoLienTucCS : Behaviour
{
    public const string Endpoint = "gettimenow.php";
    public const float Seconds = 60f;

    public Text? TextThoiGian;

    protected override void Start() => StartCoroutine(Loop());

    private IEnumerator Loop()
    {
        var wait = new WaitForSecondsRealtime(Seconds);
        while (true)
        {
            StartCoroutine(Request());
            yield return wait;
        }
    }

    private IEnumerator Request()
    {
        var post = FormPost.Send(this, Endpoint, RequestHeader.Full());
        yield return post;
        if (!post.success || !ThoiGianGameCs.SetthongtinThoiGian(post.text)) yield break;
        if (TextThoiGian != null) TextThoiGian.text = ThoiGianGameCs.Label();
    }
}
