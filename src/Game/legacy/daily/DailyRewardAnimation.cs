/*
 * Opening stops this object's own animator and shows the gift box; closing hides the parent object
 * and turns the box's animator and image back on, ready for another showing.
 */
namespace Legacy;

public sealed class DailyRewardAnimation : Component
{
    public static DailyRewardAnimation? instance;

    public SceneObject? giftBox;
    public Image? bg;

    public void OpenGiftBox()
    {
        GetComponent<Animator>()?.Enabled = false;
        giftBox?.SetActive(true);
    }

    public void CloseDailyRewardPopup()
    {
        Transform.Parent?.SceneObject.SetActive(false);
        giftBox?.GetComponent<Animator>()?.Enabled = true;
        giftBox?.GetComponent<Image>()?.Enabled = true;
    }

    protected override void Awake() => instance = this;
}
