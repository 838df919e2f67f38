namespace Engine;

/// <summary>
/// Whether the application's server can be reached. A desktop always has some network, so this goes by how the last
/// request to that server fared, and keeps knocking while it does not answer. Asking never waits.
/// </summary>
public sealed class Connectivity
{
    private const float SecondsBetweenProbes = 5;

    private Uri? server;
    private bool isAnswering = true;
    private double nextProbe;

    /// <summary>Replaces the real answer, to play or test offline.</summary>
    public NetworkReachability? Forced { get; set; }

    internal NetworkReachability Status => Forced ?? (IsReachable ? NetworkReachability.LocalArea : NetworkReachability.None);

    private bool IsReachable => server is { IsFile: true } ? Directory.Exists(server.LocalPath) : isAnswering;

    /// <summary>Names the server, or the folder behind a file address.</summary>
    public void Watch(string address)
    {
        Uri.TryCreate(address, UriKind.Absolute, out server);
        isAnswering = server is not null;
    }

    internal void Note(Uri address, bool wasAnswered)
    {
        if (address.Authority == server?.Authority)
        {
            isAnswering = wasAnswered;
            nextProbe = Time.Unscaled + SecondsBetweenProbes;
        }
    }

    internal void ProbeIfDue()
    {
        if (!isAnswering && server is not null && Time.Unscaled >= nextProbe)
        {
            // Until this probe has been noted.
            nextProbe = double.PositiveInfinity;
            new WebRequest(server.AbsoluteUri) { SurvivesSceneLoads = true }.Send();
        }
    }
}
