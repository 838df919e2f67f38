/*
 * Starts at the home scene with a chosen player level, loses on the last move and closes the offer
 * to reach the retry screen. There it checks the level number in the text, then taps retry and
 * measures how long the popup stays.
 */
using static TestSupport.Playing;

namespace Game.Tests;

/// <summary>The retry screen after a lost level, reached by losing and declining the extra moves.</summary>
public sealed class RetryScreenTests
{
    private static bool IsShowing(EState state) => StateMachineHandler.Instance.IsCurrentState(state);

    [Theory]
    [InlineData(1)]
    [InlineData(190)]
    public void ItNamesThePlayersLevelAndStaysUpHalfASecondAfterItIsLeft(int level)
    {
        using var host = new GameHost(options => options with { Seed = 2 });
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
        GameProgressHandler.SetCurrentLevel(level);
        var board = new BoardFixture(host);
        Scenes.Load(GameScenes.Level);
        host.Step();
        host.StepUntil(() => IsShowing(EState.GAMEPLAYSTATE) && InputController.Instance.IsListening);
        var played = board.Board.levelData.LevelNo;
        // With one move left the next move loses the level. The offer of extra moves comes up
        // before the retry menu, so it has to be closed first.
        MatchThreeController.SetMovesLeft(1);
        new Autoplay(board, start: false).Play();
        host.StepUntil(() => IsShowing(EState.PREFAILONE));
        host.TapOn("close");
        host.StepUntil(() => IsShowing(EState.RETRYMENU));

        // An endless level replays one of the built-in levels under its own number.
        Assert.Equal(level >= GlobalConstants.TOTAL_LEVELS, played != level);
        Assert.Contains($"Level {level} failed", ShownTexts());

        var retry = Scenes.Find<RetryMenu>()!;
        var hidePlay = 0;
        RetryMenu.OnHidePlayEvent += () => hidePlay++;
        host.Tap(PositionOf("retry.retry"));
        host.Step();
        // The event has to come once, by the frame after the tap, while the popup is still up.
        Assert.Equal(1, hidePlay);
        var frames = 0;
        // The cap of 120 frames keeps the loop finite when the popup never leaves Shown.
        for (; retry.PopupStatus == PopupStatus.Shown && frames < 120; frames++)
        {
            host.Step();
        }

        Assert.InRange(frames * HeadlessHost.FrameTime, 0.45f, 0.55f);
    }
}
