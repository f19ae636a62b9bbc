using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Game.Menu;

/// <summary>The handbook in a run: a HUD button under the bag's opens it, its close button hides it.</summary>
public sealed class ManagerButtonCamNangTrongGameCS : Behaviour
{
    public GameObject Pannel = null!;

    public void OpenPannel()
    {
        SoundClickGame.PlaySoundButton();
        Pannel.SetActive(true);
        Pannel.transform.SetAsLastSibling();
    }

    public void ExitPannel()
    {
        SoundClickGame.PlaySoundButton();
        Pannel.SetActive(false);
    }

    /// <summary>The HUD button and the handbook panel (entries made when it first shows).</summary>
    public static ManagerButtonCamNangTrongGameCS Build(Transform hud, UIlistItem items)
    {
        var m = hud.gameObject.AddComponent<ManagerButtonCamNangTrongGameCS>();
        var book = CamNangManager.Build(hud, items, m.ExitPannel);
        m.Pannel = book.gameObject;
        Vexgrove.Game.Common.EscapeCloses.On(book.gameObject, m.ExitPannel);
        var button = UiFactory.Button("CamNangRunButton", hud, "", UiStyle.ButtonSlate, m.OpenPannel);
        button.transform.Find("Text")!.gameObject.SetActive(false);
        button.Place(new Vector2(1, 1), new Vector2(-54, -292), new Vector2(76, 72));
        var icon = UiFactory.Image("Icon", button.transform, "icon_tutorial");
        icon.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 3), new Vector2(42, 42));
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        return m;
    }
}
