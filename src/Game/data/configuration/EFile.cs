/*
 * Names the configuration files by explicit numbers, so reordering the members leaves their values
 * unchanged.
 */
namespace Game;

/// <summary>The configuration files.</summary>
public enum EFile
{
    NONE = 0,
    SERVERBASEDATA = 1,
    DAILYREWARD = 2,
    EVENTS = 3,
    IAP = 4,
    SEASONONETASKDATA = 5,
    SEASONTWOTASKDATA = 6,
    LEVELSDATA = 7,
    GACHAPROBABILITY = 8,
    SEASONTHREETASKDATA = 9,
}
