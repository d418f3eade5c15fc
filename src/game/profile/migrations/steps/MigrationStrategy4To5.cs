/*
 * Bridges the text sections and the persistent section for a version 4 save. Migrate first reads
 * the inventory text into the wrapper and writes it out again, then lets MigrationsDataSaver
 * process the sections, and last adds the game state, player parameters and quality setup through
 * Add.
 */
using Newtonsoft.Json;
using Quarrin.Migrations.Providers;
using Quarrin.Model;
using Quarrin.Model.Quality;
using Tolvek.Core;
using Tolvek.Core.DataSaver.Migration;

namespace Quarrin.Profile.Migrations;

/// <summary>Moves the early sections into the persistent section, on which every later step works. The early ones stay.</summary>
public sealed class MigrationStrategy4To5([Inject(Key = Constants.Migrations)] ISimpleLogger logger)
    : OldBaseMigrationStrategy(logger, 4, 5)
{
    public override bool Migrate(Dictionary<string, string> sections)
    {
        if (sections.TryGetValue(EarlySections.Inventory, out var items))
            sections[EarlySections.Inventory] = new MigrationInventoryWrapper(items).ToJson();
        MigrationsDataSaver.Migrate(sections);
        Add<GameState>(sections, ConstantGameProvider.GameStateProvider);
        Add<PlayerGlobalParameters>(sections, ConstantGameProvider.PlayerGlobalParametersProvider);
        Add<ApplicationQualitySetup>(sections, ConstantGameProvider.QualitySettingsWrapper);
        return true;
    }

    private static void Add<T>(Dictionary<string, string> sections, string key)
    {
        // A missing key or text that deserialises to null adds nothing, while malformed JSON
        // throws.
        if (sections.TryGetValue(key, out var text) && JsonConvert.DeserializeObject<T>(text) is { } data)
            MigrationsDataSaver.AddToPersistent(sections, data);
    }
}
