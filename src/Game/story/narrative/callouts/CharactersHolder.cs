namespace NarrativeTool;

/// <summary>Finds the portrait wrapper of a character, making it on first use.</summary>
public sealed class CharactersHolder(List<CharacterDetails> allCharacters)
{
    public readonly List<CharacterDetails> allCharacters = allCharacters;
    public readonly Dictionary<CharacterNamesEnum, Character> characters = [];

    public Character? GetCharacter(CharacterNamesEnum name)
    {
        if (characters.TryGetValue(name, out var cached))
        {
            return cached;
        }

        if (allCharacters.Find(record => (record.characterName & name) > 0) is not { } found)
        {
            return null;
        }

        return characters[name] = new Character(name, found);
    }

    /// <summary>With the expression the record gives.</summary>
    public Character? GetCharacter(CharacterData data)
    {
        var character = GetCharacter(data.name);
        character?.Expression = data.state;
        return character;
    }
}
