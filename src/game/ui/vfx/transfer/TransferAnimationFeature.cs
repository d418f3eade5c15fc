/*
 * Starts icon flights between two positions or two named points, and passes both kinds to the
 * flight layer. Points add themselves to the provider when enabled and remove themselves when
 * disabled, so a lookup by id finds only those in view. Sources and targets are kept in separate
 * lists, so one id can name both a start and an end.
 */
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.ViewLayer.ViewServices.TransferAnimationFeature;

/// <remarks>The scene's flight layer is taken at the first flight, so that game logic without screens can make the feature.</remarks>
public sealed class TransferAnimationFeature(Lazy<TransferAnimationViewModel> view, TransferPointViewModelProvider provider)
    : ITransferAnimationFeature
{
    public Task Play(TransferAnimationType type, string iconPath, Vector3 lerpFrom, Vector3 lerpTo, CancellationToken token) =>
        view.Value.Play(type, iconPath, lerpFrom, lerpTo, token);

    public Task Play(TransferAnimationType type, string iconPath, string fromId, string toId, CancellationToken token)
    {
        // Both ends are looked up before view.Value is touched, so a flight with a missing end
        // neither resolves the layer nor makes an icon.
        if (provider.GetSourceView(fromId) is not { } from || provider.GetTargetView(toId) is not { } to)
            return Task.CompletedTask;
        // The positions are read once, here; a point that moves later does not bend the flight.
        return view.Value.Play(type, iconPath, from.VfxPosition.Position, to.VfxPosition.Position, token);
    }
}

/// <summary>The named points from which and to which icons fly, in the order in which they came into view.</summary>
public sealed class TransferPointViewModelProvider
{
    private readonly List<TransferBasePointViewModel> _sources = [];
    private readonly List<TransferBasePointViewModel> _targets = [];

    public void AddSourceView(TransferBasePointViewModel point) => _sources.Add(point);

    public void AddTargetView(TransferBasePointViewModel point) => _targets.Add(point);

    public void RemoveSourceView(TransferBasePointViewModel point) => _sources.Remove(point);

    public void RemoveTargetView(TransferBasePointViewModel point) => _targets.Remove(point);

    /// <summary>
    /// Ids need not be unique: the point added first wins, and the next one takes over when it is
    /// removed.
    /// </summary>
    public TransferBasePointViewModel? GetSourceView(string id) => _sources.Find(point => point.Id == id);

    public TransferBasePointViewModel? GetTargetView(string id) => _targets.Find(point => point.Id == id);
}

public sealed class TransferAnimationFeatureInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting)
    {
        container.BindAll<TransferAnimationFeature>().Eager();
        // Under test the layer is not bound. The feature can still be made eagerly, because it
        // asks for the layer through a Lazy.
        if (!isTesting)
            container.Bind<TransferAnimationViewModel>().FromHierarchy();
        container.BindAll<TransferPointViewModelProvider>().Eager();
    }
}
