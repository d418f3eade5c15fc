/*
 * Installs the clan event's adapter bindings when the installer's partial hook runs.
 */
namespace Quarrin.Adapters;

public sealed partial class AdaptersInstaller
{
    partial void BindExpansion() => Container.Install<GameLogicLayer.Adapters.Expansions.ExpansionInstaller>();
}
