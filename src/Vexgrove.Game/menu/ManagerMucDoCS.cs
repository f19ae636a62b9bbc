// The difficulty picker the defence mode reads ("MaSo{0}"); it starts on Easy each time it starts. The
// chosen level's word is shown in the player's language and its button is marked gold.
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Social;

namespace Vexgrove.Game.Menu;

public sealed class ManagerMucDoCS : Behaviour
{
    public const string Key = "MaSo{0}";

    /// <summary>The levels in button order: the text entry of each word and the number stored.</summary>
    public static readonly (string Entry, int MaSo)[] Levels = [("de", 1), ("thuong", 2), ("kho", 3), ("anhhung", 4), ("sieucau", 9)];

    public Text? _Text;

    /// <summary>The level buttons in the order of <see cref="Levels"/>.</summary>
    public readonly List<Button> Buttons = [];

    /// <summary>The index of the chosen level in <see cref="Levels"/>.</summary>
    public int Chosen { get; private set; }

    protected override void Start() => Easy();

    public void Easy() => Set(0);

    public void Nomal() => Set(1);

    public void Kho() => Set(2);

    public void AnhHung() => Set(3);

    public void SieuCap() => Set(4);

    private void Set(int level)
    {
        Chosen = level;
        var (entry, maso) = Levels[level];
        if (_Text != null)
        {
            var bind = _Text.gameObject.GetComponent<LocalizeStringEvent>() ?? _Text.gameObject.AddComponent<LocalizeStringEvent>();
            bind.target = _Text;
            bind.StringReference = new LocalizedString(entry);
            _Text.text = bind.StringReference.GetLocalizedString();
        }
        for (var i = 0; i < Buttons.Count; i++) SocialUi.MarkTab(Buttons[i], i == level);
        PlayerPrefs.SetInt(ServerKeys.Key(Key), maso);
    }
}
