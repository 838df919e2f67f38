namespace Game;

/// <summary>The tutorial step that was shown has gone.</summary>
public sealed class FTUEDeactivatedSignal : Signal<OnboardingID>;
