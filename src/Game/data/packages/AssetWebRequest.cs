/*
 * Pairs a request with whether the package cache serves it.
 */
namespace Game;

public sealed record AssetWebRequest(WebRequest webRequest, bool isLoadedFromCache);
