using System.Numerics;

namespace Tramo.Engine;

/// <summary>
/// An object of a scene: a name, a tag, a transform, an active flag and components.
/// Objects are made in the current <see cref="World"/>; made while a scene is being built,
/// they run no hook until the whole scene exists.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public GameObject(string name = "GameObject", string tag = "Untagged")
    {
        Name = name;
        Tag = tag;
        Transform = new Transform(this);
        World = World.Require();
        World.Register(this);
    }

    public GameObject(string name, Transform? parent, string tag = "Untagged") : this(name, tag)
    {
        if (parent != null) Transform.SetParent(parent, false);
    }

    internal World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; }
    public Transform Transform { get; }
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; } = true;
    public bool IsDestroyed { get; internal set; }

    /// <summary>Kept across scene loads (set on a root object).</summary>
    public bool Persistent { get; internal set; }

    internal List<Component> ComponentList => components;
    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Adds a component. On an active object outside a scene build, its creation and enable hooks run now.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component made by the caller (handy for scene builders setting fields).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject != null) throw new InvalidOperationException("The component already belongs to an object.");
        component.GameObject = this;
        components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Activates or deactivates the object. Components of objects that become active in the
    /// hierarchy get their creation hook (first time) and enable hook inside this call.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        bool was = ActiveInHierarchy;
        activeSelf = value;
        OnHierarchyChanged(was);
    }

    internal void OnHierarchyChanged(bool wasActiveInHierarchy)
    {
        RecomputeActive(this);
        bool now = ActiveInHierarchy;
        if (wasActiveInHierarchy != now) World.OnActivationChanged(this, now);
    }

    private static void RecomputeActive(GameObject go)
    {
        var parent = go.Transform.Parent;
        go.ActiveInHierarchy = go.activeSelf && (parent == null || parent.GameObject.ActiveInHierarchy);
        foreach (var c in go.Transform.ChildList) RecomputeActive(c.GameObject);
    }

    /// <summary>
    /// Sends a message naming a method to every component of this object, in their order; each
    /// component that knows the name acts on it (one naming a waiting routine starts it). No
    /// receiver, or a destroyed object, means nothing happens.
    /// </summary>
    public void SendMessage(string method) => SendMessage(method, null);

    /// <summary>The same with one argument (for example a boxed bool); components read it in <c>OnMessage(method, argument)</c>.</summary>
    public void SendMessage(string method, object? argument)
    {
        if (IsDestroyed) return;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsDestroyed) c.OnMessage(method, argument);
        }
    }

    /// <summary>The first active object with this name, or null. Inactive objects are not found.</summary>
    public static GameObject? Find(string name) => World.Require().Find(name);

    public static GameObject? FindWithTag(string tag) => World.Require().FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Require().FindAllWithTag(tag);

    public static int CountWithTag(string tag) => World.Require().CountWithTag(tag);

    /// <summary>Destroys the object and its children at the end of the frame; from now on it reads as absent.</summary>
    public static void Destroy(GameObject? go) { if (go != null) go.World.Destroy(go); }

    public static void Destroy(Component? c) { if (c != null) c.GameObject.World.Destroy(c); }

    /// <summary>Keeps a root object (and its children) across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go)
    {
        if (go.Transform.Parent != null) go.Transform.SetParent(null);
        go.Persistent = true;
    }

    /// <summary>Makes a copy of a template at a position and rotation; its hooks run inside this call.</summary>
    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Require().Instantiate(template, position, rotation, parent);

    public static GameObject Instantiate(Template template) => Instantiate(template, Vector3.Zero, Quaternion.Identity);

    public override string ToString() => Name;
}

/// <summary>
/// An object template: a builder that makes a fresh object tree each time it is copied, so that
/// references inside the template always point into the copy.
/// </summary>
public sealed class Template(string name, Func<GameObject> build)
{
    public string Name { get; } = name;
    internal Func<GameObject> Build { get; } = build;
}
