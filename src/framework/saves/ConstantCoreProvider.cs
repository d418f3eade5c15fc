namespace Tolvek.Core.DataSaver;

/// <summary>The keys of the framework's profile sections; all but the first occur only in old saves.</summary>
public static class ConstantCoreProvider
{
    public const string Persistent = "Persistent";
    public const string Inventory = "INVENTORY";
    public const string TimerService = "TIMERS";
    public const string PlayTimeAnalytics = "ANALYTICS_Playtime";
    public const string TotalDaysAnalytics = "ANALYTICS_TotalDays";
}
