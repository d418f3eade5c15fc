using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.ViewCommon;

/// <summary>
/// A row of currency or resource counters. It refreshes them every frame, as the HUD's panel does, so a counter follows the
/// balance and the count-up of a reward that flies in.
/// </summary>
public sealed class CountableCollectionWidget : Component
{
    [Wired]
    internal CollectionContainer container = null!;

    private IReactiveList<CountableDto>? _countables;

    public void Setup(SubscriptionHandler handler, IReactiveList<CountableDto> countables)
    {
        _countables = countables;
        handler.Bind(countables, container);
    }

    protected override void Update()
    {
        if (_countables is not null)
            container.SyncWithCollection(_countables);
    }
}
