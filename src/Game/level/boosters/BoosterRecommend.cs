namespace Game;

/// <summary>On the retry screen: the goals left give way to the booster the screen has chosen for the next try.</summary>
public sealed class BoosterRecommend : Component
{
    public SceneObject? goalPanel;

    public void OnBoosterRecommended(bool isBoosterAvailable) => goalPanel?.SetActive(!isBoosterAvailable);

    protected override void OnEnable() => RetryMenu.OnBoosterRecommendedEvent += OnBoosterRecommended;

    protected override void OnDisable() => RetryMenu.OnBoosterRecommendedEvent -= OnBoosterRecommended;
}
