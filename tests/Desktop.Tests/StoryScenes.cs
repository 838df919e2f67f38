using NarrativeTool;

namespace Desktop.Tests;

/// <summary>The home as the window tests about other screens need it: without its story, opening on the main menu as a first start did before the story was told.</summary>
public static class StoryScenes
{
    public const int HomeWithoutStory = 400;

    public static IEnumerable<SceneDescription> All => [new(HomeWithoutStory, Game.GameScenes.HomeName, BuildHomeWithoutStory)];

    public static void BuildHomeWithoutStory()
    {
        Game.HomeScene.Build();
        Scenes.FindAll<Controller>(includeInactive: true).ForEach(controller => controller.Enabled = false);
    }
}
