namespace Game;

public sealed class CurrencyExchangeData
{
    public string to = "";
    public float rate;
    public string from = "";
}

/// <summary>
/// Converts a shown price into dollars for the purchase records. The query runs in the background with a short
/// time-out, only for well-formed currency codes, and an answer counts only if it is for the pair asked.
/// </summary>
public static class ExchangeRates
{
    public const float TimeoutSeconds = 5;
    private const int LargestAnswer = 4096;
    private const int LoggedCharacters = 200;

    public static bool IsCurrencyCode(string code) => code.Length == 3 && code.All(static c => c is >= 'A' and <= 'Z');

    /// <summary>The code of the sign a price label of the table begins with; none for a sign not known here.</summary>
    public static string? CurrencyOf(string label) => label.Length == 0 ? null : label[0] switch
    {
        '$' => "USD",
        '€' => "EUR",
        '£' => "GBP",
        '¥' => "JPY",
        '₹' => "INR",
        _ => null,
    };

    /// <summary>Answers with the rate, or with none when the codes are not codes, the service is not set, or it fails.</summary>
    public static void GetExchangeRate(string fromCurrency, string toCurrency, Action<float?> done)
    {
        var address = GameSettings.Current.exchangeRateAddress;
        if (!IsCurrencyCode(fromCurrency) || !IsCurrencyCode(toCurrency))
        {
            done(null);
            return;
        }

        if (fromCurrency == toCurrency)
        {
            done(1);
            return;
        }

        if (address.Length == 0)
        {
            done(null);
            return;
        }

        var url = $"{address.TrimEnd('/')}/currency?from={Uri.EscapeDataString(fromCurrency)}&to={Uri.EscapeDataString(toCurrency)}";
        new WebRequest(url) { TimeoutSeconds = TimeoutSeconds, DeadlineSeconds = TimeoutSeconds, LargestBody = LargestAnswer }
            .Send(request => done(RateIn(request, fromCurrency, toCurrency)));
    }

    private static float? RateIn(WebRequest request, string from, string to)
    {
        if (request.Error is not null || request.Text is not { } text)
        {
            Log.Warning($"The exchange rate {from} to {to} could not be had: {request.Error ?? "an unreadable answer"}.");
            return null;
        }

        Log.Info("Response:" + Log.Escaped(text.Length > LoggedCharacters ? text[..LoggedCharacters] : text));
        return Json.TryFromJson<CurrencyExchangeData>(text, out var answer, out _)
            && answer is { rate: > 0 and < float.PositiveInfinity } && answer.from == from && answer.to == to ? answer.rate : null;
    }
}
