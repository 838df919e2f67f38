namespace Game;

public sealed class LifeController : Component
{
    /// <summary>None when the loaded scenes hold no lives controller.</summary>
    public static LifeController? Instance { get; private set; }

    /// <summary>Seconds until the next life; 0 when the lives are full.</summary>
    public int CurrentLiveWaitTime { get; set; }

    public void ReduceLives(int n) => GameProgressHandler.SetLife(Math.Max(0, GameProgressHandler.GameProgressData.gameData.lives - n));

    protected override void Awake() => Instance = this;
}
