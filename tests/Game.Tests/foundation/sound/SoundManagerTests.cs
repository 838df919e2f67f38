/*
 * Checks the sound manager: its stored switches, the pool of sources, the limit on overlapping
 * copies, and the fades between popup sounds. Launch starts a host over a storage that belongs to
 * the test, so a second launch behaves like a restart with the same settings. Sounds are started
 * through the manager or a button, the host is stepped, and the sources or the host's list of
 * played sounds are examined.
 */
namespace Game.Tests;

public sealed class SoundManagerTests : IDisposable
{
    /// <summary>
    /// Initialised before the constructor body runs, which Launch needs. It outlives the hosts.
    /// </summary>
    private readonly MemoryPrefsStorage storage = new();
    private GameHost host;

    public SoundManagerTests() => host = Launch();

    private static SoundManager Sounds => SoundManager.Instance;

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheSwitchesAreAnnouncedStoredAndRestored()
    {
        List<bool> heard = [];
        // Registering reports the current state at once, which is why a single switch leaves two
        // entries in the list.
        SoundManager.RegisterOnMusicChange(heard.Add, true);
        Assert.False(Prefs.HasKey("SoundSettings"));

        Assert.False(Sounds.SetMusic());
        Assert.Equal([true, false], heard);
        Assert.Equal("""{"MusicOn":false,"SfxOn":true}""", Prefs.GetString("SoundSettings"));

        host.Dispose();
        host = Launch();
        Assert.Equal((false, true), (Sounds.Settings.MusicOn, Sounds.Settings.SfxOn));

        // Unreadable text leaves the settings as they are: music stays off and does not fall back
        // to on.
        Prefs.SetString("SoundSettings", "{broken");
        Sounds.LoadSoundSettings();
        Assert.False(Sounds.Settings.MusicOn);
    }

    [Fact]
    public void TheEffectsButtonMutesAndUnmutesWhatIsPlaying()
    {
        var icon = Ui.Canvas("Settings").Picture("UI/icon_sfx_on");
        var button = icon.SceneObject.AddComponent<ToggleMusicSfxButton>(
            toggle => (toggle.IconImage, toggle.Iconon, toggle.Iconoff) = (icon, icon.Sprite, Ui.Art("UI/icon_sfx_off")));
        var earlier = Sounds.PlaySound(Clips.Win)!;

        button.OnClick();
        // A sound started while effects are off still plays, muted, so switching them on again
        // makes it audible midway.
        var later = Sounds.PlaySound(Clips.Win)!;
        Assert.True(earlier.Mute && later.Mute && later.IsPlaying);
        Assert.Same(button.Iconoff, icon.Sprite);

        button.OnClick();
        Assert.False(earlier.Mute || later.Mute);
        Assert.Same(button.Iconon, icon.Sprite);
    }

    /// <summary>
    /// The source is still playing after 59 steps and is back in the pool, inactive, after the
    /// sixtieth. A delay of 0.2 does not postpone that; a looping source stays out.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(false, 0.2f, false)]
    [InlineData(true, 0, true)]
    public void ASourceReturnsAfterItsClipsLengthUnlessItLoops(bool loop, float delay, bool staysOut)
    {
        var source = Sounds.PlaySound(new AudioClip(new float[100], 100), loop, 1, delay)!;
        host.Step(59);
        Assert.True(source.IsPlaying);
        host.Step();
        Assert.Equal(staysOut, source.SceneObject.ActiveSelf);
    }

    [Fact]
    public void OverlappingCopiesGetQuieterAndAreCountedOffHoweverTheyEnd()
    {
        // Seven copies may overlap, each 0.01 quieter than the one before: the third has (6 - 2) *
        // 0.01 = 0.04 and the seventh 0. The eighth is refused with null.
        float?[] series = [0.06f, 0.05f, 0.04f, 0.03f, 0.02f, 0.01f, 0, null];
        Assert.Equal(series, series.Select(_ => LandingVolume()));

        // Once the copies have run out, the count must be back at zero, so the same series starts
        // from the top. The scene load below ends them early and must have the same effect.
        host.StepSeconds(Clips.Landing!.Length + 0.02f);
        Assert.Equal(series, series.Select(_ => LandingVolume()));

        host.OpenScene(() => { });
        Assert.Equal(series, series.Select(_ => LandingVolume()));

        // Rounded, since the steps of 0.01 are not exact in floating point.
        static float? LandingVolume() => Land() is { } source ? MathF.Round(source.Volume, 2) : null;
    }

    [Fact]
    public void ACascadeOfThirtyMatchesInASecondIsHeardInFullFromASmallPool()
    {
        var matches = Clips.Matches;
        var pooled = Cascade();

        // The volume of 0.5 tells the match sounds from the landings, which are at most 0.06.
        Assert.Equal(30, host.PlayedSounds.Count(sound => matches.Contains(sound.Clip) && sound.Volume == 0.5f));
        // Matches start at 30 a second, so 30 times the longest clip bounds how many overlap. One
        // more allows for the edge and seven for the landings.
        Assert.InRange(pooled, 1, (30 * matches.Max(clip => clip.Length)) + 1 + 7);
        // A second cascade has to manage with the sources of the first; a larger number would mean
        // that some were not returned.
        Assert.Equal(pooled, Cascade());

        int Cascade()
        {
            for (var match = 0; match < 30; match++)
            {
                // Matches beyond the number of clips repeat the last clip.
                Assert.NotNull(Sounds.PlaySound(matches[Math.Min(match, matches.Length - 1)], false, 0.5f));
                for (var column = 0; column < 3; column++)
                {
                    Land();
                }

                Assert.InRange(Scenes.FindAll<AudioSource>().Count(source => source.Clip == Clips.Landing), 1, 7);
                host.Step(2);
            }

            host.StepSeconds(1);
            Assert.Empty(Scenes.FindAll<DespawnAudiosource>());
            // Nothing is active any more at this point, so counting the inactive ones as well
            // gives the size of the pool.
            return Scenes.FindAll<DespawnAudiosource>(includeInactive: true).Count;
        }
    }

    [Fact]
    public void APopupSoundFadesTheOneBeforeIt()
    {
        var (first, second) = (PlayExclusive(Clips.Win), PlayExclusive(Clips.Lose));
        host.StepSeconds(0.3f);
        Assert.Equal(0.5, first.Volume, 0.01);
        Assert.Equal(1, second.Volume);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AReusedSourceInheritsNoFade(int earlierSounds)
    {
        // ToList plays the sounds now; a lazy sequence would play them later and once more at each
        // pass.
        var earlier = Enumerable.Range(0, earlierSounds).Select(_ => PlayExclusive(Clips.Tap)).ToList();
        host.StepSeconds(0.2f);

        var reused = earlier.Select(_ => Sounds.PlaySound(Clips.Win)!).ToList();
        PlayExclusive(Clips.Tap);
        host.StepSeconds(0.3f);

        // Shows that the very same sources were handed out again, without which the volume check
        // would say nothing about leftover fades.
        Assert.Equal(earlier.ToHashSet(), reused.ToHashSet());
        Assert.All(reused, source => Assert.Equal(1, source.Volume));
    }

    /// <summary>
    /// The settings popup has a sound for opening and one for closing; the completed level has its
    /// win clip and none after the button's.
    /// </summary>
    [Theory]
    [InlineData(EState.SETTING, "popup_in close popup_out")]
    [InlineData(EState.LEVELCOMPLETE, "win close")]
    public void APopupAndItsCloseButtonPlayTheirClips(EState state, string expected)
    {
        RectTransform card = null!;
        host.OpenScene(() =>
        {
            var machine = Ui.Canvas("Screens").StateMachine();
            machine.Screen<BaseState>(EState.MAINMENU);
            card = machine.Popup<BaseState>(state, "common.ok", 600).Card;
        });
        foreach (var screen in new[] { EState.MAINMENU, state })
        {
            Screens.Open(screen);
            host.StepSeconds(1);
        }

        host.Tap(card.GetComponentInChildren<Button>()!.Transform.Position.ToVector2());

        Assert.Equal(expected.Split(' '), host.PlayedSounds.Select(sound => sound.Clip.Name));
    }

    [Fact]
    public void EveryClipOfTheCatalogueExists()
    {
        // Reflection takes in each public property, so a clip added as one is checked without a
        // change here.
        Assert.All(typeof(Clips).GetProperties(), clip => Assert.NotNull(clip.GetValue(null)));
        Assert.DoesNotContain(host.Logged, line => line.Message.StartsWith("There is no sound", StringComparison.Ordinal));
    }

    private static AudioSource? Land() => Sounds.PlayMultipleSFX(Clips.Landing, Clips.Landing!.Name, 6, false, 0.01f);

    /// <summary>
    /// Uses the fade a new PopupAudio starts with, so the test follows the popups' default.
    /// </summary>
    private static AudioSource PlayExclusive(AudioClip? clip) => Sounds.PlaySound(clip, new PopupAudio().volumeFade, false, 1, 0)!;

    private GameHost Launch()
    {
        var launched = new GameHost(options => options with { PrefsStorage = storage });
        launched.OpenScene(() => SoundServices.AddTo(new SceneObject("Services").Transform));
        return launched;
    }
}
