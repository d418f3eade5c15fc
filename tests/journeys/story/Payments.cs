using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quarrin.Tests.Journeys;

/// <summary>What the game reported paying in coins and gems, read back from its log.</summary>
internal static partial class Payments
{
    /// <summary>One gain of a money currency: which, for what, in which category and how much.</summary>
    internal sealed record Payment(string Currency, string Item, string Category, string Value);

    /// <summary>
    /// Every report that the game wrote, in order, with its event and all its values. A report line holds only the values that
    /// changed since the line before it, whatever its event, so each value is carried down from the line that last wrote it, as a
    /// reader of the log does.
    /// </summary>
    internal static IEnumerable<(string Event, IReadOnlyDictionary<string, string> Values)> Reports(Driver game)
    {
        var current = new Dictionary<string, string>();
        foreach (var line in game.Logged.Entries.Select(entry => entry.Message))
        {
            if (Report().Match(line) is not { Success: true } match)
                continue;
            using (var report = JsonDocument.Parse(match.Groups["report"].Value))
                foreach (var field in report.RootElement.EnumerateObject())
                    current[field.Name] = field.Value.ToString();
            yield return (match.Groups["event"].Value, new Dictionary<string, string>(current));
        }
    }

    /// <summary>Every gain of coins or gems that the game reported, in order.</summary>
    internal static IReadOnlyList<Payment> Gains(Driver game) =>
        [
            .. Reports(game)
                .Where(report =>
                    report.Event is "soft_currency" or "hard_currency"
                    && report.Values.TryGetValue("value", out var value)
                    && !value.StartsWith('-')
                )
                .Select(report => new Payment(
                    report.Event,
                    report.Values.GetValueOrDefault("item_id", ""),
                    report.Values.GetValueOrDefault("category", ""),
                    report.Values["value"]
                )),
        ];

    /// <summary>
    /// No payment in money was even begun, in a store's dialog or on the payment page, and no purchase earned anything.
    /// </summary>
    internal static void ExpectNothingPaidInMoney(Driver game)
    {
        Assert.DoesNotContain(
            game.Logged.Entries,
            entry =>
                entry.Message.StartsWith("[ANALYTICS] payment", StringComparison.Ordinal)
                || entry.Message.StartsWith("[ANALYTICS] REVENUE [ sku=", StringComparison.Ordinal)
        );
        Assert.DoesNotContain(
            Reports(game),
            report => report.Event == "technical" && report.Values.GetValueOrDefault("action") == "create_payment"
        );
    }

    /// <summary>
    /// Each reward that the filter picks paid each money currency at most once, and at least one was paid, so that the reports are
    /// really there to be read.
    /// </summary>
    internal static void ExpectEachPaidOnce(Driver game, Func<Payment, bool> picked, string what)
    {
        var gains = Gains(game);
        var paid = gains.Where(picked).ToList();
        Assert.True(
            paid.Count > 0,
            $"no {what} was reported paid; the gains reported were of {string.Join(", ", gains.Select(gain => gain.Category).Distinct())}"
        );
        Assert.Empty(
            paid.GroupBy(payment => (payment.Currency, payment.Item, payment.Category))
                .Where(payments => payments.Count() > 1)
                .Select(payments => $"{payments.Key} paid {payments.Count()} times")
        );
    }

    [GeneratedRegex("""^\[ANALYTICS\] (?<event>\w+) (?<report>\{.*\})$""")]
    private static partial Regex Report();
}
