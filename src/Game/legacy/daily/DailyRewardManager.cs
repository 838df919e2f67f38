using System.Globalization;

namespace Legacy;

/// <summary>
/// The older daily-reward popup: it opens by itself once a calendar day, shows the week's earlier days, and on claim adds
/// the power-ups and reports coin rewards. Its day and claim time have keys of their own, apart from the newer popup's.
/// </summary>
public sealed class DailyRewardManager : Component
{
    public const string DayKey = "OlderDailyRewardDay";
    public const string ClaimKey = "OlderDailyRewardClaimTime";

    /// <summary>The keys both popups once shared, read once into this popup's own.</summary>
    public const string SharedDayKey = "DailyRewardDay";
    public const string SharedClaimKey = "PlayerEndTime";

    private const string CalendarKey = "dailyRewardJSONData";

    public static bool isDialogShown;
    public static bool isRewardAnimationComplete;
    public static bool isRewardTwoNull;
    public static bool isDailyRewardPunishing = true;

    public DailyRewardCategory dailyRewardCategories = new();
    public SceneObject? dailyRewardPopUp;
    public Label? dailyRewardText1;
    public Label? dailyRewardText2;
    public Button? dailyRewardClaimButton;
    public DateTime playerStartTime;
    public DateTime playerEndTime;
    public int categoryForReward;
    public bool isRewardOneCoin;
    public bool isRewardTwoCoin;
    public bool isRewardOnePowerup;
    public bool isRewardTwoPowerup;
    public bool isRewardSet;

    /// <summary>The reward calendar, as the older loader stored it.</summary>
    public static string DailyRewardJSONData
    {
        get => Prefs.GetString(CalendarKey, "null");
        set => Prefs.SetString(CalendarKey, value);
    }

    public static int Day
    {
        get
        {
            TakeSharedKeys();
            return Prefs.GetInt(DayKey);
        }

        set => Prefs.SetInt(DayKey, value);
    }

    public static DateTime LastClaim
    {
        get
        {
            TakeSharedKeys();
            return StoredDate.Parse(Prefs.GetString(ClaimKey)) ?? new DateTime(2000, 1, 1);
        }

        set => Prefs.SetString(ClaimKey, StoredDate.ToText(value));
    }

    /// <summary>Whether today's gift is waiting, after the check has set the day.</summary>
    public bool IsDue { get; private set; }

    public void ParseDailyRewardData()
    {
        var text = DailyRewardJSONData;
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        if (!Json.TryFromJson<DailyRewardCategory>(text, out var parsed, out var problem))
        {
            Log.Error("DP Parsing Error:\t" + problem);
            var builtIn = Resources.LoadText("DailyReward/DailyRewardData") ?? "";
            DailyRewardJSONData = builtIn;
            parsed = Json.TryFromJson<DailyRewardCategory>(builtIn, out var fallback, out _) ? fallback : new DailyRewardCategory();
        }

        dailyRewardCategories = parsed;
    }

    public void CheckDailyReward()
    {
        (playerStartTime, playerEndTime) = (Time.Now.Date, LastClaim);
        var outcome = DailyRewardCalendar.Check(Day, GlobalData.setRewardForDay1, playerStartTime, playerEndTime, isDailyRewardPunishing);
        Day = outcome.Day;
        IsDue = outcome.Due;
        SetReward(outcome.Day);
    }

    /// <summary>Lays out the day's reward, once per component.</summary>
    public void SetReward(int day)
    {
        if (isRewardSet)
        {
            return;
        }

        isRewardSet = true;
        var (category, slot) = DailyRewardCalendar.SlotOf(day);
        categoryForReward = category;
        if (Record(category, slot) is { } record)
        {
            var second = DailyRewardRules.Parse(record.Reward_2);
            isRewardTwoNull = second.Kind == RewardKind.None;
            dailyRewardText1?.Text = DailyRewardRules.Parse(record.Reward_1).Amount.ToString(CultureInfo.InvariantCulture);
            dailyRewardText2?.Text = second.Amount.ToString(CultureInfo.InvariantCulture);
            dailyRewardText2?.Transform.Parent?.SceneObject.SetActive(!isRewardTwoNull);
        }
    }

    /// <summary>Pays today's gift and moves to the next day; a second tap, or a gift not due, pays nothing.</summary>
    public void ClaimReward()
    {
        if (!IsDue)
        {
            return;
        }

        IsDue = false;
        dailyRewardClaimButton?.SceneObject.SetActive(false);
        GlobalData.setRewardForDay1 = true;
        var day = Day;
        var (category, slot) = DailyRewardCalendar.SlotOf(day);
        if (Record(category, slot) is { } record)
        {
            SetRewardAmountAccordingToType(record);
        }

        Day = DailyRewardCalendar.After(day);
        LastClaim = Time.Now;
        Game.Timer.Schedule(this, 1.5f, CloseDailyRewardPopup);
    }

    public void SetRewardAmountAccordingToType(DailyRewardInfo details)
    {
        (isRewardOneCoin, isRewardOnePowerup) = Credit(details.Reward_1);
        (isRewardTwoCoin, isRewardTwoPowerup) = Credit(details.Reward_2);
    }

    public void CloseDailyRewardPopup()
    {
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

        dailyRewardPopUp?.SetActive(false);
    }

    protected override void Awake() => dailyRewardClaimButton?.Clicked += ClaimReward;

    protected override void Start()
    {
        ParseDailyRewardData();
        Open(1);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            isRewardSet = false;
            Open(0.5f);
        }
    }

    private static void TakeSharedKeys()
    {
        if (Prefs.HasKey(DayKey) || !GlobalData.setRewardForDay1)
        {
            return;
        }

        Prefs.SetInt(DayKey, Math.Max(Prefs.GetInt(SharedDayKey), 1));
        Prefs.SetString(ClaimKey, Prefs.GetString(SharedClaimKey));
    }

    private static (bool Coin, bool Powerup) Credit(string reward)
    {
        var (kind, _, amount) = DailyRewardRules.Parse(reward);
        if (kind == RewardKind.Coins)
        {
            DailyRewardHandler.OnDailyRewardClaim?.Invoke(amount, ScoreSystem.States.DAILYREWARD, StoredDate.ToText(Time.Now));
            return (true, false);
        }

        DailyRewardRules.CreditPowerup(kind, amount);
        return (false, kind != RewardKind.None);
    }

    private DailyRewardInfo? Record(int category, int slot)
    {
        var week = category switch
        {
            0 => dailyRewardCategories.Category_1,
            1 => dailyRewardCategories.Category_2,
            _ => dailyRewardCategories.Category_3,
        };
        return slot >= 0 && slot < week.Length ? week[slot] : null;
    }

    private void Open(float delay)
    {
        CheckDailyReward();
        isDialogShown = isDialogShown && playerEndTime.Date == playerStartTime;
        if (!IsDue || isDialogShown)
        {
            return;
        }

        Game.Timer.Schedule(this, delay, () =>
        {
            dailyRewardPopUp?.SetActive(true);
            isDialogShown = true;
        });
    }
}
