namespace Engine;

/// <summary>One thing a clip changes over time, on the component of type <paramref name="Holder"/> found at a child path.</summary>
/// <param name="Sample">Given the component and the clip's time.</param>
/// <param name="Blended">The property behind a continuous value; none for switches and sprite frames.</param>
internal sealed record Track(string Path, Type Holder, Action<object, float> Sample, Property? Blended = null)
{
    public Component? FindTarget(Transform root)
    {
        var node = Path.Length == 0 ? root : root.Find(Path);
        if (Holder == typeof(IColored) && node?.GetComponent<CanvasGroup>() is { } group)
        {
            return group;
        }

        var components = node?.SceneObject.Components;
        for (var i = 0; i < components?.Count; i++)
        {
            if (Holder.IsInstanceOfType(components[i]))
            {
                return components[i];
            }
        }

        return null;
    }
}
