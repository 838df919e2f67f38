using System.Globalization;
using Platform;

namespace Game;

/// <summary>Stops the game behind a popup when the server demands another version. There is no way to close it.</summary>
public sealed class ForceUpdateHandler : Component
{
    public SceneObject forceUpdatePopup = null!;
    public string urlFormatString = "";

    public void ShowForceUpdatePopup() => forceUpdatePopup.SetActive(true);

    public void OnOkButtonClicked() => OpenAppInStore();

    public void OpenAppInStore() => Links.Open(string.Format(CultureInfo.InvariantCulture, urlFormatString, GameSettings.Current.packageIdentifier));

    protected override void Awake() => urlFormatString = "market://details?id={0}";

    protected override void OnEnable() => DownloadHandler.ShowForceUpdatePopupEvent += ShowForceUpdatePopup;

    protected override void OnDisable() => DownloadHandler.ShowForceUpdatePopupEvent -= ShowForceUpdatePopup;
}
