using Game;
using Legacy;

namespace Desktop.Tests;

/// <summary>
/// The older rooms for pictures: scene <see cref="Done"/> + n opens the courtyard with n tasks done, the player named,
/// the day's gift had and the guided dialogue read, so that a scripted run can tap straight to any screen.
/// </summary>
public static class LegacyScenes
{
    public const int Done = 300;

    public static IEnumerable<SceneDescription> All =>
        Enumerable.Range(0, 7).Select(done => new SceneDescription(Done + done, GameScenes.LegacyName, () => Build(done)));

    private static void Build(int done)
    {
        Prefs.SetString(DialogueManager.PlayerNameKey, "Ada");
        Prefs.SetInt("DialogTaskId", 30);
        GlobalData.Day = 1;
        GlobalData.PreviousDailyRewardClaimedTime = Time.Now;
        Prefs.SetInt(RoomsData.TaskCountKey(0, 0), done);
        for (var task = 0; task < done; task++)
        {
            Prefs.SetInt(RoomsData.VariantKey(0, 0, task), task % 3);
        }

        LegacyScene.Build();
    }
}
