namespace Game;

/// <summary>Stops a level's time while the game is away in the background, until the player resumes.</summary>
public sealed class PausePopupHandler : Component
{
    public SceneObject? pausePopup;

    public void EnablePopup()
    {
        pausePopup?.SetActive(true);
        Time.Scale = 0;
    }

    public void DisablePopup()
    {
        Time.Scale = 1;
        pausePopup?.SetActive(false);
    }

    protected override void OnApplicationPause(bool isPaused)
    {
        if (isPaused && Scenes.Active.Name == GameScenes.LevelName)
        {
            EnablePopup();
        }
    }
}
