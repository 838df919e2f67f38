namespace Game;

public interface IDataUpdater
{
    /// <summary>Carries a save of one format to the next; does nothing when that format's marker is not there.</summary>
    void UpdateToNewFormat();
}
