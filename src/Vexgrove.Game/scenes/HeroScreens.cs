// The hero list screen of the menu: a panel over the hub with the description box of the tapped
// hero (animated preview, level and progress, stats, skills) over a scrolling grid of the thirty
// hero cards. The hub's Heroes button (left column) and its hero preview open it; the close button,
// Esc and the Heroes button again close it.
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Scenes;

public static class HeroScreens
{
    public static UIHeroListPage Build(Transform root, UIData hub, MenuController menu)
    {
        var (scrim, panel) = UiKit.TitledModal("CanvasListHero", root, new Vector2(700, 1200), "caption.anhhung", "HeroListClose", menu.OpenInventoryHeroes);

        // The page is its own object inside the panel, so hiding it leaves the panel's frame to the menu.
        var pageRect = UiFactory.Rect("UIHeroListPage", panel.transform);
        pageRect.Stretch(20, 20, 20, 80);
        var description = UIHeroesListDescription.Build(pageRect);
        description.rectTransform().Place(UiKit.Top, UiKit.Top, Vector2.Zero, new Vector2(660, 560));
        // The animated preview stands where the portrait is; the portrait becomes the chip by the name.
        var preview = AnimationImage.Build(description.transform, hub, "HeroPreview");
        ((RectTransform)preview.transform).Place(new Vector2(0, 1), UiKit.Centre, new Vector2(130, -124), new Vector2(210, 210));
        description.itemImage.rectTransform.Place(new Vector2(1, 1), UiKit.Centre, new Vector2(-40, -34), new Vector2(52, 52));

        var gridRoot = UiFactory.Rect("Cards", pageRect);
        gridRoot.Stretch(0, 0, 0, 580);
        var grid = ItemGrid.Build("HeroGrid", gridRoot, 5, 116, 12);

        var page = pageRect.gameObject.AddComponent<UIHeroListPage>();
        page.InfoPlayer = hub.InfoPlayer;
        page.ListSkillSO = GameContent.Shared.Skills;
        page.HeroDescription = description;
        page.contentPanel = grid.Content;
        page.ListHeroSO = hub.ListHeroes;
        page._CapHeroesSO = hub._CapHeroesSO;
        page.AnimationImage = preview;
        page.actionPanel = pageRect.gameObject.AddComponent<HeroListActionPanel>();

        menu.CanvasListHero = scrim;
        menu.UIHeroListPage = page;
        menu.RegisterPanel(scrim, menu.OpenInventoryHeroes);
        // The hub's avatar follows the deployed hero.
        if (root.Find("TopBar")?.Find("Avatar")?.Find("Face")?.GetComponent<Image>() is { } face)
            menu.HeroChanged += h => face.sprite = "hero_" + h.ToString(CultureInfo.InvariantCulture) + "_idle_0";
        scrim.SetActive(false);
        return page;
    }

    private static RectTransform rectTransform(this Component c) => (RectTransform)c.transform;
}
