using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.UI;

/// <summary>Fades a subtree (alpha multiplies down the tree) and can make it ignore pointers or input.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    private bool _ignoreParentGroups;

    public float alpha
    {
        get => _alpha;
        set
        {
            var a = Math.Clamp(value, 0f, 1f);
            if (a == _alpha) return;
            _alpha = a;
            Owner?.TransformField.UiDrawChanged();
        }
    }
    /// <summary>Selectables below take input only while this is true.</summary>
    public bool interactable { get; set; } = true;
    /// <summary>Elements below are hit by pointers only while this is true.</summary>
    public bool blocksRaycasts { get; set; } = true;
    public bool ignoreParentGroups
    {
        get => _ignoreParentGroups;
        set
        {
            if (_ignoreParentGroups == value) return;
            _ignoreParentGroups = value;
            Owner?.TransformField.UiDrawChanged();
        }
    }
}
