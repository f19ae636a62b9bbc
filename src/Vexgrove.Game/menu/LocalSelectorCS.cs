// The language selector: one change at a time; a request while one is under way is dropped.
using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Menu;

public sealed class LocalSelectorCS : Behaviour
{
    public Dropdown? Dropdown;
    public bool active;

    protected override void OnEnable()
    {
        // The list shows the language in use.
        Dropdown?.SetValueWithoutNotify(Profile.KhoiDauNgonNguVaAmThanhCS.CurrentLanguage());
    }

    public void ChangeLocale(int localeID)
    {
        if (active) return;
        StartCoroutine(SetLocale(localeID));
    }

    public void ChangeLocaleDrop(int index) => ChangeLocale(index);

    private IEnumerator SetLocale(int localeID)
    {
        active = true;
        yield return new WaitUntil(() => LocalizationSettings.InitializationDone);
        LocalizationSettings.SelectIndex(localeID);
        PlayerPrefs.SetInt(ServerKeys.Key(RequestHeader.LanguageKey), localeID);
        active = false;
    }
}
