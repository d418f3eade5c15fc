/*
 * Contract for showing the recipes popup of one factory, named by its id.
 */
namespace Quarrin.FactoryFeature;

/// <summary>The station's factories.</summary>
public interface IFactoryFeature
{
    Task ShowFactoryRecipesPopup(string factoryId);
}
