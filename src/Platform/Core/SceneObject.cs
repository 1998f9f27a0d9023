using System.Numerics;
using Pelloria.Platform.Mathematics;

namespace Pelloria.Platform.Core;

/// <summary>
/// A node of the scene tree: a name, an active flag, a parent and ordered children, a local
/// transform and a list of components. Objects under a canvas use canvas units (720 across, y up,
/// origin at the parent's centre); all other objects use world units (y up).
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private Vector3 _localEulerAngles;
    private Vector2 _size;
    private Vector2 _anchor = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);

    internal SceneObject(Engine engine, string name, string? scene)
    {
        Engine = engine;
        Name = name;
        Scene = scene;
    }

    public Engine Engine { get; }

    public string Name { get; set; }

    /// <summary>The scene this object belongs to; null once it is kept across scene loads.</summary>
    public string? Scene { get; internal set; }

    /// <summary>Set when the object survives scene loads.</summary>
    public bool KeptAcrossScenes => Scene is null;

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>True from the call to <see cref="Destroy"/> on (the object is removed at the end of the frame).</summary>
    public bool IsDestroyed { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (SceneObject? o = this; o is not null; o = o.Parent)
                if (!o._activeSelf || o.IsDestroyed)
                    return false;
            return true;
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = active;
        if (wasActive != ActiveInHierarchy)
            Engine.OnHierarchyActivationChanged(this);
    }

    // ---- Transform ----------------------------------------------------------------------------

    public Vector3 LocalPosition { get => _localPosition; set => _localPosition = value; }

    public Vector3 LocalScale { get => _localScale; set => _localScale = value; }

    /// <summary>Euler angles in degrees; a 2D game uses only Z (counter-clockwise).</summary>
    public Vector3 LocalEulerAngles { get => _localEulerAngles; set => _localEulerAngles = value; }

    /// <summary>Size of the object's rectangle (canvas objects); world objects usually leave it zero.</summary>
    public Vector2 Size { get => _size; set => _size = value; }

    /// <summary>Point of the parent's rectangle (0..1 on each axis) that <see cref="LocalPosition"/> is measured from.</summary>
    public Vector2 Anchor { get => _anchor; set => _anchor = value; }

    /// <summary>Point of this object's own rectangle (0..1) that sits at its position.</summary>
    public Vector2 Pivot { get => _pivot; set => _pivot = value; }

    /// <summary>The transform from this object's space to its parent's space.</summary>
    public Affine2 LocalTransform
    {
        get
        {
            Vector2 t = new(_localPosition.X, _localPosition.Y);
            if (Parent is { } p && p._size != Vector2.Zero)
                t += (_anchor - new Vector2(0.5f, 0.5f)) * p._size + ((new Vector2(0.5f, 0.5f) - p._pivot) * p._size);
            return Affine2.Trs(t, _localEulerAngles.Z, new Vector2(_localScale.X, _localScale.Y));
        }
    }

    /// <summary>The transform from this object's space to world (or root canvas) space.</summary>
    public Affine2 WorldTransform
    {
        get
        {
            Affine2 m = LocalTransform;
            for (SceneObject? p = Parent; p is not null; p = p.Parent)
                m = p.LocalTransform.Multiply(m);
            return m;
        }
    }

    /// <summary>Position in world space (z is the local z summed up the tree).</summary>
    public Vector3 Position
    {
        get
        {
            Vector2 p = WorldTransform.Apply(Vector2.Zero);
            return new Vector3(p, WorldZ);
        }
        set
        {
            Vector2 target = new(value.X, value.Y);
            if (Parent is null)
            {
                _localPosition = value;
                return;
            }
            // Solve for the local position that lands on the target, keeping anchors in account.
            Affine2 parentWorld = Parent.WorldTransform;
            Vector2 inParent = parentWorld.Inverse().Apply(target);
            Vector2 anchorOffset = LocalTransform.Apply(Vector2.Zero) - new Vector2(_localPosition.X, _localPosition.Y);
            Vector2 local = inParent - anchorOffset;
            _localPosition = new Vector3(local, value.Z - Parent.WorldZ);
        }
    }

    private float WorldZ
    {
        get
        {
            float z = 0;
            for (SceneObject? o = this; o is not null; o = o.Parent)
                z += o._localPosition.Z;
            return z;
        }
    }

    /// <summary>Scale relative to the world, ignoring rotation.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Vector3 s = _localScale;
            for (SceneObject? p = Parent; p is not null; p = p.Parent)
                s *= p._localScale;
            return s;
        }
    }

    /// <summary>Rotation about the screen axis in world space, in degrees.</summary>
    public float WorldRotation
    {
        get
        {
            float r = 0;
            for (SceneObject? o = this; o is not null; o = o.Parent)
                r += o._localEulerAngles.Z;
            return r;
        }
    }

    // ---- Hierarchy ----------------------------------------------------------------------------

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: to the root) as its last child.
    /// With <paramref name="worldPositionStays"/> the world position, rotation and scale are kept;
    /// otherwise the local values are kept and now apply inside the new parent.
    /// </summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (parent == Parent && parent is not null)
        {
            SetAsLastSibling();
            return;
        }
        for (SceneObject? p = parent; p is not null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"\"{Name}\" cannot become a child of its own descendant \"{parent!.Name}\".");

        bool wasActive = ActiveInHierarchy;
        Vector3 worldPos = Position;
        float worldRot = WorldRotation;
        Vector3 worldScale = LossyScale;

        DetachFromParent();
        Parent = parent;
        if (parent is null)
        {
            Engine.AddRoot(this);
        }
        else
        {
            parent._children.Add(this);
            Engine.TreeChanged();
            if (Scene != parent.Scene && parent.Scene is not null)
                SetSceneRecursive(parent.Scene);
            else if (parent.Scene is null)
                SetSceneRecursive(null);
        }

        if (worldPositionStays)
        {
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
            _localEulerAngles = _localEulerAngles with { Z = worldRot - (parent?.WorldRotation ?? 0) };
            Position = worldPos;
        }

        if (wasActive != ActiveInHierarchy)
            Engine.OnHierarchyActivationChanged(this);
    }

    /// <summary>
    /// Puts a just-created object (no parent, not a root, nothing on it yet) under <paramref name="parent"/> as
    /// its last child: what <see cref="SetParent"/> would do with local values kept, without looking for it
    /// among the roots or working out a world transform it does not need.
    /// </summary>
    internal void AttachNew(SceneObject parent)
    {
        Parent = parent;
        parent._children.Add(this);
        Engine.TreeChanged();
        if (!parent.ActiveInHierarchy)
            Engine.OnHierarchyActivationChanged(this);
    }

    private static float SafeDivide(float a, float b) => b == 0 ? a : a / b;

    internal void DetachFromParent()
    {
        if (Parent is null)
        {
            Engine.RemoveRoot(this);
        }
        else
        {
            ReferenceList.Remove(Parent._children, this);
            Engine.TreeChanged();
        }
        Parent = null;
    }

    internal void SetSceneRecursive(string? scene)
    {
        Scene = scene;
        foreach (SceneObject c in _children)
            c.SetSceneRecursive(scene);
    }

    /// <summary>Position among the parent's children (or among the root objects); later draws on top.</summary>
    public int SiblingIndex
    {
        get => Parent is null ? Engine.RootIndexOf(this) : ReferenceList.IndexOf(Parent._children, this);
        set
        {
            List<SceneObject> list = Parent is null ? Engine.RootList : Parent._children;
            int from = ReferenceList.IndexOf(list, this);
            int to = Math.Clamp(value, 0, list.Count - 1);
            if (from == to)
                return;
            list.RemoveAt(from);
            list.Insert(to, this);
            Engine.TreeChanged();
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public SceneObject GetChild(int index) => _children[index];

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Title").</summary>
    public SceneObject? Find(string path)
    {
        SceneObject? current = this;
        foreach (string part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (SceneObject c in current!._children)
            {
                if (c.Name == part && !c.IsDestroyed)
                {
                    next = c;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(SceneObject ancestor)
    {
        for (SceneObject? p = Parent; p is not null; p = p.Parent)
            if (p == ancestor)
                return true;
        return false;
    }

    // ---- Components ---------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches an already constructed component (for components that take constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.SceneObject is not null)
            throw new InvalidOperationException($"{typeof(T).Name} is already attached to \"{component.SceneObject.Name}\".");
        component.SceneObject = this;
        _components.Add(component);
        Engine.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in _components)
            if (c is T t && !c.Destroyed)
                return t;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (Component c in _components)
            if (c is T t && !c.Destroyed)
                results.Add(t);
    }

    /// <summary>The first component of type T on this object or any descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            T? own = GetComponent<T>();
            if (own is not null)
                return own;
        }
        foreach (SceneObject c in _children)
        {
            T? found = c.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf)
            return;
        GetComponents(results);
        foreach (SceneObject c in _children)
            c.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (SceneObject? o = this; o is not null; o = o.Parent)
        {
            T? c = o.GetComponent<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    internal void RemoveComponentEntry(Component c) => _components.Remove(c);

    /// <summary>Destroys this object and everything under it at the end of the frame.</summary>
    public void Destroy() => Engine.Destroy(this);

    /// <summary>Destroys this object after <paramref name="seconds"/> of game time.</summary>
    public void Destroy(float seconds) => Engine.Destroy(this, seconds);

    /// <summary>Keeps this root object (and its children) alive when another scene loads.</summary>
    public void KeepAcrossScenes()
    {
        if (Parent is not null)
            SetParent(null);
        SetSceneRecursive(null);
    }

    public override string ToString() => Name;
}
