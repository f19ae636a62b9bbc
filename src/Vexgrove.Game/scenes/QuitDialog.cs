// The quit confirmation that Esc opens where no panel is left to close (the loading scene, the menu):
// a modal on a canvas of its own above the scene's screens, with cancel (or Esc again) and quit.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Scenes;

public static class QuitDialog
{
    public const string Name = "QuitDialog";

    /// <summary>Builds the dialog (hidden) and the scene's Esc watcher that opens it.</summary>
    public static GameObject Install()
    {
        var canvas = UiFactory.Canvas("QuitCanvas", 90);
        var (root, card) = RunHudBuilder.Modal(Name, canvas.transform, new Vector2(560, 340));
        var dialog = root.gameObject;
        var title = UiKit.Label("Title", card, "caption.thoatgame", UiStyle.SizeTitle, UiStyle.Gold);
        title.fontStyle = FontStyle.Bold;
        title.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(500, 60));
        var line = UiKit.Label("Line", card, "caption.thoatgamemota", UiStyle.SizeBody, UiStyle.TextSecondary);
        line.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(500, 50));
        void Cancel()
        {
            SoundClickGame.PlaySoundButton();
            dialog.SetActive(false);
        }
        var no = UiKit.Button("QuitNo", card, "huy", UiStyle.ButtonSlate, Cancel, 28);
        no.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(-126, 44), new Vector2(224, 84));
        var yes = UiKit.Button("QuitYes", card, "caption.thoat", UiStyle.ButtonRed, () =>
        {
            SoundClickGame.PlaySoundButton();
            Application.Quit();
        }, 28);
        yes.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(126, 44), new Vector2(224, 84));
        EscapeCloses.On(dialog, Cancel);
        dialog.SetActive(false);
        EscapeKey.Install(() => dialog.SetActive(true));
        return dialog;
    }
}
