namespace PrimaryMeta;

/// <summary>Fades a screen in and out, and pops its card if it has one. It runs while the game is paused, too.</summary>
public sealed class PanelTransition : Component
{
    private const float ShowSeconds = 0.28f;
    private const float HideSeconds = 0.14f;
    private const float HiddenScale = 0.75f;

    public CanvasGroup group = null!;
    public Transform? card;

    private Tween running;

    /// <summary>Jumps to the end of either transition.</summary>
    public void Set(bool isShown)
    {
        running.Kill();
        group.Alpha = isShown ? 1 : 0;
        group.Interactable = isShown;
        card?.LocalScale = new Vector3(isShown ? 1 : HiddenScale);
    }

    public void Show(Action onShown) => Play(true, ShowSeconds, Ease.OutBack, onShown);

    public void Hide(Action onHidden) => Play(false, HideSeconds, Ease.InQuad, onHidden);

    private void Play(bool show, float seconds, Ease ease, Action onDone)
    {
        running.Kill();
        group.Interactable = false;
        var sequence = Tweens.Sequence(this).Append(group.FadeTo(show ? 1 : 0, HideSeconds));
        if (card)
        {
            sequence.Join(card.ScaleTo(show ? 1 : HiddenScale, seconds).SetEase(ease));
        }

        running = sequence.Whole.SetUnscaled().OnComplete(() =>
        {
            group.Interactable = show;
            onDone();
        });
    }
}
