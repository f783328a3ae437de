using System.Numerics;
using CardTable.Host;

namespace Host.Tests;

public sealed class HierarchyTests
{
    public static TheoryData<string, Vector3, float, Vector3> Parents => new()
    {
        { "plain", Vector3.Zero, 0, Vector3.One },
        { "moved", new Vector3(3, -2, 1), 0, Vector3.One },
        { "turned", new Vector3(1, 1, 0), 90, Vector3.One },
        { "scaled", new Vector3(-2, 0, 0), 0, new Vector3(2, 0.5f, 1) },
        { "turned and scaled evenly", new Vector3(0, 4, 0), 30, new Vector3(1.5f, 1.5f, 1.5f) },
    };

    [Theory]
    [MemberData(nameof(Parents))]
    public void ReparentingKeepsTheWorldTransform(string name, Vector3 parentPosition, float parentAngle, Vector3 parentScale)
    {
        using var host = new HeadlessHost();
        SceneObject oldParent = host.Scene.CreateObject("Old");
        oldParent.LocalPosition = new Vector3(-1, 2, 0);
        oldParent.LocalRotation = SceneObject.RotationZ(-45);
        oldParent.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
        SceneObject child = oldParent.AddChild("Child");
        child.LocalPosition = new Vector3(2, 1, 0);
        child.LocalRotation = SceneObject.RotationZ(20);
        SceneObject newParent = host.Scene.CreateObject("New");
        newParent.LocalPosition = parentPosition;
        newParent.LocalRotation = SceneObject.RotationZ(parentAngle);
        newParent.LocalScale = parentScale;
        (Vector3 position, float angle, Vector3 scale) = (child.Position, child.AngleDegrees, child.LossyScale);

        child.SetParent(newParent);

        Assert.Same(newParent, child.Parent);
        AssertClose(position, child.Position, name);
        Assert.Equal(angle, child.AngleDegrees, 3);
        AssertClose(scale, child.LossyScale, name);
    }

    [Fact]
    public void WorldValuesComposeDownTheTree()
    {
        using var host = new HeadlessHost();
        SceneObject parent = host.Scene.CreateObject("Parent");
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = SceneObject.RotationZ(90);
        parent.LocalScale = new Vector3(2, 2, 1);
        SceneObject child = parent.AddChild("Child");
        child.LocalPosition = new Vector3(1, 0, 0);
        child.LocalRotation = SceneObject.RotationZ(45);

        AssertClose(new Vector3(10, 2, 0), child.Position, "position");
        Assert.Equal(135, child.AngleDegrees, 3);
        AssertClose(new Vector3(-MathF.Sqrt(0.5f), MathF.Sqrt(0.5f), 0), child.Right, "right");
        child.Position = new Vector3(10, -4, 0);
        AssertClose(new Vector3(-2, 0, 0), child.LocalPosition, "local from world");
    }

    [Fact]
    public void SiblingOrderAndLookupsFollowTheTree()
    {
        using var host = new HeadlessHost();
        SceneObject root = host.Scene.CreateObject("Root");
        SceneObject a = root.AddChild("A");
        SceneObject b = root.AddChild("B");
        SceneObject c = root.AddChild("C");
        c.SiblingIndex = 0;
        b.SetAsFirstSibling();
        Assert.Equal(["B", "C", "A"], root.Children.Select(o => o.Name));

        Marker onA = a.AddComponent<Marker>();
        Marker onDeep = c.AddChild("Deep").AddComponent<Marker>();
        Marker onRoot = root.AddComponent<Marker>();
        c.SetActive(false);

        Assert.Equal([onRoot, onA], root.GetComponentsInChildren<Marker>());
        Assert.Equal([onRoot, onDeep, onA], root.GetComponentsInChildren<Marker>(includeInactive: true));
        Assert.Same(onRoot, onDeep.GetComponentInParent<Marker>());
        Assert.Same(onDeep, onDeep.GetComponentInParent<Marker>(includeInactive: true));
        Assert.Same(onRoot, host.Scene.FindComponent<Marker>());
        Assert.Same(c.GetChild(0), root.FindChild("Deep"));
    }

    [Fact]
    public void ATreeCannotBecomeItsOwnDescendant()
    {
        using var host = new HeadlessHost();
        SceneObject root = host.Scene.CreateObject("Root");
        SceneObject child = root.AddChild("Child");

        Assert.Throws<InvalidOperationException>(() => root.SetParent(child));
        Assert.Throws<InvalidOperationException>(() => child.SetParent(new SceneObject("Detached")));
    }

    [Fact]
    public void AnInstanceIsPlacedInTheWorldBeforeItWakes()
    {
        using var host = new HeadlessHost();
        SceneObject table = host.Scene.CreateObject("Table");
        table.LocalPosition = new Vector3(5, 0, 0);
        table.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        Vector3 seen = default;
        var template = new Template("Chip", root => root.AddComponent<WhereAmI>(w => w.Report = p => seen = p));

        SceneObject chip = host.Scene.Instantiate(template, new Vector3(1, 2, 0), SceneObject.RotationZ(30), table);

        AssertClose(new Vector3(1, 2, 0), seen, "position seen on creation");
        AssertClose(new Vector3(-8, 4, 0), chip.LocalPosition, "local position");
        Assert.Equal(30, chip.AngleDegrees, 3);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, string what)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{what}: expected {expected}, got {actual}");
    }

    private sealed class Marker : Component;

    private sealed class WhereAmI : Component
    {
        public Action<Vector3> Report { get; set; } = _ => { };

        protected override void OnCreate()
        {
            base.OnCreate();
            Report(SceneObject.Position);
        }
    }
}
