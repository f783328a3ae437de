using System.Numerics;

namespace CardTable.Host;

public sealed partial class SceneObject
{
    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public int ChildCount => children.Count;

    public SceneObject GetChild(int index) => children[index];

    /// <summary>The position among the siblings (or the scene's roots); later siblings draw above earlier ones.</summary>
    public int SiblingIndex
    {
        get => Siblings()?.IndexOf(this) ?? 0;
        set
        {
            List<SceneObject>? siblings = Siblings();
            if (siblings is null)
            {
                return;
            }
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Creates an empty child at the end of the children, live when this object is live.</summary>
    public SceneObject AddChild(string name = "Object")
    {
        var child = new SceneObject(name);
        child.SetParent(this, keepWorldTransform: false);
        return child;
    }

    /// <summary>
    /// Moves the object under a new parent (null: to the top of its scene), as the last child. With
    /// <paramref name="keepWorldTransform"/> it keeps its world position, rotation and scale; otherwise
    /// its local values are kept. A detached tree put under a live parent wakes up.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldTransform = true)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot move the destroyed object \"{Name}\".");
        }
        if (parent is not null && (parent == this || parent.IsDescendantOf(this)))
        {
            throw new InvalidOperationException($"\"{Name}\" cannot become a child of itself or of its own descendant.");
        }
        if (parent is not null && parent.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot move \"{Name}\" under the destroyed object \"{parent.Name}\".");
        }
        if (IsLive && parent is not null && parent.Scene != Scene)
        {
            throw new InvalidOperationException($"\"{Name}\" cannot move to a detached parent or another scene.");
        }
        Vector3 worldPosition = Position;
        Quaternion worldRotation = Rotation;
        Vector3 worldScale = LossyScale;
        bool wasActive = ActiveInHierarchy;
        Scene? scene = Scene ?? parent?.Scene;

        Detach();
        if (parent is null)
        {
            scene?.AddRoot(this);
        }
        else
        {
            parent.children.Add(this);
            Parent = parent;
        }
        if (keepWorldTransform)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            Vector3 parentScale = Parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }
        if (Scene is null && scene is not null)
        {
            Enter(scene);
        }
        else if (wasActive != ActiveInHierarchy)
        {
            RefreshSubtree();
        }
    }

    public bool IsDescendantOf(SceneObject ancestor)
    {
        for (SceneObject? o = Parent; o is not null; o = o.Parent)
        {
            if (o == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Makes a detached tree part of the scene and wakes its components, parents first.</summary>
    internal void Enter(Scene scene)
    {
        foreach (SceneObject o in SelfAndDescendants())
        {
            o.Scene = scene;
        }
        RefreshSubtree();
    }

    internal void SetRootOf(Scene scene) => Scene = scene;

    private List<SceneObject>? Siblings() => Parent?.children ?? Scene?.RootList;

    private void Detach()
    {
        if (Parent is not null)
        {
            Parent.children.Remove(this);
            Parent = null;
        }
        else
        {
            Scene?.RemoveRoot(this);
        }
        if (IsDestroyed)
        {
            foreach (SceneObject o in SelfAndDescendants())
            {
                o.Scene = null;
            }
        }
    }

    private static float Divide(float a, float b) => b == 0 ? a : a / b;
}
