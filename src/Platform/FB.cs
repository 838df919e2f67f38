namespace Platform;

/// <summary>The social network's login state. No account can be linked on this device yet, so nobody is logged in.</summary>
public static class FB
{
    public static bool IsLoggedIn { get; set; }
}
