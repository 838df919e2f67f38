/*
 * Counts any reachability but None as a network, without sending a request.
 */
namespace Game;

public static class NetworkUtility
{
    public static bool HasNetworkReachability => Application.InternetReachability != NetworkReachability.None;
}
