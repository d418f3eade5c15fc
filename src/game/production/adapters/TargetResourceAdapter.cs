/*
 * Keeps one model per id in a dictionary, so repeated requests return the same instance and the
 * data provider is asked once for each id it resolves.
 */
using Quarrin.GameLogicLayer.Adapters.Impl.Models;
using Quarrin.GameLogicLayer.Features.TargetResources;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

public interface ITargetResourceAdapter
{
    ITargetResourceModel GetTargetResourceModel(string id);
}

/// <summary>Hands out one model for each target resource.</summary>
public sealed class TargetResourceAdapter(ITargetResourceDataProvider targetResourceDataProvider) : ITargetResourceAdapter
{
    private readonly Dictionary<string, ITargetResourceModel> _models = [];

    public ITargetResourceModel GetTargetResourceModel(string id)
    {
        if (string.IsNullOrEmpty(id))
            throw new ArgumentNullException(nameof(id), "TargetResource id can't be null or empty");
        // The entry is stored only after the provider returns, so a lookup that throws leaves
        // nothing cached and can be retried.
        if (!_models.TryGetValue(id, out var model))
            _models[id] = model = new TargetResourceModel(targetResourceDataProvider.GetTargetResource(id));
        return model;
    }
}
