using Tolvek.Core.DataSaver.Migration;

namespace Quarrin.Profile.Migrations;

/// <summary>Renames stored types that moved, in every loaded profile whatever its version.</summary>
public sealed class NamespaceMigration : IGlobalMigrationStrategy
{
    public string Migrate(string dataChunk) =>
        dataChunk
            .Replace(
                "Quarrin.Tutorial.Model.TutorialData, Tutorial",
                "Quarrin.Model.Items.TutorialData, Quarrin.Model",
                StringComparison.Ordinal
            )
            .Replace("Quarrin.Model.Items.BattlePassEntity", "Quarrin.Model.Items.BattlePassItem", StringComparison.Ordinal);
}
