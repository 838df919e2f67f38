/*
 * Gives the rest of the game its sound effects by property, so that file names are written only
 * here. Each property goes through Load, which puts the effects folder before the name and asks
 * Resources for the clip at every read. Single clips may be null, and callers have to allow for
 * that; the two stepped sets are arrays with the nulls taken out.
 */
namespace Game;

/// <summary>The game's sound effects. The recipes are in audio/.</summary>
public static class Clips
{
    /// <summary>
    /// Must match the number of match files, which run from match_1 to match_8. A missing file is
    /// dropped and the later ones move down: without match_3 the array has seven clips and match_4
    /// sits at index 2.
    /// </summary>
    private const int MatchSteps = 8;
    /// <summary>
    /// The same rule holds for goal_1 to goal_6.
    /// </summary>
    private const int LandingSteps = 6;

    public static AudioClip? Tap => Load("tap");

    public static AudioClip? Close => Load("close");

    public static AudioClip? PopupIn => Load("popup_in");

    public static AudioClip? PopupOut => Load("popup_out");

    public static AudioClip? FadeIn => Load("fade_in");

    public static AudioClip? FadeOut => Load("fade_out");

    public static AudioClip? Zoom => Load("zoom");

    public static AudioClip? Coin => Load("coin");

    public static AudioClip? Swap => Load("swap");

    public static AudioClip? SwapBack => Load("swap_back");

    /// <summary>One for each match of a cascade, climbing the scale.</summary>
    public static AudioClip[] Matches => [.. Enumerable.Range(1, MatchSteps).Select(step => Load($"match_{step}")).OfType<AudioClip>()];

    /// <summary>
    /// SoundServices hands this out as the clip for falling objects.
    /// </summary>
    public static AudioClip? Landing => Load("landing");

    public static AudioClip? SpecialCreated => Load("special_created");

    public static AudioClip? Combine => Load("combine");

    public static AudioClip? Blast => Load("blast");

    public static AudioClip? Debris => Load("debris");

    public static AudioClip? Rocket => Load("rocket");

    public static AudioClip? Drill => Load("drill");

    public static AudioClip? Plane => Load("plane");

    public static AudioClip? Rainbow => Load("rainbow");

    public static AudioClip? Shuffle => Load("shuffle");

    public static AudioClip? RocketPair => Load("rocket_pair");

    /// <summary>
    /// Used by both the rocket's and the bomb's template, so the pair sounds alike whichever of the
    /// two leads.
    /// </summary>
    public static AudioClip? RocketBomb => Load("rocket_bomb");

    public static AudioClip? BombPair => Load("bomb_pair");

    public static AudioClip? PlanePair => Load("plane_pair");

    /// <summary>
    /// The file is plane_land, which differs from the property's name.
    /// </summary>
    public static AudioClip? PlaneLanding => Load("plane_land");

    public static AudioClip? RainbowPair => Load("rainbow_pair");

    public static AudioClip? Collect => Load("collect");

    /// <summary>One for each of a quick run of pieces landing in their goals, climbing the scale.</summary>
    public static AudioClip[] GoalLandings => [.. Enumerable.Range(1, LandingSteps).Select(step => Load($"goal_{step}")).OfType<AudioClip>()];

    public static AudioClip? GoalDone => Load("goal_done");

    public static AudioClip? Win => Load("win");

    public static AudioClip? Lose => Load("lose");

    public static AudioClip? StoneBreak => Load("stone_break");

    public static AudioClip? IceBreak => Load("ice_break");

    public static AudioClip? ChainBreak => Load("chain_break");

    public static AudioClip? JellyBreak => Load("jelly_break");

    public static AudioClip? FoamBreak => Load("foam_break");

    public static AudioClip? BoxOpen => Load("box_open");

    public static AudioClip? WoodBreak => Load("wood_break");

    public static AudioClip? Portal => Load("portal");

    /// <summary>
    /// Nothing is kept here between calls, so code that plays a clip often may prefer to hold on to
    /// the result.
    /// </summary>
    private static AudioClip? Load(string name) => Resources.LoadClip("Audio/Effects/" + name);
}
