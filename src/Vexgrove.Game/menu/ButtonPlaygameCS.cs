// The play button's caption: "loading" for 5 s after a press, then the caption it had before.
using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Menu;

/// <summary>
/// Each click saves the current caption in TextCu and starts a coroutine that later writes it back.
/// </summary>
public sealed class ButtonPlaygameCS : Behaviour, IPointerClickHandler
{
    public const float Seconds = 5f;

    public Textbosung Textbosung = new();
    public Text NoiDung = null!;
    public string TextCu = "";

    public void OnPointerClick(PointerEventData eventData) => Clicked();

    public void Clicked()
    {
        var loading = Textbosung.dangtai.GetLocalizedString();
        // A repeat press during the wait finds the loading text showing, so the caption saved
        // earlier is kept.
        if (NoiDung.text != loading) TextCu = NoiDung.text;
        SoundClickGame.PlaySoundPlayGame();
        // Ends a wait still running, which would otherwise restore the caption early.
        StopAllCoroutines();
        StartCoroutine(Show(loading));
    }

    private IEnumerator Show(string loading)
    {
        NoiDung.text = loading;
        yield return new WaitForSecondsRealtime(Seconds);
        NoiDung.text = TextCu;
    }
}
