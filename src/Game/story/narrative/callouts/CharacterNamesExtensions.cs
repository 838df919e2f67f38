/*
 * Gives the full and short names that Character.SetText writes on a portrait's tag.
 */
namespace NarrativeTool.Extensions;

/// <summary>
/// The short name is written by hand, not derived from the full one: Ruth Ada Winslow is RW and
/// Jonah is JN.
/// </summary>
public sealed record ClientNameDetails(string name, string shortName);

/// <summary>
/// Matches the whole value, not single bits: Lumi and Otto combined are 3, which fits no case and
/// gives null.
/// </summary>
public static class CharacterNamesExtensions
{
    /// <summary>None for anything but one of the twelve characters.</summary>
    public static ClientNameDetails? GetName(this CharacterNamesEnum character) => character switch
    {
        CharacterNamesEnum.Lumi => new("Lumi", "L"),
        CharacterNamesEnum.Otto => new("Otto", "O"),
        CharacterNamesEnum.Hana => new("Hana Brook", "HB"),
        CharacterNamesEnum.Milo => new("Milo Grant", "MG"),
        CharacterNamesEnum.Ivy => new("Ivy Vale", "IV"),
        CharacterNamesEnum.Nora => new("Nora Adair", "NA"),
        CharacterNamesEnum.Theo => new("Theo Vance", "TV"),
        CharacterNamesEnum.Greta => new("Greta Holm", "GH"),
        CharacterNamesEnum.Ruth => new("Ruth Ada Winslow", "RW"),
        CharacterNamesEnum.Felix => new("Felix Hart", "FH"),
        CharacterNamesEnum.Ella => new("Ella Stone", "ES"),
        CharacterNamesEnum.Jonah => new("Jonah", "JN"),
        _ => null,
    };
}
