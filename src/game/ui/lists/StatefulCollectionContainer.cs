/*
 * Swaps a list's whole set of templates when a named state changes. SetState clears the views,
 * pools and old templates, then loads the new state's templates from their paths and prepares
 * pools for them. It does not fill the list: the owner has to call SyncWithCollection afterwards.
 */
using System.Collections;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Rx;

namespace Quarrin.UiLibrary;

/// <summary>A named set of item templates, by resource path.</summary>
public sealed record CollectionState(string Id, IReadOnlyList<string> AddressedCollection, bool IsDefault = false);

/// <summary>A list whose item templates change with a state. After a switch it is empty until the next sync.</summary>
public sealed class StatefulCollectionContainer : CollectionContainer
{
    [Wired]
    internal List<CollectionState> states = [];

    [Wired]
    internal Node removeRoot = null!;

    private bool _loading;
    private string? _savedState;

    public void Setup(SubscriptionHandler handler, IReactiveProperty<string?> current) => handler.Subscribe(current, SetState);

    public void SetDefaultState() => SetState(states.First(state => state.IsDefault).Id);

    public void SetState(string? state)
    {
        // The saved state starts as null, so a first null changes nothing and keeps the templates
        // found at injection.
        if (state == _savedState)
            return;
        _savedState = state;
        _loading = true;
        try
        {
            Clear();
            // An unknown or null state loads nothing and leaves the list without templates.
            if (states.Find(candidate => candidate.Id == state) is { } found)
                Load(found);
        }
        finally
        {
            _loading = false;
        }
    }

    public override void SyncWithCollection(IEnumerable modelsCollection)
    {
        // A sync that arrives in the middle of a switch is dropped, since the templates it needs
        // may not be there yet.
        if (!_loading)
            base.SyncWithCollection(modelsCollection);
    }

    private void Clear()
    {
        Log.Info("[StatefulCollectionContainer] Clear collection");
        ResetPools();
        Views.Clear();
        foreach (var template in TemplatesRoot.GetAllInChildren<BaseViewModelTemplate>(includeInactive: true))
        {
            // Moved out first, so that FillChild cannot pick up an old template under
            // TemplatesRoot even if the node outlives the Destroy call for a while.
            template.Node.SetParent(removeRoot);
            template.Node.Destroy();
        }
        // A template left here would be pooled again, and Prepare throws when two share a model
        // type.
        child.Clear();
    }

    private void Load(CollectionState state)
    {
        Log.Info($"[StatefulCollectionContainer] Load collection for state {state.Id}");
        foreach (var address in state.AddressedCollection)
        {
            var template =
                Assets.Load<Template>(address) ?? throw new InvalidOperationException($"There is no template \"{address}\"");
            template.Instantiate(TemplatesRoot, prepare: node => node.SetActive(false));
        }
        FillChild(TemplatesRoot);
        // Pools are made from the child list, so this must follow FillChild.
        PreparePools();
    }
}
