namespace PrimaryMeta;

/// <summary>What the premium furniture list needs of a task of the current room.</summary>
public interface IPremiumTask
{
    /// <summary>The task offers a premium option, always its option 3.</summary>
    bool isPremium { get; }

    /// <summary>The saved indices of the options bought.</summary>
    IReadOnlyList<int> purchasedIndices { get; }

    /// <summary>The pictures of the task's options, by index.</summary>
    IReadOnlyList<Sprite?> TargetSprites { get; }
}
