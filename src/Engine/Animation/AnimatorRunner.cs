namespace Engine;

/// <summary>Advances the enabled animators in the order they were enabled.</summary>
internal sealed class AnimatorRunner
{
    private readonly List<Animator> enabled = [];
    private readonly List<Animator> due = [];

    public void Add(Animator animator) => enabled.Add(animator);

    public void Remove(Animator animator) => enabled.Remove(animator);

    public void Advance()
    {
        // Clips and their events switch other animators on and off.
        due.AddRange(enabled);
        foreach (var animator in due)
        {
            Host.Current.Guard(static animator => animator.Advance(), animator, animator);
        }

        due.Clear();
    }
}
