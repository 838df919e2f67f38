namespace Platform;

/// <summary>The desktop around the game.</summary>
public interface IShell
{
    string PicturesFolder { get; }

    /// <summary>Takes any address: go through <see cref="Links"/>, which checks it first.</summary>
    void Open(string address);
}
