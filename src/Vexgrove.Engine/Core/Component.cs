namespace Vexgrove.Engine.Core;

/// <summary>A part of a game object. Plain components have no life cycle; behaviours do.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    // Set once by Behaviour: loops over an object's components test this instead of a type check.
    internal readonly bool IsBehaviour;

    protected Component() { }
    private protected Component(bool behaviour) => IsBehaviour = behaviour;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached");
    internal GameObject? Owner { get => _gameObject; set => _gameObject = value; }

    public Transform transform => gameObject.transform;

    public override string name { get => _gameObject?.name ?? ""; set { if (_gameObject is not null) _gameObject.name = value; } }

    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    public bool CompareTag(string t) => gameObject.CompareTag(t);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Called on the copy right after a clone, before references are remapped.</summary>
    internal virtual void OnCloned() { }

    /// <summary>Called when the owner becomes active or inactive in the hierarchy (for non-behaviour components such as colliders).</summary>
    internal virtual void OnHierarchyActiveChanged(bool active) { }

    internal virtual void OnRemoved() { }
}
