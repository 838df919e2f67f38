namespace Legacy;

/// <summary>The popups of the room scene, so that the room's camera keeps still under them.</summary>
public sealed class RoomScenePopupsManager : Component
{
    public List<SceneObject> allPopups = [];

    public bool IsAnyPopupActive
    {
        get
        {
            foreach (var popup in allPopups)
            {
                if (popup && popup.ActiveInHierarchy)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public void OnPopupInstantiated(SceneObject popup) => allPopups.Add(popup);

    public void OnPopupDestroyed(SceneObject popup) => allPopups.Remove(popup);
}
