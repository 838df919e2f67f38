namespace AWS;

/// <summary>
/// What game code tells analytics, whether or not analytics runs: each raise does nothing until a listener is there.
/// </summary>
public static partial class AnalyticsManager
{
    /// <summary>A first-play step was reached.</summary>
    public static event Action<Ftue>? OnFtueStartedEvent;

    /// <summary>The player takes part in an experiment: its name and the variant they see.</summary>
    public static event Action<string, string>? OnGetExpDataFromSwrve;

    /// <summary>True on a first launch, then false on every launch.</summary>
    public static event Action<bool>? OnAppLaunchEvent;

    /// <summary>The name of a button whose click analytics has sent.</summary>
    public static event Action<string>? OnUiButtonClickEvent;

    public static void RaiseExperimentJoined(string experiment, string variant) => OnGetExpDataFromSwrve?.Invoke(experiment, variant);

    public static void RaiseAppLaunch(bool isFirstLaunch) => OnAppLaunchEvent?.Invoke(isFirstLaunch);

    public static void RaiseUiButtonClick(string button) => OnUiButtonClickEvent?.Invoke(button);

    /// <summary>A step every time its trigger happens.</summary>
    public static void RaiseFtue(Ftue step) => OnFtueStartedEvent?.Invoke(step);

    /// <summary>
    /// A step counted once per installation: reported only while the stored counter reads <paramref name="counter"/>, which
    /// then moves on. Without a listener nothing is reported and the counter stays.
    /// </summary>
    public static void RaiseFtue(Ftue step, int counter)
    {
        if (OnFtueStartedEvent is { } report && GlobalConstants.IsFirstTime == counter)
        {
            report(step);
            GlobalConstants.IsFirstTime = counter + 1;
        }
    }
}
