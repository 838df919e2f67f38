/*
 * Gives the loader one yes-or-no answer on network reachability.
 */
namespace Game;

public static class Config
{
    public static bool CheckInternetConnection() => NetworkUtility.HasNetworkReachability;
}
