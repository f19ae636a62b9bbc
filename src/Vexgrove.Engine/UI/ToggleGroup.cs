/*
 * Keeps toggles exclusive: they register while enabled, and one turning on calls NotifyToggleOn,
 * which switches the others off through their own setters. Those setters consult IsOnlyOn and
 * allowSwitchOff, so the bulk changes here raise that flag while they run.
 */
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.UI;

/// <summary>At most one of its toggles is on; unless allowSwitchOff, the one that is on stays on when clicked.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = new();

    public bool allowSwitchOff { get; set; }

    internal void RegisterToggle(Toggle t)
    {
        if (!_toggles.Contains(t)) _toggles.Add(t);
    }

    internal void UnregisterToggle(Toggle t) => _toggles.Remove(t);

    internal bool IsOnlyOn(Toggle t)
    {
        foreach (var o in _toggles)
            if (!ReferenceEquals(o, t) && o.isOn) return false;
        return true;
    }

    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        // Loops over a copy, since listeners run by the setter may register or unregister toggles.
        foreach (var t in _toggles.ToArray())
        {
            if (ReferenceEquals(t, toggle) || !t.isOn) continue;
            bool saved = allowSwitchOff;
            allowSwitchOff = true;
            if (sendCallback) t.isOn = false; else t.SetIsOnWithoutNotify(false);
            allowSwitchOff = saved;
        }
    }

    public bool AnyTogglesOn() => _toggles.Exists(t => t.isOn);

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.isOn);

    public Toggle? GetFirstActiveToggle() => _toggles.Find(t => t.isOn);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        // Without the flag the last one would refuse: with A and B on, A goes off, then
        // IsOnlyOn(B) is true.
        bool saved = allowSwitchOff;
        allowSwitchOff = true;
        foreach (var t in _toggles.ToArray())
            if (sendCallback) t.isOn = false; else t.SetIsOnWithoutNotify(false);
        allowSwitchOff = saved;
    }
}
