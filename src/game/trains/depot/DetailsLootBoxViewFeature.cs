/*
 * Spawns the depot's chest of locomotive details and drives its animations. Initialize asks the
 * dynamic content spawner for the view, and the play, skip and clear calls then act on that one
 * kept view, doing nothing while it is null. Starting and opening each take a fresh cancellation
 * token from Renew, which cancels the animation before it, so the latest request wins. The
 * decorator lets calls through only while the feature is enabled, and the installer registers the
 * pair.
 */
using Quarrin.DynamicContentFeature;
using Quarrin.Features;
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Trains.Depot;

public interface IDetailsLootBoxViewFeature
{
    void Initialize(IDynamicContent dynamicContent);
    void PlayStartAnimation();
    void PlayOpenAnimation();
    void SkipAnimation();
    void Clear();
}

/// <summary>The chest of locomotive details in the depot: it falls in, idles, and opens.</summary>
public sealed class DetailsLootBoxViewFeature(IDynamicContentFeature dynamicContentFeature)
    : IDetailsLootBoxViewFeature,
        IDisposable
{
    private DetailsLootBoxView? _selectedChest;
    /// <summary>
    /// Set by Initialize and dropped by Clear, so a skip or a second Clear after that does nothing.
    /// </summary>
    private bool _isInit;
    private CancellationTokenSource? _cts;

    public void Initialize(IDynamicContent dynamicContent)
    {
        _selectedChest = dynamicContentFeature.GetSingleSpawner().Show<DetailsLootBoxView>(dynamicContent);
        _isInit = true;
    }

    public void PlayStartAnimation() => _selectedChest?.Show(Renew());

    public void PlayOpenAnimation() => Open().Forget();

    public void SkipAnimation()
    {
        if (_isInit)
            _selectedChest?.SkipDetailChestAnimation();
    }

    public void Clear()
    {
        if (!_isInit)
            return;
        _selectedChest?.Reset();
        _isInit = false;
    }

    private async Task Open()
    {
        // The token is taken before the wait, so a start or another open during that frame cancels
        // this one, and the chest then receives a token that is already cancelled.
        var token = Renew();
        await Wait.NextFrame();
        _selectedChest?.Open(token);
    }

    /// <summary>Stops the chest's animation in play.</summary>
    public void Dispose()
    {
        _cts?.Cancel();
        _cts?.Dispose();
    }

    /// <summary>
    /// Cancels the token handed out last before replacing its source, so at most one token from
    /// here is live at a time.
    /// </summary>
    private CancellationToken Renew()
    {
        _cts?.Cancel();
        _cts = new();
        return _cts.Token;
    }
}

/// <summary>
/// While disabled, Initialize is swallowed too, so no chest is spawned.
/// </summary>
public sealed class DetailsLootBoxViewFeatureDecorator(DetailsLootBoxViewFeature feature, IConfigService configService)
    : BaseFeatureDecorator<DetailsLootBoxViewFeature>(feature, configService),
        IDetailsLootBoxViewFeature
{
    public void Initialize(IDynamicContent dynamicContent)
    {
        if (IsEnabled)
            Feature.Initialize(dynamicContent);
    }

    public void PlayStartAnimation()
    {
        if (IsEnabled)
            Feature.PlayStartAnimation();
    }

    public void PlayOpenAnimation()
    {
        if (IsEnabled)
            Feature.PlayOpenAnimation();
    }

    public void SkipAnimation()
    {
        if (IsEnabled)
            Feature.SkipAnimation();
    }

    public void Clear()
    {
        if (IsEnabled)
            Feature.Clear();
    }
}

public sealed class DetailsLootBoxViewFeatureInstaller : BaseFeatureInstaller<DetailsLootBoxViewFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<DetailsLootBoxViewFeature, DetailsLootBoxViewFeatureDecorator>(container);
}
