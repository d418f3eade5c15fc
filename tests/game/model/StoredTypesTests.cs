/*
 * Guards the type names written into saves and configs: each concrete model class must be stored
 * under its full name and the Quarrin.Model assembly, and must read back as the same class.
 */
using Newtonsoft.Json;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Decorators;
using Quarrin.Model.Items;
using Quarrin.Model.ViewCollectionData;
using Tolvek.Core;
using Tolvek.Core.Api;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Tests.Game;

public sealed class StoredTypesTests
{
    [Fact]
    public void EveryRowAndItemOfTheModelIsStoredUnderItsModuleAndReadsBack()
    {
        using var engine = new TestEngine();
        // Reflection finds the classes, so new ones are covered at once; those without a public
        // parameterless constructor are skipped because Activator could not create them.
        var types = typeof(OrderConfig)
            .Assembly.GetTypes()
            .Where(type =>
                type.Namespace?.StartsWith("Quarrin.Model", StringComparison.Ordinal) == true
                && !type.IsAbstract
                && type.GetConstructor([]) != null
            )
            .Where(type => type.IsAssignableTo(typeof(IInventoryItem)) || type.IsAssignableTo(typeof(IConfigEntity)))
            .ToList();

        // Assert.All passes on an empty list, so this catches a filter that matches nothing.
        Assert.Contains(typeof(Locomotive), types);
        Assert.All(
            types,
            type =>
            {
                // Config rows and inventory items are serialized with different settings.
                var settings = type.IsAssignableTo(typeof(IConfigEntity)) ? App.ConfigJsonSettings : App.JsonSettings;
                var text = JsonConvert.SerializeObject(Activator.CreateInstance(type), typeof(object), settings);

                Assert.StartsWith($"{{\"$type\":\"{type.FullName}, Quarrin.Model\"", text);
                Assert.IsType(type, JsonConvert.DeserializeObject<object>(text, settings));
            }
        );
    }

    /// <summary>
    /// Decides which classes a $type in a save may create: data passes, services are refused.
    /// </summary>
    [Theory]
    [InlineData(typeof(GameState), true)]
    [InlineData(typeof(FinishedOrderData), true)]
    [InlineData(typeof(MapContentData), true)]
    [InlineData(typeof(CommandsProcessorWithAnalytics), false)]
    [InlineData(typeof(RewardFactory), false)]
    public void ASaveCanNameTheModelsDataButNotItsServices(Type type, bool allowed) =>
        Assert.Equal(allowed, StoredTypeBinder.Saves.Allows(type));
}
