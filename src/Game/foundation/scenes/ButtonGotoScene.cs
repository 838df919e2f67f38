namespace Game;

/// <summary>A scene change: on a button, or made with <c>new</c>, filled in and clicked by flow code.</summary>
public sealed class ButtonGotoScene : MyButton
{
    public int sceneIndex;
    public bool useScreenFader;

    /// <summary>Makes no difference: a faded change shows the clouds or a tip, never the black overlay alone.</summary>
    public bool useBlack;
    public bool useCloud;
    public bool useKeyCode;
    public Key keyCode;

    /// <summary>Raised as the change is asked for, with the build indices of the scene being left and of the target.</summary>
    public static event Action<int, int>? OnSceneLoaded;

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        if (sceneIndex is GameScenes.Home or GameScenes.Level or GameScenes.Collection)
        {
            LoadScene();
        }
    }

    /// <summary>Leaves the music alone and accepts any scene.</summary>
    public void OpenScene() => LoadScene();

    public void LoadScene()
    {
        OnSceneLoaded?.Invoke(Scenes.Active.BuildIndex, sceneIndex);
        CUtils.LoadScene(sceneIndex, useScreenFader, false, useCloud);
    }
}
