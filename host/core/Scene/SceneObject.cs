namespace CardTable.Host;

/// <summary>
/// A node of the scene: a name, an active flag, a transform, components and ordered children.
/// An object made with <c>new SceneObject(...)</c> is detached: its components run no hooks
/// until the tree is added to a scene (<see cref="Scene.Add"/>, or <see cref="SetParent"/> under a
/// live object), which is how templates are filled in before they wake up.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    public SceneObject(string name = "Object")
    {
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>The scene the object lives in; null while it is detached or after it was destroyed.</summary>
    public Scene? Scene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Attached to a scene and not destroyed: its components' hooks run.</summary>
    public bool IsLive => Scene is not null;

    /// <summary>
    /// Kept alive when the scene is reloaded. The app runs one scene for its whole life, so this only
    /// records the wish; it is here so that code written for several scenes reads the same.
    /// </summary>
    public bool KeepAcrossLoads { get; set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every ancestor active: only then do its components update and draw.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (SceneObject? o = this; o is not null; o = o.Parent)
            {
                if (!o.activeSelf)
                {
                    return false;
                }
            }
            return true;
        }
    }

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed)
        {
            return;
        }
        bool wasActive = ActiveInHierarchy;
        activeSelf = active;
        if (wasActive != ActiveInHierarchy)
        {
            RefreshSubtree();
        }
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent<T>(null);

    /// <summary>
    /// Adds a component; <paramref name="init"/> runs before its creation hook, so a component
    /// added to a live object can read the values it is given in <c>OnCreate</c>.
    /// </summary>
    public T AddComponent<T>(Action<T>? init)
        where T : Component, new()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to the destroyed object \"{Name}\".");
        }
        var component = new T();
        component.Attach(this);
        components.Add(component);
        component.OnAttached();
        init?.Invoke(component);
        component.Refresh();
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (Component c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (Component c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                found.Add(match);
            }
        }
        return found;
    }

    /// <summary>The first component of the type on this object or its descendants, depth first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (SceneObject child in children)
        {
            T? found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>All components of the type on this object and its descendants, depth first in child order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>The nearest component of the type on this object or one of its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (SceneObject? o = this; o is not null; o = o.Parent)
        {
            if (!includeInactive && !o.ActiveInHierarchy)
            {
                continue;
            }
            T? found = o.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The first descendant with the name, depth first; null when none.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (SceneObject child in children)
        {
            if (child.Name == name)
            {
                return child;
            }
            SceneObject? deeper = child.FindChild(name);
            if (deeper is not null)
            {
                return deeper;
            }
        }
        return null;
    }

    /// <summary>This object and every descendant, parents before children, in child order.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (SceneObject child in children.ToArray())
        {
            foreach (SceneObject o in child.SelfAndDescendants())
            {
                yield return o;
            }
        }
    }

    /// <summary>Removes the object and its descendants now: their components get their removal hooks.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        DestroyTree();
        Detach();
    }

    /// <summary>Destroys the object once the frame clock has advanced by the delay (at the end of that frame).</summary>
    public void Destroy(float delaySeconds)
    {
        if (Scene is null || delaySeconds <= 0)
        {
            Destroy();
            return;
        }
        Scene.ScheduleDestroy(this, delaySeconds);
    }

    public override string ToString() => Name;

    internal void RemoveComponent(Component component) => components.Remove(component);

    private void CollectInChildren<T>(List<T> found, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        foreach (Component c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                found.Add(match);
            }
        }
        foreach (SceneObject child in children)
        {
            child.CollectInChildren(found, includeInactive);
        }
    }

    private void DestroyTree()
    {
        IsDestroyed = true;
        foreach (Component c in components.ToArray())
        {
            c.DestroyNow();
        }
        foreach (SceneObject child in children.ToArray())
        {
            child.DestroyTree();
        }
    }

    /// <summary>Brings every component of the subtree in line with its object's state (wake, activate, deactivate).</summary>
    internal void RefreshSubtree()
    {
        foreach (Component c in components.ToArray())
        {
            c.Refresh();
        }
        foreach (SceneObject child in children.ToArray())
        {
            child.RefreshSubtree();
        }
    }
}
