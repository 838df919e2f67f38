/*
 * Pays out a finished room's pot and leads the player on to the room selection. TapToCollect marks
 * the room in the preferences, closes the task screen, starts the burst and fades, and adds the
 * power-ups that RewardPot.Collect allows. Next then waits for the task screen's hide animation
 * and starts two delays, one for the room selection and one for the HUD and camera. It relies on
 * TaskState.instance being set when the pot is tapped.
 */
namespace Legacy;

/// <summary>The pot of a finished room: a tap records the room as rewarded, sends the rewards flying, adds the power-ups and opens the room selection.</summary>
public sealed class RewardPotAnimation : Component
{
    public static bool isRewardgiven;

    public bool isInstantiated;
    public SceneObject? coinSplPowerUps;
    public Image? rewardPotAnimation;
    public Image? bgRewardPotImg;
    public float initialAlphaVlaue;
    public Label? rewardText1;
    public Label? rewardText2;
    public Label? rewardText3;
    public Label? rewardText4;
    public int currentAmount;
    public int currentRainbow;
    public int currentBomb;
    public int currentRocket;

    public void TapToCollect()
    {
        var key = SelectedRoomState.CompletedKey(OnStartRoomActivator.roomIndex);
        // Read before the write below; the other way round Collect would take the room as already
        // rewarded and pay nothing.
        var rewarded = Prefs.GetInt(key) == 1;
        Prefs.SetInt(key, 1);
        var task = TaskState.instance!;
        SettingState.Child(task.taskScreen, 1)?.GetComponent<Animator>()?.SetTrigger("hide");
        task.taskScreen?.SetActive(false);
        task.hud?.SetActive(true);
        task.downButtons?.SetActive(true);
        if (!coinSplPowerUps)
        {
            return;
        }

        Time.Scale = 1;
        // Stops a second tap during the fade from spawning another burst and scheduling Next
        // again.
        if (isInstantiated)
        {
            return;
        }

        var burst = Instantiate(coinSplPowerUps!, task.Transform);
        burst.SetActive(true);
        // Child 1 is left out because it stays visible for the fade; it is switched off when the
        // 1.8 second fade completes.
        foreach (var hidden in (int[])[0, 2, 3, 4, 5])
        {
            SettingState.Child(SceneObject, hidden)?.SetActive(false);
        }

        bgRewardPotImg?.FadeTo(0, 2.5f);
        rewardPotAnimation?.FadeTo(0, 1.8f).OnComplete(() => SettingState.Child(SceneObject, 1)?.SetActive(false));
        (isRewardgiven, isInstantiated) = (true, true);
        // Null for a room rewarded earlier or for labels that are not whole numbers of zero or
        // more. The animation and Next still run then, without any power-ups added.
        if (RewardPot.Collect(rewarded, rewardText1?.Text ?? "", rewardText2?.Text ?? "", rewardText3?.Text ?? "", rewardText4?.Text ?? "") is { } pot)
        {
            (currentAmount, currentRainbow, currentBomb, currentRocket) = (pot.Coins, pot.Rainbow, pot.Bomb, pot.Rocket);
            GlobalData.Rainbow += currentRainbow;
            GlobalData.Bomb += currentBomb;
            GlobalData.RocketBomb += currentRocket;
        }

        Next();
    }

    public void Next()
    {
        if (TaskState.instance is not { } task || !task)
        {
            return;
        }

        var length = SettingState.Child(task.taskScreen, 1)?.GetComponent<Animator>()?.CurrentStateLength() ?? 0;
        // Both delays count from the end of the hide animation. If that lasts 0.5 seconds, the
        // room selection opens at 2.7 and the HUD and camera are restored at 4.7.
        Game.Timer.Schedule(this, length, () =>
        {
            Game.Timer.Schedule(this, 4.2f, SetActiveHUD);
            StartRoutine(ActivateSeasonScreen());
        });
    }

    public void SetActiveHUD()
    {
        var task = TaskState.instance!;
        task.hud?.SetActive(true);
        task.downButtons?.SetActive(true);
        if (Camera.Main is { } camera)
        {
            camera.OrthographicSize = GlobalData.cameraOrthoSize;
            camera.Transform.Position = new Vector3(0, 0, -10);
        }
    }

    public IEnumerator<Wait> ActivateSeasonScreen()
    {
        yield return Wait.Seconds(2.2f);
        RoomSelectionState.instance?.OnEnter();
    }

    protected override void Start()
    {
        TaskState.instance?.RewardPotAnimation?.SetActive(true);
        initialAlphaVlaue = rewardPotAnimation?.Color.A ?? 1;
    }
}
