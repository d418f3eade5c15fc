/*
 * Carries the values by which one copy of a profile is weighed against another, and renders them
 * as labelled lines of text. The fields are filled after construction: Level must be set before
 * ToString is called, and Currencies needs at least one entry, the experience, before
 * TotalExperience is read.
 */
using System.Globalization;
using System.Text;
using Quarrin.Model.Items;

namespace Quarrin.Profile;

/// <summary>What two copies of a profile are compared by, for one copy.</summary>
public sealed class ProfileComparisonParametersModel
{
    public string MergedProfile = "";
    public string SessionId = "";
    public bool IsLocal;
    public bool IsBetter;
    public DateTime LastActivityTime;
    public ProfileComparisonCurrencyParameterModel Level = null!;
    public IReadOnlyList<ProfileComparisonCurrencyParameterModel> Currencies = [];
    public IReadOnlyList<ProfileComparisonLocomotiveParameterModel> LocomotiveInfo = [];
    public List<PurchaseData> Purchases = [];

    public BigInteger TotalExperience => Currencies[0].Amount;

    public override string ToString()
    {
        var text = new StringBuilder();
        text.AppendLine();
        text.AppendLine("SessionId: " + SessionId);
        // The invariant culture keeps the date's layout the same on every device, so the texts of
        // two copies can be compared.
        text.AppendLine(CultureInfo.InvariantCulture, $"LastActivityTime: {LastActivityTime}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Level: {Level.Amount}");
        text.AppendLine("Purchases: " + string.Join(",", Purchases.Select(purchase => purchase.ProductId)));
        text.AppendLine(
            "Currencies: " + string.Join(",", Currencies.Select(currency => $"{currency.Config.Id}: {currency.Amount}"))
        );
        text.AppendLine(
            "LocomotiveInfo: " + string.Join(",", LocomotiveInfo.Select(type => $"{type.TypeConfig.Id}: {type.Amount}"))
        );
        return text.ToString();
    }
}
