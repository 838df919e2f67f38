namespace Game;

/// <summary>A tutorial step is shown; the touch cameras hold still until it has gone.</summary>
public sealed class FTUEActivatedSignal : Signal<OnboardingID>;
