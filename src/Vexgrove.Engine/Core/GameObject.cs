// A named, tagged object with a transform and components. New objects join the active scene (or the
// scene being built); templates live outside every scene, never active, and are cloned by Instantiate.
using System.Numerics;

namespace Vexgrove.Engine.Core;

/// <summary>
/// Ties together a named object's components, tag, template status and active state, and reports
/// the changes to World.Current. The public constructors end in the private one, which builds the
/// transform first and registers the object unless it is a template. Setting the tag, the active
/// flag or the parent passes through methods here that notify the world, so the fields behind them
/// should not be written directly. Component lookups walk ComponentList, and the tree searches
/// follow the transform's Children or ParentField. The static finds read the world's object and tag
/// lists instead.
/// </summary>
public sealed class GameObject : EngineObject
{
    private string _tag = "Untagged";
    private bool _activeSelf = true;
    /// <summary>
    /// Slot 0 is the transform, which ReplaceTransform relies on. The rest stand in the order they
    /// were attached, and that order decides which of several matches GetComponent returns.
    /// </summary>
    internal readonly List<Component> ComponentList = new(4);
    internal Transform TransformField;
    /// <summary>
    /// Forces ComputeActive to false, and exempts the object from the active filter in the child
    /// searches.
    /// </summary>
    internal bool IsTemplate;
    internal bool Registered;
    internal bool Persistent;
    internal long Sequence;
    /// <summary>
    /// ComputeActive of a child reads its parent's value here, so a parent must be refreshed before
    /// its children.
    /// </summary>
    internal bool ActiveInHierarchyCache;
    /// <summary>Moves on whenever a component is added, replaced, removed or destroyed, so lookups
    /// cached per object (the UI's walks every frame) know when to look again.</summary>
    internal int ComponentsVersion;

    /// <summary>A component was added, replaced, removed or destroyed.</summary>
    internal void ComponentsChanged()
    {
        ComponentsVersion++;
        TransformField?.UiContentsChanged();
    }
    internal UI.UiParts? UiPartsCache;

    public GameObject() : this("GameObject") { }

    public GameObject(string name) : this(name, template: false) { }

    /// <summary>
    /// Takes template status from the parent before construction, so a child built under a template
    /// is not registered with the world. A null parent gives an ordinary root object.
    /// </summary>
    public GameObject(string name, Transform? parent) : this(name, template: parent is not null && parent.gameObject.IsTemplate)
    {
        if (parent is not null) transform.SetParent(parent, false);
    }

    private GameObject(string name, bool template)
    {
        base.name = name;
        TransformField = new Transform { Owner = this };
        ComponentList.Add(TransformField);
        IsTemplate = template;
        // Comes last, so the world receives an object whose name, transform and template flag are
        // already set.
        if (!template) World.Current.Register(this);
    }

    internal static GameObject CreateBare(string name, bool template) => new(name, template);

    /// <summary>An object outside every scene that never runs: the original of clones.</summary>
    public static GameObject CreateTemplate(string name) => new(name, template: true);

    public Transform transform => TransformField;

    public GameObject gameObject => this;

    public int layer { get; set; }

    public string tag
    {
        get => _tag;
        set
        {
            // Null and empty both become "Untagged", so a tag is never null and CompareTag needs
            // no special case.
            var v = string.IsNullOrEmpty(value) ? "Untagged" : value;
            if (v == _tag) return;
            // Gets both the old and the new tag, because the tag finds read the world's lists:
            // changing _tag alone would leave the object listed under its old tag.
            World.Current.Retag(this, _tag, v);
            _tag = v;
        }
    }

    public bool CompareTag(string t) => _tag == t;

    public bool activeSelf => _activeSelf;

    /// <summary>
    /// The destroyed check is needed because the cache may still say true for an object that has
    /// been destroyed.
    /// </summary>
    public bool activeInHierarchy => ActiveInHierarchyCache && !IsDestroyed;

    public bool isTemplate => IsTemplate;

    /// <summary>
    /// Changes only this object's own flag: switched on under an inactive parent, it has activeSelf
    /// true but stays inactive in the hierarchy.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        World.Current.RefreshActive(this);
    }

    /// <summary>
    /// Looks one level up only, since the parent's cache already sums up its ancestors. Own flag
    /// true and parent cache false gives false; own flag true and no parent gives true.
    /// </summary>
    internal bool ComputeActive() => !IsTemplate && _activeSelf && (transform.ParentField is null || transform.ParentField.gameObject.ActiveInHierarchyCache);

    internal void OnParentChanged()
    {
        bool parentTemplate = transform.ParentField?.gameObject.IsTemplate ?? false;
        // Done before the refresh, because ComputeActive depends on template status. Only entering
        // a template is handled here; leaving one converts nothing back.
        if (parentTemplate && !IsTemplate) World.Current.MakeTemplate(this);
        World.Current.RefreshActive(this);
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new()
    {
        if (typeof(Transform).IsAssignableFrom(typeof(T)))
        {
            // An object has one transform, so a request the present one already satisfies returns
            // it. Asking for a derived transform type swaps the present one out instead of adding
            // a second.
            if (TransformField is T existing) return existing;
            var t = new T();
            ReplaceTransform((Transform)(Component)t);
            return t;
        }
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        // Throws when the type has no public parameterless constructor, and the cast throws when
        // it is not a Component.
        var c = (Component)Activator.CreateInstance(type)!;
        AttachComponent(c);
        return c;
    }

    internal void AttachComponent(Component c)
    {
        // Owner and list entry are set before the world is told, so anything it runs in response
        // can already find the component through its object.
        c.Owner = this;
        ComponentList.Add(c);
        ComponentsChanged();
        World.Current.OnComponentAdded(this, c);
    }

    private void ReplaceTransform(Transform t)
    {
        var old = TransformField;
        t.Owner = this;
        t.CopyFrom(old);
        t.ParentField = old.ParentField;
        if (old.ParentField is not null)
        {
            // Reusing the old index keeps the object's place among its siblings.
            int i = old.ParentField.Children.IndexOf(old);
            old.ParentField.Children[i] = t;
        }
        // The child list is handed over, not copied, so each child must then be pointed at the new
        // parent transform.
        t.Children = old.Children;
        foreach (var ch in t.Children) ch.ParentField = t;
        ComponentList[0] = t;
        TransformField = t;
        ComponentsChanged();
        // Lets code that still holds the old transform see that it is no longer in use.
        old.IsDestroyed = true;
    }

    /// <summary>
    /// T may be an interface as well as a component type. Destroyed components can still be in the
    /// list and are skipped; with no match the result is null.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in ComponentList)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch. Templates are never active, so
        // without the exemption a search on one would find nothing.
        if (!includeInactive && !activeInHierarchy && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var ch in transform.Children)
        {
            var r = ch.gameObject.GetComponentInChildren<T>(includeInactive);
            if (r is not null) return r;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list.ToArray();
    }

    /// <summary>
    /// Adds an object's own matches before its children's, depth first: a root with children A and
    /// B, where A has child A1, gives root, A, A1, B. If A is inactive, A1 is left out too.
    /// </summary>
    private static void Collect<T>(GameObject go, List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.activeInHierarchy && !go.IsTemplate) return;
        foreach (var c in go.ComponentList)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var ch in go.transform.Children) Collect(ch.gameObject, list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and ignores active state on the way up.
        for (var t = transform; t is not null; t = t.ParentField)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    // ---- finding ----

    /// <summary>An active object by name, or by "root/child/grandchild" path.</summary>
    public static GameObject? Find(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        var w = World.Current;
        if (nameOrPath.Contains('/'))
        {
            // "/Hud/Bar" gives first "Hud" and the remainder "Bar" for the transform's own Find.
            // "/Hud" has no slash left after trimming, so the root itself is the candidate.
            var path = nameOrPath.TrimStart('/');
            int slash = path.IndexOf('/');
            string first = slash < 0 ? path : path[..slash];
            foreach (var go in w.Objects)
            {
                if (go.IsDestroyed || go.transform.ParentField is not null || go.name != first) continue;
                var t = slash < 0 ? go.transform : go.transform.Find(path[(slash + 1)..]);
                // A missing or inactive target does not end the search: another root of the same
                // name may still hold an active one.
                if (t is not null && t.gameObject.activeInHierarchy) return t.gameObject;
            }
            return null;
        }
        // A plain name matches at any depth, and the first active object in the list wins.
        foreach (var go in w.Objects)
            if (!go.IsDestroyed && go.name == nameOrPath && go.activeInHierarchy) return go;
        return null;
    }

    public static GameObject? FindWithTag(string tag) => FindGameObjectWithTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag)
    {
        foreach (var go in World.Current.Tagged(tag))
            if (go.activeInHierarchy) return go;
        return null;
    }

    public static GameObject[] FindGameObjectsWithTag(string tag) => FindGameObjectsWithTag(tag, false);

    public static GameObject[] FindGameObjectsWithTag(string tag, bool includeInactive)
    {
        var list = new List<GameObject>();
        foreach (var go in World.Current.Tagged(tag))
            if (!go.IsDestroyed && (includeInactive || go.activeInHierarchy)) list.Add(go);
        return list.ToArray();
    }

    public static GameObject Instantiate(GameObject original, Vector3 position) => Instantiate(original, position, 0f);
}
