namespace Platform;

/// <summary>For tests and scripted runs: links are only noted, and pictures stay in the data directory.</summary>
public sealed class DryRunShell : IShell
{
    public List<string> Opened { get; } = [];

    public string PicturesFolder => Path.Combine(Application.PersistentDataPath, "Pictures");

    public void Open(string address)
    {
        Opened.Add(address);
        Log.Info($"Would open {address}");
    }
}
