/*
 * Grades how the server can be reached; Connectivity itself derives only None or LocalArea.
 */
namespace Engine;

public enum NetworkReachability
{
    None = 0,
    CarrierData = 1,
    LocalArea = 2,
}
