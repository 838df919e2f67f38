using NarrativeTool;

namespace Desktop.Tests;

/// <summary>
/// The home as the window tests about other screens need it: without its story, opening on the main menu as a first
/// start did before the story was told; and a first start past the name entry, which the window cannot type, for
/// pictures of the first room's introduction and the first task's.
/// </summary>
public static class StoryScenes
{
    public const int HomeWithoutStory = 400;
    public const int PastTheName = 401;

    public static IEnumerable<SceneDescription> All =>
        [new(HomeWithoutStory, Game.GameScenes.HomeName, BuildHomeWithoutStory), new(PastTheName, Game.GameScenes.HomeName, BuildPastTheName)];

    public static void BuildPastTheName()
    {
        Game.HomeScene.Build();
        Game.GlobalConstants.LaunchStatus = Game.ELaunchStatus.GameIntroShown;
        Game.GameProgressHandler.GameProgressData.primaryMetaData.playerName = TestSupport.Story.PlayerName;
    }

    public static void BuildHomeWithoutStory()
    {
        Game.HomeScene.Build();
        Scenes.FindAll<Controller>(includeInactive: true).ForEach(controller => controller.Enabled = false);
    }
}
