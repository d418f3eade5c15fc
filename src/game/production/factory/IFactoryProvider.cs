/*
 * Joins the factory queries and the selection with the methods that raise the inherited events. C#
 * lets only the declaring class raise an event, so other code has to go through these handlers.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;

namespace Quarrin.Model.Providers;

/// <summary>Answers questions about the factories and remembers the one that the player selected.</summary>
public interface IFactoryProvider : IFactoryEvents
{
    string? SelectedFactoryId { get; }
    void SelectFactory(string? factoryId);
    void AddResourceHandler();
    void StartProcessHandler();
    void OnNewProcessHandler();
    void ErrorProcessHandler();
    IEnumerable<FactoryLevelConfig> GetAllFactories();
    IReadOnlyList<Factory> GetAll();
    /// <summary>
    /// Throws when no factory has this id; GetFactoryItem returns null instead.
    /// </summary>
    FactoryLevelConfig GetFactoryLevelConfig(string id);
    Factory? GetFactoryItem(string? id);
    void FactoryChangedHandler();
    bool FactoryIsAvailable(string? factoryId);
    bool FactoryIsBuilt(string? factoryId);
    bool IsCraftResourceAvailable(ResourceConfig resource);
    void CollectResourceHandler(int slotIndex, string resourceId);
    bool IsMineResourceAvailable(string resource);
}
