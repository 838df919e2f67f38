namespace Game;

public static partial class CUtils
{
    /// <summary>A faded change shows the clouds or else a tip, whatever <paramref name="useBlack"/> says.</summary>
    public static void LoadScene(int sceneIndex, bool useScreenFader, bool useBlack, bool useCloud)
    {
        if (useScreenFader && ScreenFader.instance)
        {
            ScreenFader.instance.GotoScene(sceneIndex, false, useCloud);
        }
        else
        {
            Scenes.Load(sceneIndex);
        }
    }
}
