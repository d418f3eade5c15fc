using System.Globalization;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.AnalyticsFeature.GlobalParameters;

/// <summary>Adds the date of the player's last clan chat message, empty while there is none.</summary>
public sealed class CorporationsGlobalParameters(ICorporationsAnalyticsLastMessageDateProvider lastMessageDate)
    : IGlobalAnalyticsParametersProvider
{
    public void AppendParameters(Dictionary<string, object> dataToAppend)
    {
        var date = lastMessageDate.LastMessageDate;
        dataToAppend.Add("last_message_date", date == default ? "" : date.ToString(CultureInfo.InvariantCulture));
    }
}
