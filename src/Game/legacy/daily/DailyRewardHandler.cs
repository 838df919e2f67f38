/*
 * Loads the reward calendar, offers the day's gift and credits it. Start and the download events
 * fill dailyRewardCategories, and a room activation runs CheckRewards, which opens the popup when
 * the rules say a gift is due. Opening fills dailyRewardValues, and the same values are later
 * credited, so they are not looked up again at the claim. CloseDailyRewardPopup does the claiming:
 * it starts TweenObjects, which waits, flies the icons, calls AddReward and only then moves the
 * day and the claim time on. Day counts from 0 here and is split by DaysInWeek into week and slot.
 */
using System.Globalization;

namespace Legacy;

/// <summary>
/// The daily gift of the room scene: once a room is activated and a day has passed since the last claim, the popup offers
/// the calendar day's rewards; the claim flies them to their counters and credits them, once.
/// </summary>
public sealed class DailyRewardHandler : Component
{
    public const string BuiltInFile = "DailyReward/Data";

    public static Action<int, ScoreSystem.States, string>? OnDailyRewardClaim;
    public static bool ClaimAnyReward;

    public int numberOfCategories = 3;
    public DailyRewardCategory dailyRewardCategories = new();
    public DayRewardUIComponents[] dayRewardUIComponents = [];
    public bool isPunishableRewardEnabled;
    public SceneObject? dailyRewardPopup;
    public DailyRewardValue[] dailyRewardValues = [new(), new()];
    public DailyRewardNameToSprite dailyRewardNameToSprite = new();
    public CurrentDailyRewardUIHolder[] currentDailyRewardUIHolder = [];
    public SceneObject? giftBoxObject;
    public Transform? coinTargetTransform;
    public Transform? powerupTargetTransform;
    public bool isRewardShown;
    public bool isDeserialized;

    /// <summary>The shown gift has been claimed: a second close of the same popup credits nothing.</summary>
    private bool isClaimed;

    /// <summary>After a gift has been credited and its popup has gone.</summary>
    public event Action? Claimed;

    /// <summary>
    /// Reading this can write: a day corrected by the rules is stored at once, so the layout that
    /// follows uses the corrected day.
    /// </summary>
    public bool AnyRewardAvailable
    {
        get
        {
            var (due, day) = DailyRewardRules.Check(GlobalData.Day, GlobalData.PreviousDailyRewardClaimedTime, Time.Now, isPunishableRewardEnabled);
            if (day != GlobalData.Day)
            {
                GlobalData.Day = day;
            }

            return due;
        }
    }

    public void DeserializeData()
    {
        var text = DownloadHandler.Instance?.dailyRewardData;
        if (string.IsNullOrEmpty(text))
        {
            // Never read yet, as in a scene opened by itself: the copy built into the game.
            text = Resources.LoadText(BuiltInFile);
        }

        // With no text from either source the calendar in memory stays as it is.
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        // A failed parse keeps the calendar already loaded and leaves isDeserialized as it was.
        if (Json.TryFromJson<DailyRewardCategory>(text, out var parsed, out var problem))
        {
            dailyRewardCategories = parsed;
            OnDeserializeSuccess();
        }
        else
        {
            Log.Error("Exception while serializing daily reward data. Excepting details are : " + problem);
        }
    }

    public void DeserializeData(EFile file)
    {
        if (file == EFile.DAILYREWARD)
        {
            DeserializeData();
        }
    }

    public void OnDeserializeSuccess() => isDeserialized = true;

    public void CheckRewards()
    {
        if (AnyRewardAvailable)
        {
            ClaimAnyReward = true;
            ActiveAndEnableUI();
        }
    }

    public void ActiveAndEnableUI()
    {
        // A room activated again while the popup is open must not reset isClaimed or the values
        // already shown.
        if (isRewardShown)
        {
            return;
        }

        (isRewardShown, isClaimed) = (true, false);
        SetRewardValues();
        EnableCurrentRewardUI();
        dailyRewardPopup?.SetActive(true);
    }

    public void SetRewardValues()
    {
        var day = GlobalData.Day;
        dailyRewardValues = new DailyRewardValue[2];
        for (var r = 0; r < 2; r++)
        {
            // Day 0 is slot 0 of week 0 and day DaysInWeek is slot 0 of week 1; past the last week
            // the lookup gives an empty text.
            dailyRewardValues[r] = GetRewardValue(dailyRewardCategories.GetRewardDetails(day / DailyRewardRules.DaysInWeek, day % DailyRewardRules.DaysInWeek, r));
        }
    }

    public DailyRewardValue GetRewardValue(string rewardDetails)
    {
        var (kind, name, amount) = DailyRewardRules.Parse(rewardDetails);
        // A text with no known kind and the name "null" means no reward and gets a blank value;
        // any other text keeps its name and amount.
        return kind == RewardKind.None && name == "null" ? new DailyRewardValue() : new DailyRewardValue { rewardName = name, amount = amount, sprite = dailyRewardNameToSprite.GetSprite(name) };
    }

    public void EnableCurrentRewardUI()
    {
        var d = GlobalData.Day % DailyRewardRules.DaysInWeek;
        // Slots before today are past: their boxes give way to one icon. The loop also stops at
        // the end of the slots laid out in the scene.
        for (var i = 0; i < d && i < dayRewardUIComponents.Length; i++)
        {
            var slot = dayRewardUIComponents[i];
            slot.giftBox?.SceneObject.SetActive(false);
            if (slot.rewardImages.Length > 0)
            {
                slot.rewardImages[0].SceneObject.SetActive(true);
                slot.rewardImages[0].Sprite = dailyRewardValues[0].sprite;
            }

            if (slot.rewardImages.Length > 1)
            {
                slot.rewardImages[1].SceneObject.SetActive(false);
            }
        }

        // Today's slot shows its box and hides its icons; later slots are left untouched.
        if (d < dayRewardUIComponents.Length)
        {
            var today = dayRewardUIComponents[d];
            today.giftBox?.SceneObject.SetActive(true);
            today.giftBox?.Enabled = true;
            foreach (var image in today.rewardImages)
            {
                image.SceneObject.SetActive(false);
            }
        }

        for (var i = 0; i < currentDailyRewardUIHolder.Length && i < dailyRewardValues.Length; i++)
        {
            var (holder, value) = (currentDailyRewardUIHolder[i], dailyRewardValues[i]);
            var shown = !value.rewardName.Contains("null", StringComparison.Ordinal);
            holder.uiObject?.SetActive(shown);
            if (shown)
            {
                holder.rewardImage?.Sprite = value.sprite;
                holder.dailyRewardText?.Text = value.amount.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>
    /// Only plays the box's animation. The credit comes by way of CloseDailyRewardPopup.
    /// </summary>
    public void ClaimReward()
    {
        var d = GlobalData.Day % DailyRewardRules.DaysInWeek;
        if (d < dayRewardUIComponents.Length)
        {
            dayRewardUIComponents[d].giftBox?.SetTrigger("fly");
        }
    }

    public void CloseDailyRewardPopup()
    {
        // Only the first close of a shown popup goes on; both flags change before the routine
        // starts, so a repeated close during its waits stops here.
        if (!isRewardShown || isClaimed)
        {
            return;
        }

        (isRewardShown, isClaimed) = (false, true);
        if (Camera.Main is { } camera)
        {
            camera.OrthographicSize = GlobalData.cameraOrthoSize;
            camera.Transform.Position = new Vector3(0, 0, -10);
        }

        if (SelectedRoomState.instance is { } selected && selected)
        {
            selected.hud?.SetActive(true);
            selected.downButton?.SetActive(true);
        }

        giftBoxObject?.Transform.Parent?.SceneObject.GetComponent<Animator>()?.Enabled = false;
        dailyRewardPopup?.Transform.Find("Content")?.SceneObject.GetComponent<Animator>()?.SetTrigger("exit");
        StartRoutine(TweenObjects());
    }

    public IEnumerator<Wait> TweenObjects()
    {
        // Half a second passes between the exit trigger and the removal of the box.
        yield return Wait.Seconds(0.5f);
        if (giftBoxObject?.Transform.Parent?.SceneObject is { } box)
        {
            box.GetComponent<Image>()?.Enabled = false;
            giftBoxObject.Transform.Find("Glow")?.SceneObject.SetActive(false);
            box.SetActive(false);
        }

        for (var i = 0; i < dailyRewardValues.Length && i < currentDailyRewardUIHolder.Length; i++)
        {
            var value = dailyRewardValues[i];
            // An entry with no reward or with missing scene objects only loses its flight;
            // AddReward still goes through all the values.
            if (value.rewardName == "null" || currentDailyRewardUIHolder[i].rewardImage is not { } icon || currentDailyRewardUIHolder[i].uiObject is not { } from)
            {
                continue;
            }

            // The name decides the goal: names with "Coins" go to the coin counter, others to the
            // power-up target.
            var target = value.rewardName.Contains("Coins", StringComparison.Ordinal) ? coinTargetTransform : powerupTargetTransform;
            if (target is not null)
            {
                icon.Transform.MoveAlong(PathGenerator.GetSplinePoints(from.Transform.Position, target.Position), 1, PathType.CatmullRom);
            }
        }

        // The one-second wait matches the flight time, so the credit lands as the icons arrive.
        // AddReward has to run before the day moves on because it reads the day for its label.
        yield return Wait.Seconds(1);
        AddReward();
        GlobalData.Day += 1;
        GlobalData.PreviousDailyRewardClaimedTime = Time.Now;
        dailyRewardPopup?.SetActive(false);
        Claimed?.Invoke();
    }

    public void AddReward()
    {
        var day = GlobalData.Day;
        foreach (var value in dailyRewardValues)
        {
            var kind = DailyRewardRules.KindOf(value.rewardName);
            if (value.rewardName == "null" || kind == RewardKind.None)
            {
                continue;
            }

            // Coins are credited and then announced with the event; power-ups are credited without
            // it.
            if (kind == RewardKind.Coins)
            {
                CurrencyHandler.CreditCoins(value.amount, "daily_reward", "Day_" + day.ToString(CultureInfo.InvariantCulture));
                OnDailyRewardClaim?.Invoke(value.amount, ScoreSystem.States.DAILYREWARD, StoredDate.ToText(Time.Now));
            }
            else
            {
                DailyRewardRules.CreditPowerup(kind, value.amount);
            }
        }
    }

    /// <summary>
    /// Reads what is there already, in case the events were raised before this component listened.
    /// </summary>
    protected override void Start() => DeserializeData();

    protected override void OnEnable()
    {
        DownloadHandler.OnReadLocalData += DeserializeData;
        DownloadHandler.OnDownloadedServerData += DeserializeData;
        RoomSelectController.OnRoomActivatedEvent += CheckRewards;
    }

    /// <summary>
    /// Undoes OnEnable's list one for one, so that enabling again does not run each handler twice.
    /// </summary>
    protected override void OnDisable()
    {
        DownloadHandler.OnReadLocalData -= DeserializeData;
        DownloadHandler.OnDownloadedServerData -= DeserializeData;
        RoomSelectController.OnRoomActivatedEvent -= CheckRewards;
    }
}
