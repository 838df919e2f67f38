/*
 * Listens to ButtonGotoScene.OnSceneLoaded from Start until it is destroyed, and stores the index
 * of the scene being left under "sceneIndex"; the target index is only logged.
 */
namespace Game;

/// <summary>Stores which scene the player left last.</summary>
public sealed class PersistentSceneManager : PersistentSingleton<PersistentSceneManager>
{
    public void GetSceneIndices(int currentSceneIndex, int sceneIndex)
    {
        Log.Error($"currentSceneIndex  :: {currentSceneIndex}sceneIndex  :: {sceneIndex}");
        Prefs.SetInt("sceneIndex", currentSceneIndex);
    }

    protected override void Start() => ButtonGotoScene.OnSceneLoaded += GetSceneIndices;

    protected override void OnDestroy() => ButtonGotoScene.OnSceneLoaded -= GetSceneIndices;
}
