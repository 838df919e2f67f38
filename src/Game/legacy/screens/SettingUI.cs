namespace Legacy;

/// <summary>Tabs of the older settings: the chosen tab's button loses its picture and its panel shows.</summary>
public sealed class SettingUI : Component
{
    public SceneObject[] settingsUIPanels = [];
    public Button[] settingsButtons = [];

    public void HandleUIGroup(int i)
    {
        for (var j = 0; j < settingsUIPanels.Length; j++)
        {
            settingsButtons[j].GetComponent<Image>()?.Enabled = true;
            settingsUIPanels[j].SetActive(false);
        }

        settingsButtons[i].GetComponent<Image>()?.Enabled = false;
        settingsUIPanels[i].SetActive(true);
    }

    public void SetNotification()
    {
    }
}
