namespace Game;

/// <summary>Holds the settings page that the language chooser returns to. The first one wins.</summary>
public sealed class SettingState : Component
{
    public static SettingState? instance;

    public SceneObject settingScreen = null!;

    protected override void Awake()
    {
        if (!instance)
        {
            instance = this;
        }
    }
}
