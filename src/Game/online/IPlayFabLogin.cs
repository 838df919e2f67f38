namespace Game;

/// <summary>What the cloud save needs of the back-end login component. Without one in the scene the game saves locally only.</summary>
public interface IPlayFabLogin
{
    bool AutoLogin { get; }

    bool IsLoggedIn { get; }

    /// <summary>A login has succeeded or failed, and <see cref="PlayFabLoginResponseSignal"/> has said so.</summary>
    bool HasAnswered { get; }

    /// <summary>The back end is changing to another account of the player's: writes wait until the records of the one it lands on are in.</summary>
    bool IsSwitchingAccount => false;

    void LoginWithDeviceId();

    /// <summary>No keys means all of them. A player without data is a success with an empty map.</summary>
    void GetGameData(List<string> keysToRead, Action<Dictionary<string, string>> onSuccess, Action<string> onFailure);

    void UpdateGameData(Dictionary<string, string> gameProgressData, Action<string> onFailure);
}
