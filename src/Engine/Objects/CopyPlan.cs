namespace Engine;

/// <summary>
/// The shape of a tree as copies are made of it: its objects in hierarchy order, and their components. It is kept on
/// the tree's root until the tree gains or loses an object or a component; what the objects hold is read at each copy.
/// </summary>
internal sealed class CopyPlan
{
    private readonly Dictionary<object, int> slots = new(ReferenceEqualityComparer.Instance);

    private CopyPlan(SceneObject root)
    {
        List<SceneObject> objects = [];
        List<int> parents = [];
        List<int> firstComponents = [];
        List<Component> components = [];
        Add(root, -1);
        Objects = [.. objects];
        Parents = [.. parents];
        Components = [.. components];
        FirstComponents = [.. firstComponents, components.Count];
        Types = Array.ConvertAll(Components, component => ClonedType.Of(component.GetType()));
        for (var i = 0; i < Components.Length; i++)
        {
            slots[Components[i]] = i;
        }

        for (var i = 0; i < Objects.Length; i++)
        {
            slots[Objects[i]] = Components.Length + i;
        }

        void Add(SceneObject node, int parent)
        {
            var index = objects.Count;
            objects.Add(node);
            parents.Add(parent);
            firstComponents.Add(components.Count);
            components.AddRange(node.Components);
            foreach (var child in node.Transform.Children)
            {
                Add(child.SceneObject, index);
            }
        }
    }

    /// <summary>The root first, each object before its children.</summary>
    public SceneObject[] Objects { get; }

    /// <summary>The index of each object's parent in <see cref="Objects"/>, or -1 for the root.</summary>
    public int[] Parents { get; }

    /// <summary>Those of each object together, its transform first, in the order of <see cref="Objects"/>.</summary>
    public Component[] Components { get; }

    /// <summary>Where each object's components begin in <see cref="Components"/>, and one more for the end.</summary>
    public int[] FirstComponents { get; }

    public ClonedType[] Types { get; }

    /// <summary>The components' slots come first, then the objects'.</summary>
    public int SlotCount => slots.Count;

    public static CopyPlan Of(SceneObject root) => root.CopyPlan ??= new CopyPlan(root);

    /// <summary>Where the copy of a part of the tree is kept while copying.</summary>
    public bool TryGetSlot(object original, out int slot) => slots.TryGetValue(original, out slot);
}
