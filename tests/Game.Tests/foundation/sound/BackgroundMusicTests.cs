/*
 * Checks how scenes, screens, remaining moves and the music switch choose the background clip and
 * its volume. Open builds a scene with the sound services and a state machine that has a panel for
 * each state, GoTo changes the screen and lets time pass, and AssertPlaying reads the source. The
 * waits are part of the tests: a change fades, so an early look would catch a volume on its way.
 */
namespace Game.Tests;

public sealed class BackgroundMusicTests : IDisposable
{
    private readonly GameHost host = new();

    /// <summary>
    /// Looked up at each read, so it follows the current instance after a scene change.
    /// </summary>
    private static AudioSource Source => BackgroundMusic.Instance.RequireComponent<AudioSource>();

    private static AudioHighPassFilter Filter => BackgroundMusic.Instance.highPassFilter!;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(GameScenes.HomeName, "home")]
    [InlineData(GameScenes.CollectionName, "home")]
    [InlineData(GameScenes.LevelName, null)]
    public void TheSceneChoosesTheMusic(string scene, string? clip)
    {
        Open(scene);
        host.StepSeconds(1);
        AssertPlaying(clip, 0.5f);
    }

    /// <summary>
    /// Settings lower the volume to 0.2, the result screen swaps the clip, and the last four
    /// screens leave no looping music. The 1.1 seconds cover the fades.
    /// </summary>
    [Theory]
    [InlineData(EState.SETTING, "home", 0.2f)]
    [InlineData(EState.STORE, "home", 0.5f)]
    [InlineData(EState.LEVELRESULT, "result", 0.5f)]
    [InlineData(EState.POSTPLAY, null, 0)]
    [InlineData(EState.RETRYMENU, null, 0)]
    [InlineData(EState.PREFAILONE, null, 0)]
    [InlineData(EState.PREFAILTWO, null, 0)]
    public void TheScreenDucksReplacesOrSilencesIt(EState screen, string? clip, float volume)
    {
        Open();
        GoTo(screen, thenSeconds: 1.1f);
        AssertPlaying(clip, volume);
    }

    [Fact]
    public void FiveMovesLeftHandOverToTheTenseMusicOnce()
    {
        Open();
        foreach (var (moves, clip) in new[] { (6, "home"), (5, "tense"), (4, "tense") })
        {
            MatchThreeController.SetMovesLeft(moves);
            host.StepSeconds(1.4f);
            AssertPlaying(clip, 0.5f);
        }

        // One start for the home clip and one for the tense clip: the step from 5 to 4 moves must
        // not start it again.
        Assert.Equal(2, host.PlayedSounds.Count);
    }

    /// <summary>
    /// The retry arrives 0.4 seconds after the failure screen began to silence the music. The fade
    /// that is still running must not stop the level clip that follows.
    /// </summary>
    [Fact]
    public void ExtraMovesTakenDuringTheFadeOutKeepTheirMusic()
    {
        Open();
        GoTo(EState.PREFAILONE, thenSeconds: 0.4f);
        MatchThreeController.AnnounceFirstRetry();
        host.StepSeconds(2);
        AssertPlaying("level", 0.5f);
    }

    [Fact]
    public void TheStoreFiltersTheMusicAlsoWhenReopenedAtOnce()
    {
        Open();
        GoTo(EState.STORE, thenSeconds: 1);
        // Just 0.1 seconds pass before the store opens again, so the filter's way out is still
        // under way and must not switch it off later.
        GoTo(EState.MAINMENU, thenSeconds: 0.1f);
        GoTo(EState.STORE, thenSeconds: 1);
        Assert.Equal((true, 700, 1.3f), (Filter.Enabled, Filter.CutoffFrequency, Filter.Resonance));

        GoTo(EState.MAINMENU, thenSeconds: 1);
        Assert.Equal((false, 10, 1), (Filter.Enabled, Filter.CutoffFrequency, Filter.Resonance));
    }

    [Fact]
    public void SwitchedOffItFadesAwayWhateverOtherFadesRun()
    {
        Open();
        GoTo(EState.SETTING, thenSeconds: 1.1f);
        SoundManager.Instance.SetMusic();
        GoTo(EState.LEVELRESULT, thenSeconds: 0);
        for (var frame = 0; frame < 120; frame++)
        {
            host.Step();
            // The bound falls from the lowered 0.2 to 0 in 60 frames, for example 0.1 at frame 30,
            // and stays 0 for the other 60. The result screen's own fade must not lift the volume
            // above it.
            Assert.InRange(Source.Volume, 0, Maths.Lerp(0.2f, 0, frame / 60f));
        }

        Assert.True(Source.Mute);
        SoundManager.Instance.SetMusic();
        host.StepSeconds(1);
        Assert.False(Source.Mute);
        // The clip asked for while the music was off is the one heard when it returns.
        AssertPlaying("result", 0.5f);
    }

    [Fact]
    public void MusicThatWasOffAtTheStartIsNeverHeard()
    {
        // Stored before Open, because the services that read the setting are created there.
        Prefs.SetString("SoundSettings", """{"MusicOn":false,"SfxOn":true}""");
        Open();
        host.Step();
        Assert.True(Assert.Single(host.PlayedSounds).Mute);
    }

    private static void AssertPlaying(string? clip, float volume)
    {
        // A source that is stopped or does not loop counts as no music.
        Assert.Equal(clip, Source.IsPlaying && Source.Loop ? Source.Clip?.Name : null);
        // Without a clip the expected volume is compared with itself, so silent cases do not check
        // the volume.
        Assert.Equal(volume, clip is null ? volume : Source.Volume, 0.001);
    }

    private void Open(string scene = GameScenes.HomeName) => host.OpenScene(
        () =>
        {
            SoundServices.AddTo(new SceneObject("Services").Transform);
            var machine = new SceneObject("Screens").AddComponent<StateMachineHandler>();
            foreach (var state in Enum.GetValues<EState>().Where(state => state != EState.NONE))
            {
                // The settings panel is the one popup; the other states are full screens.
                var panel = new SceneObject().AddComponent<BaseState>(panel => (panel.state, panel.isPopup) = (state, state == EState.SETTING));
                machine.gameStateObjects.Add(panel);
            }
        },
        scene);

    private void GoTo(EState screen, float thenSeconds)
    {
        StateMachineHandler.Instance.ChangeState(screen, false, false, false, 0);
        host.StepSeconds(thenSeconds);
    }
}
