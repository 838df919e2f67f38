/*
 * Drives the goal row's effects from events. AddTo attaches the component and builds an invisible
 * ring and sparks for the cells; Start subscribes to the tracker, the HUD and the move counter,
 * and OnDestroy undoes it. In between, OnLanded and OnMet take a slot number, look up that cell's
 * images and replay the tweens on them.
 */
namespace Game;

/// <summary>
/// Makes the goals' cells answer what lands in them: a flash, and a note that climbs with each landing of a quick run;
/// when a goal is met, a tick that pops in with a burst of sparks and a chime. The moves counter jumps as it changes.
/// </summary>
public sealed class GoalCelebration : Component
{
    private const float Volume = 0.7f;

    /// <summary>Landings closer together than this climb the scale.</summary>
    private const float RunGap = 0.45f;
    private const int SparksPerCell = 6;
    private const float SparkReach = 78;

    private static readonly Color Flash = Color.Hex(0xFFB84A);
    private static readonly Color Gold = Color.Hex(0xFFD84A);

    public LevelTargetUI hud = null!;
    public AudioClip[] landings = [];
    public AudioClip? done;

    /// <summary>
    /// Parallel to hud.targetUI: the slot number in an event indexes both.
    /// </summary>
    private readonly List<(Image Ring, Image[] Sparks)> cells = [];
    private LevelTarget? tracker;
    private int run = -1;
    /// <summary>
    /// Makes the gap before the first landing infinite, so it starts a run at the first note.
    /// </summary>
    private double lastLanding = double.NegativeInfinity;
    private int lastSoundFrame = -1;

    /// <summary>Adds a flash and sparks to every cell of the goals.</summary>
    public static GoalCelebration AddTo(LevelTargetUI hud)
    {
        var celebration = hud.SceneObject.AddComponent<GoalCelebration>(effects =>
            (effects.hud, effects.landings, effects.done) = (hud, Clips.GoalLandings, Clips.GoalDone));
        foreach (var cell in hud.targetUI)
        {
            var picture = cell.itemTypeImage!;
            var size = picture.RectTransform.Size.X;
            var ring = picture.Picture("Effects/ring").Sized(size * 1.6f);
            ring.Color = Flash.WithAlpha(0);
            var sparks = new Image[SparksPerCell];
            for (var i = 0; i < sparks.Length; i++)
            {
                sparks[i] = picture.Picture("Effects/spark").Sized(size * 0.32f);
                sparks[i].Color = Gold.WithAlpha(0);
            }

            celebration.cells.Add((ring, sparks));
        }

        return celebration;
    }

    protected override void Start()
    {
        // Kept in a field so that OnDestroy detaches from the same tracker. With none in the
        // scene, landings go unanswered, but met goals and moves still get their effects.
        tracker = LevelTarget.Instance;
        if (tracker)
        {
            tracker.OnSlotReached += OnLanded;
        }

        hud.OnGoalMet += OnMet;
        MatchThreeController.RegisterOnMoveChangedCallback(OnMovesChanged, false);
    }

    protected override void OnDestroy()
    {
        // The registration is made through a static method, not on an object that goes away with
        // this one, so it has to be taken back by hand.
        MatchThreeController.UnRegisterOnMoveChangedCallback(OnMovesChanged);
        if (tracker)
        {
            tracker.OnSlotReached -= OnLanded;
        }

        hud.OnGoalMet -= OnMet;
    }

    private void OnMovesChanged(int moves) => hud.moveText?.Transform.PunchScale(new Vector3(0.22f), 0.3f);

    private void OnLanded(int slot)
    {
        if (slot >= cells.Count)
        {
            return;
        }

        Pulse(cells[slot].Ring, Flash, from: 0.45f, to: 1.05f, seconds: 0.3f);
        // The ring flashes for each landing, but sound plays at most once a frame, so pieces
        // arriving together count as one step of the run.
        if (Time.FrameCount == lastSoundFrame || landings.Length == 0)
        {
            return;
        }

        // With four clips, landings at 0, 0.3, 0.6 and 1.2 seconds play notes 0, 1, 2 and 0. A
        // longer run holds at the last clip.
        run = Time.Game - lastLanding < RunGap ? Math.Min(run + 1, landings.Length - 1) : 0;
        (lastLanding, lastSoundFrame) = (Time.Game, Time.FrameCount);
        SoundManager.Instance.PlaySound(landings[run], false, Volume, 0);
    }

    private void OnMet(int slot)
    {
        if (slot >= cells.Count)
        {
            return;
        }

        var (ring, sparks) = cells[slot];
        // A cell without an indicator skips the tick but still gets the ring, sparks and chime.
        if (hud.targetUI[slot].indicator is { } tick)
        {
            tick.Transform.LocalScale = Vector3.Zero;
            tick.Transform.LocalAngles = new Vector3(0, 0, -30);
            tick.Transform.ScaleTo(1, 0.42f).SetEase(Ease.OutBack, 2.6f);
            tick.Transform.LocalRotateTo(0, 0.42f).SetEase(Ease.OutBack);
        }

        Pulse(ring, Gold, from: 0.5f, to: 1.6f, seconds: 0.5f);
        for (var i = 0; i < sparks.Length; i++)
        {
            // Six sparks leave 60 degrees apart, the first at 0.3 radians, about 17 degrees, so
            // none flies exactly sideways or straight up.
            var angle = (MathF.Tau * i / sparks.Length) + 0.3f;
            var spark = sparks[i];
            // The tweens below leave a spark far out, shrunk and transparent, so it is put back
            // first in case the effect plays again.
            spark.Transform.LocalPosition = Vector3.Zero;
            spark.Transform.LocalScale = Vector3.One;
            spark.Color = Gold;
            spark.Transform.LocalMoveTo(new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * SparkReach, 0.5f).SetEase(Ease.OutCubic);
            spark.Transform.ScaleTo(0.3f, 0.5f).SetEase(Ease.InQuad);
            spark.FadeTo(0, 0.5f).SetEase(Ease.InQuad);
        }

        SoundManager.Instance.PlaySound(done, false, Volume, 0);
    }

    private static void Pulse(Image ring, Color color, float from, float to, float seconds)
    {
        ring.Transform.LocalScale = new Vector3(from);
        ring.Color = color.WithAlpha(0.9f);
        ring.Transform.ScaleTo(to, seconds).SetEase(Ease.OutCubic);
        ring.FadeTo(0, seconds).SetEase(Ease.InQuad);
    }
}
