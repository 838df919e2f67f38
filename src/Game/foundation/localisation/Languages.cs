/*
 * The values serve as indexes into LanguageManager.totalLanguages, so both must keep the same
 * order.
 */
namespace Game;

public enum Languages
{
    ENGLISH = 0,
    CHINESE = 1,
    GERMAN = 2,
    SPANISH = 3,
    FRENCH = 4,
    INDONESIAN = 5,
    ITALIAN = 6,
    JAPANESE = 7,
    KOREAN = 8,
    PORTUGUESE = 9,
    RUSSIAN = 10,
    ARABIC = 11,
}
