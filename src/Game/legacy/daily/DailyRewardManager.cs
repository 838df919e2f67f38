/*
 * Runs a 21-day gift calendar on its own stored day and claim time. Start parses the calendar, and
 * Open checks the date, lays out the day and schedules the popup; regaining focus does the check
 * again. DailyRewardCalendar decides the day and whether a gift is due, and CheckDailyReward
 * stores that in Day and IsDue. ClaimReward pays at once, moves Day and LastClaim, and after a
 * delay closes the popup, where MoveObjects plays the flights. The coin and power-up flags set by
 * the payment tell MoveObjects which icons fly where.
 */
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

    /// <summary>
    /// Static, so it outlives the component; Open clears it again unless the last claim was made
    /// today.
    /// </summary>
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
    /// <summary>
    /// These four flags are written when the gift is paid and read by MoveObjects to choose each
    /// icon's flight.
    /// </summary>
    public bool isRewardOneCoin;
    public bool isRewardTwoCoin;
    public bool isRewardOnePowerup;
    public bool isRewardTwoPowerup;
    public bool isRewardSet;
    public Image? bg;
    public Sprite? coins;
    public Sprite? paperPlane;
    public Sprite? hammer;
    public Sprite? sledgeHammer;
    public Sprite? glove;
    public Sprite? rainbowBall;
    public Sprite? rocketBomb;
    public DailyRewardImages[] dailyRewardImages = [];
    public Transform? coinTargetPos;
    public Transform? powerupTargetPos;
    public SceneObject? giftBoxObject;
    public SceneObject? rewardImageOne;
    public SceneObject? rewardImageTwo;
    public Image? rewardOneReplica;
    public Image? rewardTwoReplica;

    /// <summary>The reward calendar, as the older loader stored it.</summary>
    public static string DailyRewardJSONData
    {
        get => Prefs.GetString(CalendarKey, "null");
        set => Prefs.SetString(CalendarKey, value);
    }

    /// <summary>
    /// Counts from 1 once CheckDailyReward has stored its outcome. This getter and LastClaim's
    /// first take over the shared keys, so no caller reads this popup's keys too early.
    /// </summary>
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
            // A missing or unreadable claim time counts as a claim long ago, so a gift is due, and
            // with punishing on, a player who has claimed before falls back to the week's start.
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
            // Storing the built-in copy lets the next start parse it instead of failing on the
            // same text; if the copy fails too, an empty calendar is used.
            DailyRewardJSONData = builtIn;
            parsed = Json.TryFromJson<DailyRewardCategory>(builtIn, out var fallback, out _) ? fallback : new DailyRewardCategory();
        }

        dailyRewardCategories = parsed;
    }

    public void CheckDailyReward()
    {
        (playerStartTime, playerEndTime) = (Time.Now.Date, LastClaim);
        // setRewardForDay1 serves as the has-claimed flag, since ClaimReward sets it. With
        // punishing on and day 10 next, a last claim three days ago gives day 8 and due, while a
        // claim yesterday leaves it at 10.
        var outcome = DailyRewardCalendar.Check(Day, GlobalData.setRewardForDay1, playerStartTime, playerEndTime, isDailyRewardPunishing);
        // LastClaim and Day have been read by now, which matters because this write creates DayKey
        // and so ends the takeover of the shared keys.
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
        // Day 10 gives category 1 and slot 2, the third day of the second week.
        var (category, slot) = DailyRewardCalendar.SlotOf(day);
        categoryForReward = category;
        SetRewardAccordingToCategory(slot, category);
        if (slot < dailyRewardImages.Length)
        {
            dailyRewardImages[slot].giftBox?.GetComponent<Animator>()?.Enabled = true;
        }
    }

    /// <summary>The week's earlier days show what they gave; today's slot keeps its gift box, and today's rewards fill the popup.</summary>
    public void SetRewardAccordingToCategory(int index, int category)
    {
        if (category is < 0 or > 2)
        {
            return;
        }

        // The earlier days go first because their layout hides the second reward's label, which
        // today's layout then shows again if there is a second reward.
        for (var i = 0; i < index && i < dailyRewardImages.Length; i++)
        {
            var earlier = dailyRewardImages[i];
            earlier.giftBox?.SetActive(false);
            // A day absent from the calendar still loses its box, but its icon is left unchanged.
            if (Record(category, i) is { } given)
            {
                SetImageBasedOnRewardType(given, true, earlier.rewardImage1);
            }

            earlier.rewardImage2?.SceneObject.SetActive(false);
        }

        if (Record(category, index) is { } record)
        {
            SetImageBasedOnRewardType(record, false, null);
        }

        if (index < dailyRewardImages.Length)
        {
            dailyRewardImages[index].rewardImage1?.SceneObject.SetActive(false);
            dailyRewardImages[index].rewardImage2?.SceneObject.SetActive(false);
        }
    }

    public void SetImageBasedOnRewardType(DailyRewardInfo details, bool isPreviousDay, Image? rewardImage)
    {
        if (isPreviousDay)
        {
            rewardImage?.SceneObject.SetActive(true);
            rewardImage?.Sprite = GetImageBasedOnType(details.Reward_1);
            dailyRewardText2?.Transform.Parent?.SceneObject.SetActive(false);
            return;
        }

        var (first, second) = (GetImageBasedOnType(details.Reward_1), GetImageBasedOnType(details.Reward_2));
        dailyRewardText1?.Transform.Parent?.GetComponent<Image>()?.Sprite = first;
        dailyRewardText2?.Transform.Parent?.GetComponent<Image>()?.Sprite = second;
        rewardOneReplica?.Sprite = first;
        rewardTwoReplica?.Sprite = second;
        dailyRewardText1?.Text = GetAmount(details.Reward_1).ToString(CultureInfo.InvariantCulture);
        dailyRewardText2?.Text = GetAmount(details.Reward_2).ToString(CultureInfo.InvariantCulture);
        isRewardTwoNull = details.Reward_2.Contains("null", StringComparison.Ordinal);
        dailyRewardText2?.Transform.Parent?.SceneObject.SetActive(!isRewardTwoNull);
        // With one reward the spare copy is hidden and the other moves to the origin.
        if (isRewardTwoNull)
        {
            rewardTwoReplica?.SceneObject.SetActive(false);
            rewardOneReplica?.Transform.Position = Vector3.Zero;
        }
    }

    /// <summary>The icon of a reward text; a later name in the list wins over an earlier one, and "Sledge" over all.</summary>
    public Sprite? GetImageBasedOnType(string type)
    {
        // Tested first because a text with "SledgeHammer" also contains "Hammer" and would take
        // that icon in the loop.
        if (type.Contains("Sledge", StringComparison.Ordinal))
        {
            return sledgeHammer;
        }

        Sprite? found = null;
        foreach (var (name, icon) in (ReadOnlySpan<(string, Sprite?)>)[("Coins", coins), ("Hammer", hammer), ("PaperPlane", paperPlane), ("Glove", glove), ("RainbowBall", rainbowBall), ("RocketnBomb", rocketBomb)])
        {
            if (type.Contains(name, StringComparison.Ordinal))
            {
                found = icon;
            }
        }

        return found;
    }

    /// <summary>
    /// Takes the part after the first underscore: "Coins_50" gives 50, while "Coins" or "Coins_x"
    /// gives 0.
    /// </summary>
    public static int GetAmount(string rewardString) =>
        rewardString.Split('_') is [_, var amount, ..] && int.TryParse(amount, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>Pays today's gift and moves to the next day; a second tap, or a gift not due, pays nothing.</summary>
    public void ClaimReward()
    {
        if (!IsDue)
        {
            return;
        }

        // Cleared before anything is paid, so a repeated tap stops at the check above.
        IsDue = false;
        dailyRewardClaimButton?.SceneObject.SetActive(false);
        GlobalData.setRewardForDay1 = true;
        // IsDue implies that CheckDailyReward has already stored DayKey, so the flag just set
        // cannot start the takeover of the shared keys here.
        var day = Day;
        var (category, slot) = DailyRewardCalendar.SlotOf(day);
        if (slot < dailyRewardImages.Length)
        {
            dailyRewardImages[slot].giftBox?.GetComponent<Animator>()?.SetTrigger("fly");
        }

        // The payment comes before the animations, so it does not depend on the popup running to
        // its end; a day without a record pays nothing but still moves on.
        if (Record(category, slot) is { } record)
        {
            SetRewardAmountAccordingToType(record);
        }

        // Day 21 is followed by day 1. The claim time stored next makes further checks today find
        // a gap of 0, so nothing is due.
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

        giftBoxObject?.Transform.Parent?.GetComponent<Animator>()?.Enabled = false;
        dailyRewardPopUp?.Transform.Find("Content")?.GetComponent<Animator>()?.SetTrigger("exit");
        StartRoutine(MoveObjects());
    }

    /// <summary>The gift opens into today's icons, which fly to the coin counter or the play button, and the popup goes.</summary>
    public IEnumerator<Wait> MoveObjects()
    {
        yield return Wait.Seconds(0.5f);
        if (giftBoxObject?.Transform.Parent is { } box)
        {
            box.GetComponent<Image>()?.Enabled = false;
            box.Find("Glow")?.SceneObject.SetActive(false);
            box.SceneObject.SetActive(false);
        }

        rewardOneReplica?.SceneObject.SetActive(true);
        rewardTwoReplica?.SceneObject.SetActive(rewardTwoReplica.SceneObject.ActiveSelf || !isRewardTwoNull);
        dailyRewardText1?.Transform.Parent?.SceneObject.SetActive(false);
        dailyRewardText2?.Transform.Parent?.SceneObject.SetActive(false);
        // Coin icons fly in this first second and power-up icons in the next, after the wait.
        Fly(rewardImageOne, isRewardOneCoin, coinTargetPos);
        Fly(rewardImageTwo, isRewardTwoCoin, coinTargetPos);
        rewardImageOne?.Transform.ScaleTo(0.5f, 1);
        bg?.FadeTo(0, 1);
        yield return Wait.Seconds(1);

        // A first icon that is a power-up flies too, and goes once it has arrived.
        Fly(rewardImageOne, isRewardOnePowerup, powerupTargetPos);
        Fly(rewardImageTwo, isRewardTwoPowerup, powerupTargetPos);
        rewardImageTwo?.Transform.ScaleTo(0.5f, 1);
        foreach (var icon in (SceneObject?[])[rewardImageOne, rewardImageTwo])
        {
            if (icon is not null)
            {
                // A first icon that is no power-up is done by now and goes at once; otherwise the
                // icon stays one second for its flight. Each pass of the loop has its own icon
                // variable, so each callback hides its own object.
                Game.Timer.Schedule(this, icon == rewardImageOne && !isRewardOnePowerup ? 0 : 1, () => icon.SetActive(false));
            }
        }

        dailyRewardPopUp?.SetActive(false);
    }

    /// <summary>A path of four points that bows to one side by up to three units.</summary>
    public static Vector3[] GetSplinePoints(Vector3 start, Vector3 end) => PathGenerator.GetSplinePoints(start, end with { Z = 0 });

    private static void Fly(SceneObject? icon, bool flies, Transform? target)
    {
        if (flies && icon is not null && target is not null)
        {
            icon.Transform.MoveAlong(GetSplinePoints(icon.Transform.Position, target.Position), 1, PathType.CatmullRom, 10);
        }
    }

    protected override void Awake() => dailyRewardClaimButton?.Clicked += ClaimReward;

    protected override void Start()
    {
        // The calendar must be parsed before Open, which lays out the day from it.
        ParseDailyRewardData();
        Open(1);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            // The date may have changed while the game was away, so the day is laid out anew.
            isRewardSet = false;
            Open(0.5f);
        }
    }

    private static void TakeSharedKeys()
    {
        // Goes on only for a player who has claimed before and has no day of this popup's own yet;
        // after the write below DayKey exists and later calls return here.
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
        // Coins are only announced here, for the event's listeners to handle; power-ups are
        // credited directly.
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
        // A slot past the calendar's week gives null, and callers then skip the layout or the
        // payment.
        return slot >= 0 && slot < week.Length ? week[slot] : null;
    }

    private void Open(float delay)
    {
        CheckDailyReward();
        // playerStartTime holds only a date, so the claim time is cut to its date as well. A popup
        // shown but not claimed today counts as not shown and opens again.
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

/// <summary>One day of the older gift's week: its gift box until claimed, then the icons of what it gave.</summary>
public sealed class DailyRewardImages
{
    public SceneObject? dayObject;
    public SceneObject? giftBox;
    public Image? rewardImage1;
    public Image? rewardImage2;
}
