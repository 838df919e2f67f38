namespace Engine;

/// <summary>Fades a tree of widgets and switches its input as one.</summary>
public sealed class CanvasGroup : Widget, IColored
{
    public float Alpha { get; set; } = 1;

    /// <summary>When off, the controls inside do nothing but still stop pointers.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, pointers pass through.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    Color IColored.Color
    {
        get => Color.White.WithAlpha(Alpha);
        set => Alpha = value.A;
    }

    /// <summary>What the groups on an object and its ancestors come to.</summary>
    internal static (float Alpha, bool Interactable, bool BlocksRaycasts) Around(Transform? node)
    {
        var (alpha, interactable, blocks) = (1f, true, true);
        for (; node is not null; node = node.Parent)
        {
            if (node is RectTransform { Group: { } group })
            {
                (alpha, interactable, blocks) = (alpha * group.Alpha, interactable && group.Interactable, blocks && group.BlocksRaycasts);
            }
        }

        return (alpha, interactable, blocks);
    }

    protected override void OnEnable() => RectTransform.Group = this;

    protected override void OnDisable() => RectTransform.Group = null;
}
