namespace PrimaryMeta;

/// <summary>While its object is shown, the back key does this instead of changing the screen, as an inner page's own back button would.</summary>
public sealed class BackKeyClaim : Component
{
    public Action? onBack;

    protected override void OnEnable() => OnBack.OnBackButtonClickedEvent += Back;

    protected override void OnDisable() => OnBack.OnBackButtonClickedEvent -= Back;

    private void Back() => onBack?.Invoke();
}
