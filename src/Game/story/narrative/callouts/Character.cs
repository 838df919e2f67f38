/*
 * Moves one character's portrait between stage positions and sets its expression, name and tint.
 * Setting CharacterStatus picks the method for that position, which prepares the graphics and
 * plays a trigger; the end of the animation raises OnStabilisedEvent. Setting Expression is
 * separate and swaps the picture through GetSprite, which loads the pictures once. Several
 * Character objects may share one CharacterDetails, each with its own status but drawing on the
 * same graphics.
 */
using NarrativeTool.Extensions;

namespace NarrativeTool;

/// <summary>A character on the narrative stage: comes in, steps back blurred, comes forward, goes.</summary>
public sealed class Character(CharacterNamesEnum characterName, CharacterDetails characterDetails)
{
    public const string narrativeFolderName = "Art/Portraits";
    public const string DefaultExpression = "Idle";

    public readonly CharacterDetails characterDetails = characterDetails;
    /// <summary>
    /// The single character shown, used for the name; the record's characterName may combine
    /// several, such as 12 for Hana and Milo.
    /// </summary>
    public readonly CharacterNamesEnum characterName = characterName;
    public Dictionary<string, Sprite>? expressions;

    private CharacterStatus characterStatus;
    private string expression = "";

    public OneShotEvent OnStabilisedEvent { get; } = new();

    public CharacterStatus CharacterStatus
    {
        get => characterStatus;
        set
        {
            if (value == characterStatus)
            {
                return;
            }

            // Stored before the animation starts, so a callback that reads the status already sees
            // the new one.
            characterStatus = value;
            switch (value)
            {
                case CharacterStatus.Out: Hide(); break;
                case CharacterStatus.In: Show(); break;
                case CharacterStatus.Background: Background(); break;
                case CharacterStatus.Foreground: Foreground(); break;
                case CharacterStatus.BackgroundIn: BackgroundShow(); break;
                case CharacterStatus.BackgroundOut: BackgroundHide(); break;
            }
        }
    }

    public string Expression
    {
        get => expression;
        set
        {
            if (value == expression)
            {
                return;
            }

            // The path uses the record's name, not this object's. Without a picture the current
            // one stays.
            if (GetSprite(narrativeFolderName + "/" + characterDetails.characterName, value) is { } picture)
            {
                characterDetails.image.Sprite = picture;
            }

            // Stored even when no picture was found, so asking for the same expression again does
            // not repeat the lookup.
            expression = value;
        }
    }

    public void Show()
    {
        // The name is written at each entrance, because another character sharing this portrait
        // may have left its own there.
        SetText();
        Unblur();
        PlayAnimation("Show");
    }

    public void Hide() => PlayAnimation("Hide");

    public void Foreground()
    {
        Unblur();
        PlayAnimation("Foreground");
    }

    public void Background()
    {
        Blur();
        PlayAnimation("Background");
    }

    public void BackgroundShow()
    {
        SetText();
        Unblur();
        PlayAnimation("BackgroundShow");
    }

    public void BackgroundHide() => PlayAnimation("BackgroundHide");

    public void PlayAnimation(string trigger) => AnimatorHandler.PlayAnimation(characterDetails.animator, trigger, OnAnimationFinished);

    public void OnAnimationFinished() => OnStabilisedEvent.Raise();

    /// <summary>The portrait and the name tag it wears step back together.</summary>
    public void Blur() => Tint(characterDetails.blurMaterial);

    public void Unblur() => Tint(Color.White);

    public void SetText()
    {
        // A combined or empty character value has no name, so the labels keep their text.
        if (characterDetails.textComponents.nameText is not { } nameText || characterName.GetName() is not { } names)
        {
            return;
        }

        nameText.Text = names.name;
        characterDetails.textComponents.shortNameText?.Text = names.shortName;
    }

    private void Tint(Color color)
    {
        var names = characterDetails.textComponents;
        foreach (var graphic in new Graphic?[] { characterDetails.image, names.nameTag, names.nameText, names.shortNameText })
        {
            // The colour is replaced but each graphic keeps its own alpha, so tinting does not
            // undo a fade; parts that are not bound are skipped.
            graphic?.Color = color.WithAlpha(graphic.Color.A);
        }
    }

    /// <summary>Only the two characters with expressions have pictures for them; a missing expression is the idle one.</summary>
    public Sprite? GetSprite(string path, string expression)
    {
        if (characterDetails.characterName is not (CharacterNamesEnum.Lumi or CharacterNamesEnum.Otto))
        {
            return null;
        }

        // Loaded on first need and kept, so the path counts only on the first call.
        if (expressions is null)
        {
            expressions = [];
            foreach (var picture in Resources.LoadSprites(path))
            {
                // When two pictures share a name, the first stays; Add would throw.
                expressions.TryAdd(picture.Name, picture);
            }
        }

        return expressions.GetValueOrDefault(expression) ?? expressions.GetValueOrDefault(DefaultExpression);
    }
}
