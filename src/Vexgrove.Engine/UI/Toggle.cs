// An on/off control: a click flips isOn (in a group, a click on the one that is on does nothing unless
// the group allows switching off). The checkmark graphic shows while on. onValueChanged runs on every
// change, also one made by code through isOn (use SetIsOnWithoutNotify to avoid it).
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.UI;

public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    public Graphic? graphic { get; set; }
    public UiEvent<bool> onValueChanged { get; private set; } = new();

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            if (ReferenceEquals(_group, value)) return;
            _group?.UnregisterToggle(this);
            _group = value;
            if (_group is not null && isActiveAndEnabled) _group.RegisterToggle(this);
            if (_group is not null && _isOn && isActiveAndEnabled) _group.NotifyToggleOn(this);
        }
    }

    public bool isOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_group is not null)
        {
            _group.RegisterToggle(this);
            if (_isOn) _group.NotifyToggleOn(this);
        }
        ShowGraphic();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _group?.UnregisterToggle(this);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        if (!IsActive() || !IsInteractable()) return;
        isOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        if (!value && _group is not null && !_group.allowSwitchOff && isActiveAndEnabled && _group.IsOnlyOn(this)) return;
        _isOn = value;
        if (value && _group is not null && isActiveAndEnabled) _group.NotifyToggleOn(this, notify);
        ShowGraphic();
        if (notify) onValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (graphic is not null) graphic.gameObject.SetActive(_isOn);
    }
}
