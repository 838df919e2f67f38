/*
 * Keeps one Callout for each record in use, so its status and running text survive between lines.
 */
namespace NarrativeTool;

/// <summary>Finds the callout for a kind of line and a speaker, making its wrapper on first use.</summary>
public sealed class CalloutsHolder(List<CalloutDetails> calloutsDetails)
{
    public readonly List<CalloutDetails> calloutsDetails = calloutsDetails;
    public readonly List<Callout> callouts = [];

    /// <summary>
    /// Any also serves a speaker of None, which shares no bit with it. ExceptLumi (4094) serves
    /// Otto, as 4094 &amp; 2 is 2, but not Lumi, as 4094 &amp; 1 is 0.
    /// </summary>
    public static bool Serves(CalloutDetails details, CalloutType calloutType, CharacterNamesEnum speaking) =>
        details.calloutType == calloutType && ((details.character & speaking) > 0 || details.character == CharacterNamesEnum.Any);

    public Callout? GetCallout(CalloutType calloutType, CharacterNamesEnum speaking)
    {
        // Existing wrappers are searched first, so one of them wins over an unused record that
        // also matches.
        var found = callouts.Find(callout => Serves(callout.calloutDetails, calloutType, speaking));
        if (found is null && calloutsDetails.Find(details => Serves(details, calloutType, speaking)) is { } record)
        {
            found = new Callout(record);
            callouts.Add(found);
        }

        found?.calloutDetails.OnCalloutFound(speaking);
        return found;
    }
}
