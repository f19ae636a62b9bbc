using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.UI;

/// <summary>Fades a subtree (alpha multiplies down the tree) and can make it ignore pointers or input.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }
    /// <summary>Selectables below take input only while this is true.</summary>
    public bool interactable { get; set; } = true;
    /// <summary>Elements below are hit by pointers only while this is true.</summary>
    public bool blocksRaycasts { get; set; } = true;
    public bool ignoreParentGroups { get; set; }
}
