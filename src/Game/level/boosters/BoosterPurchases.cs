/*
 * Sells boosters and power-ups for coins and announces the ones that a level opens. The item on
 * sale travels as a string: a static field on the card or button side holds its enum name, Refresh
 * finds the row with that name and copies picture and price into the panel, and BuyBooster then
 * charges that price and credits the units. The two purchase states call Refresh before the base
 * ShowPanel, so a panel that is already enabled does not open with the previous item. The unlock
 * states find their row from the current level through OpensAt instead.
 */
namespace Game;

/// <summary>A pre-level booster as the shop sells it: three units for <see cref="coins"/>.</summary>
public sealed class BoosterPurchaseData
{
    /// <summary>
    /// Chooses the wallet slot that a purchase credits. BoosterManager debits by the number of the
    /// enum value, so this must equal (int)type, or the units bought would land on another booster.
    /// </summary>
    public int index;
    public Sprite? pic;
    public BoosterType type;
    public int coins;
    public string boosterName = "";
}

/// <summary>
/// A power-up as the shop sells it: three units for its coins.
/// </summary>
public sealed class PowerupPurchaseData
{
    /// <summary>
    /// The slot credited on purchase. The hammer and swap classes debit by the number of their
    /// PowerupEnum value, so the two numbers have to agree.
    /// </summary>
    public int index;
    public Sprite? pic;
    public PowerupEnum type;
    public int coins;
}

public sealed class BoosterPurchaseDataList
{
    public List<BoosterPurchaseData> boosterPurchaseDataItems = [];

    /// <summary>
    /// Compares the enum's name exactly, case included, so "Lava" finds the Lava row and "lava"
    /// finds none. The first of several matching rows wins, and null means that nothing is for
    /// sale.
    /// </summary>
    public BoosterPurchaseData? GetBoosterPurchaseDataAccToType(string type) =>
        boosterPurchaseDataItems.Find(row => row.type.ToString() == type);
}

public sealed class PowerupPurchaseDataList
{
    public List<PowerupPurchaseData> powerupPurchaseDataItems = [];

    public PowerupPurchaseData? GetPowerupPurchaseDataAccToType(string type) =>
        powerupPurchaseDataItems.Find(row => row.type.ToString() == type);
}

/// <summary>Each showing reads its row afresh: the panel stays enabled between showings.</summary>
public sealed class BoosterPurchaseState : BaseState
{
    public override void ShowPanel(bool showWithAnimation)
    {
        // Has to come before the base call, so the panel appears with the row of the booster just
        // tapped.
        GetComponentInChildren<UIBoosterPurchase>()?.Refresh();
        base.ShowPanel(showWithAnimation);
    }
}

public sealed class PowerupPurchaseState : BaseState
{
    public override void ShowPanel(bool showWithAnimation)
    {
        GetComponentInChildren<UIPowerupPurchase>()?.Refresh();
        base.ShowPanel(showWithAnimation);
    }
}

/// <summary>Sells three units of the booster whose plus was tapped, then goes back to the panel the cards are on.</summary>
public sealed class UIBoosterPurchase : Component
{
    private const int Units = 3;

    public Image? bg_object;
    public Image? pattern_object;
    public Image? lable_object;
    public Image? close_object;
    public Sprite?[] bg_Images = [];
    public Sprite?[] pattern_Images = [];
    public Sprite?[] lable_Images = [];
    public Sprite?[] close_Images = [];
    public Label? boostrName;
    public Image? img;
    public Label? requiredCoinText;
    public BoosterPurchaseDataList boosterPurchaseDataItems = new();
    public BoosterPurchaseData? data;
    /// <summary>
    /// The price BuyBooster charges. It stays at 500 only until Refresh finds a row and copies that
    /// row's coins here.
    /// </summary>
    public int coinRequired = 500;

    public void BuyBooster()
    {
        // Without a row there is neither a price nor a slot to credit, so the tap does nothing.
        if (data is null)
        {
            return;
        }

        // Goes along with the payment as a label only. An index outside 0 to 2 gives an empty
        // label and does not stop the sale.
        var sub = data.index switch { 0 => "booster_drillbomb", 1 => "booster_lavalamp", 2 => "booster_doublepaper", _ => "" };
        // Coins are taken before units are given. When the deduction is refused, the store opens
        // and nothing is credited.
        if (!CurrencyHandler.DeductCoins(coinRequired, "booster", sub))
        {
            StateMachineHandler.Instance.ChangeState(EState.STORE, true, true, true, 0);
            return;
        }

        CurrencyHandler.CreditSelectableBoosters(data.index, Units, "coin");
        // Inside the level scene the cards are on the retry menu, elsewhere on the pre-level
        // panel. Both states make UIBooster read its count again, which is how the new units show
        // up.
        var back = Scenes.Active.Name == GameScenes.LevelName ? EState.RETRYMENU : EState.MATCHTHREE;
        StateMachineHandler.Instance.ChangeState(back, true, true, false, 0);
    }

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        // Index into each of the four sprite arrays: 1 for an endless level, 0 for the others.
        var theme = MatchThreeState.IsLevelInfinte ? 1 : 0;
        Theme(bg_object, bg_Images, theme);
        Theme(pattern_object, pattern_Images, theme);
        Theme(lable_object, lable_Images, theme);
        Theme(close_object, close_Images, theme);
        // Assigned even when no row is found: data is then null, which blocks BuyBooster, while
        // the name, picture and price on the panel keep their earlier values.
        data = boosterPurchaseDataItems.GetBoosterPurchaseDataAccToType(UIBooster.boosterType);
        if (data is not null)
        {
            boostrName?.Text = "Plus " + data.boosterName;
            img?.Sprite = data.pic;
            coinRequired = data.coins;
            requiredCoinText?.Text = data.coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private static void Theme(Image? image, Sprite?[] sprites, int theme)
    {
        // An array with no entry for the theme leaves the image as it is, so an endless level with
        // a single sprite keeps the current look.
        if (image && theme < sprites.Length)
        {
            image.Sprite = sprites[theme];
        }
    }
}

/// <summary>Sells three units of the power-up that was tapped with none left, then play goes on.</summary>
public sealed class UIPowerupPurchase : Component
{
    private const int Units = 3;

    public Image? img;
    public Label? requiredCoinText;
    public PowerupPurchaseDataList powerupPurchaseDataItems = new();
    public PowerupPurchaseData? data;
    public int coinRequired = 500;

    public void BuyBooster()
    {
        if (data is null)
        {
            return;
        }

        var sub = data.index switch { 0 => "powerup_hammer", 1 => "powerup_sledgehammer", 2 => "powerup_swaptile", _ => "" };
        // The same order as for boosters: pay first, credit after, and go to the store with
        // nothing credited if the coins do not suffice.
        if (!CurrencyHandler.DeductCoins(coinRequired, "powerup", sub))
        {
            StateMachineHandler.Instance.ChangeState(EState.STORE, true, true, true, 0);
            return;
        }

        CurrencyHandler.CreditPowerups(data.index, Units, "coin");
        // Returns straight to play, since this popup is opened from a power-up button during a
        // level.
        StateMachineHandler.Instance.ChangeState(EState.GAMEPLAYSTATE, true, true, false, 0);
    }

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        // Relies on BaseBoosters.powerUpType holding the tapped power-up's enum name before the
        // panel shows. A name without a row leaves data null and the purchase disabled.
        data = powerupPurchaseDataItems.GetPowerupPurchaseDataAccToType(BaseBoosters.powerUpType);
        if (data is not null)
        {
            img?.Sprite = data.pic;
            coinRequired = data.coins;
            requiredCoinText?.Text = data.coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}

/// <summary>Shows, in the home, the booster that the level just reached opens. Each showing reads its row afresh.</summary>
public sealed class BoosterUnlockState : BaseState
{
    public BoosterPurchaseDataList boosterPurchaseDataList = new();
    public Image? icon;
    public Label? boosterText;

    /// <summary>The booster that opens at this level, if any.</summary>
    public static BoosterType? OpensAt(int level) =>
        Array.IndexOf([.. GlobalConstants.BOOSTERUNLOCKLEVELS], level) is var i and >= 0 ? (BoosterType)i : null;

    public void OnContinueButtonClick() => StateMachineHandler.Instance.ChangeState(EState.MAINMENU, true, true, false, 0);

    public override void ShowPanel(bool showWithAnimation)
    {
        Refresh();
        base.ShowPanel(showWithAnimation);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    private void Refresh()
    {
        // Needs both a booster that opens at exactly this level and a row for it. If either is
        // missing, the icon and text keep what they showed before.
        if (OpensAt(GameProgressHandler.CurrentLevel) is { } type && boosterPurchaseDataList.GetBoosterPurchaseDataAccToType(type.ToString()) is { } row)
        {
            icon?.Sprite = row.pic;
            boosterText?.Text = Localization.Get("booster." + row.type);
        }
    }
}

/// <summary>Shows, after a win, the power-up that the next level opens; continuing goes home.</summary>
public sealed class PowerupUnlockState : BaseState
{
    public PowerupPurchaseDataList powerupPurchaseDataItems = new();
    public Image? icon;
    public Label? powerupText;

    /// <summary>
    /// The place in the unlock list is the enum value: a level that stands third gives index 2 and
    /// so (PowerupEnum)2. A level not in the list gives -1, hence null. Reordering the list or the
    /// enum alone would announce the wrong power-up.
    /// </summary>
    public static PowerupEnum? OpensAt(int level) =>
        Array.IndexOf([.. GlobalConstants.POWERUPUNLOCKLEVELS], level) is var i and >= 0 ? (PowerupEnum)i : null;

    public void OnContinueClick()
    {
        // Dropped first, so a back press while the scene changes does not start a second load.
        // OnDisable removes it again, which does nothing when it is already gone.
        OnBack.OnBackButtonClickedEvent -= OnContinueClick;
        StateMachineHandler.Instance.ChangeState(EState.SCENECHANGE, true, true, true, 0);
        CUtils.LoadScene(GameScenes.Home, useScreenFader: true, useBlack: true, useCloud: false);
    }

    public override void ShowPanel(bool showWithAnimation)
    {
        Refresh();
        base.ShowPanel(showWithAnimation);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The back button acts as continue while this panel is enabled.
        OnBack.OnBackButtonClickedEvent += OnContinueClick;
        Refresh();
    }

    protected override void OnDisable()
    {
        OnBack.OnBackButtonClickedEvent -= OnContinueClick;
        base.OnDisable();
    }

    private void Refresh()
    {
        // Reads CurrentLevel without adding one, so progress must already stand at the level that
        // opens the power-up when this panel shows.
        if (OpensAt(GameProgressHandler.CurrentLevel) is { } type && powerupPurchaseDataItems.GetPowerupPurchaseDataAccToType(type.ToString()) is { } row)
        {
            icon?.Sprite = row.pic;
            powerupText?.Text = Localization.Get("powerup." + row.type);
        }
    }
}
