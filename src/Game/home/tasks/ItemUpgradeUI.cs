/*
 * Fills one slot's widgets for ItemSelectState, with a price or without one. Both SetUI forms
 * switch the slot back on, so one hidden by ChangeActiveStateTo returns at its next fill.
 */
namespace PrimaryMeta;

/// <summary>One variant slot of the variant panel: its picture, its price and its selection glow.</summary>
[Serializable]
public sealed class ItemUpgradeUI
{
    public SceneObject itemUIParent = null!;
    public SceneObject currencyUIParent = null!;
    public Image targetImage = null!;
    public Image currencyImage = null!;
    public Label currencyText = null!;
    public Image glowImage = null!;

    public void SetUI(Sprite? targetSprite)
    {
        itemUIParent.SetActive(true);
        targetImage.Sprite = targetSprite;
        currencyUIParent.SetActive(false);
    }

    public void SetUI(Sprite? targetSprite, Sprite? currencySprite, int currencyValue)
    {
        itemUIParent.SetActive(true);
        targetImage.Sprite = targetSprite;
        currencyUIParent.SetActive(true);
        currencyImage.Sprite = currencySprite;
        // The invariant culture keeps the price text independent of the device's language.
        currencyText.Text = currencyValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Switches the image alone, leaving its object's active state untouched.
    /// </summary>
    public void SetGlow(bool isActive) => glowImage.Enabled = isActive;

    public void ChangeActiveStateTo(bool state) => itemUIParent.SetActive(state);
}
