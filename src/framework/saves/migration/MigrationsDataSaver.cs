/*
 * Moves inventory, timers and play-time figures from their own entries in a profile's section
 * dictionary into the persistent section. Migrate parses each old section that is present and
 * hands the result to AddToPersistent, which reads the persistent text, adds the object under its
 * type and writes the text back. The dictionary is changed in place, so an exception midway leaves
 * the earlier additions in it.
 */
using Newtonsoft.Json;
using Tolvek.Core.Analytics;
using Tolvek.Core.Api;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Timers;

namespace Tolvek.Core.DataSaver.Migration;

/// <summary>Folds the framework's sections of early saves into the persistent section. The old sections stay and are skipped later.</summary>
public static class MigrationsDataSaver
{
    public static bool Migrate(Dictionary<string, string> sections)
    {
        // The items are declared by an interface, which Json.NET cannot create unaided, so this
        // call needs App.JsonSettings.
        if (sections.TryGetValue(ConstantCoreProvider.Inventory, out var items))
            AddToPersistent(
                sections,
                new InventoryData
                {
                    Items = JsonConvert.DeserializeObject<Dictionary<string, IInventoryItem>>(items, App.JsonSettings) ?? [],
                }
            );

        if (sections.TryGetValue(ConstantCoreProvider.TimerService, out var timers))
            AddToPersistent(
                sections,
                new TimerData { SavedTimers = JsonConvert.DeserializeObject<List<TimerModel>>(timers) ?? [] }
            );

        // Both values go into one object, so a profile with just one of the two sections gets no
        // TimeAnalyticsData.
        if (
            sections.TryGetValue(ConstantCoreProvider.PlayTimeAnalytics, out var playtime)
            && sections.TryGetValue(ConstantCoreProvider.TotalDaysAnalytics, out var installDay)
        )
            AddToPersistent(
                sections,
                new TimeAnalyticsData
                {
                    Playtime = JsonConvert.DeserializeObject<float>(playtime),
                    InstallDay = JsonConvert.DeserializeObject<DateTime>(installDay),
                }
            );

        return true;
    }

    public static void AddToPersistent(Dictionary<string, string> sections, object data)
    {
        var persistent = PersistentDataService.ReadSection(sections.GetValueOrDefault(ConstantCoreProvider.Persistent));
        // Add throws if this type is already there, so a second run fails instead of overwriting
        // data.
        persistent.Add(data.GetType(), data);
        sections[ConstantCoreProvider.Persistent] = PersistentDataService.WriteSection(persistent);
    }
}
