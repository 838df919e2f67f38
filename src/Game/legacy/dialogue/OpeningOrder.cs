namespace Legacy;

/// <summary>The story begins once the room is activated, after the day's gift when there is one.</summary>
public sealed class OpeningOrder : Component
{
    public DailyRewardHandler? gift;
    public DialogueManager? dialogue;

    protected override void OnEnable()
    {
        RoomSelectController.OnRoomActivatedEvent += OnRoomActivated;
        gift?.Claimed += Begin;
    }

    protected override void OnDisable()
    {
        RoomSelectController.OnRoomActivatedEvent -= OnRoomActivated;
        gift?.Claimed -= Begin;
    }

    // The gift's own check hears the same signal, maybe later: its answer is known a frame on.
    private void OnRoomActivated() => Game.Timer.Schedule(this, 0.05f, () =>
    {
        if (gift is null || !gift.isRewardShown)
        {
            Begin();
        }
    });

    private void Begin() => dialogue?.PlayCutscene();
}
