/*
 * Describes one kind of clan-event order by its trip time in seconds, its icon and references to
 * locomotive types.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs.Expansions;

/// <summary>A kind of clan-event order.</summary>
public sealed class ExpansionOrderTypesConfig : BaseConfigData
{
    public int TripTimeSeconds;

    [Names(NameKind.Icon)]
    public string IconPath = null!;
    public List<ConfigReference<LocomotiveTypeConfig>> RequiredTrain = [];
}
