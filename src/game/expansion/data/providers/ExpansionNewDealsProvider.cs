/*
 * Keeps a reactive count of the event's deals that are still new to the player. In the Event stage
 * it listens to the deals collection, and a change there sends the current ids to a command; the
 * count is then read back from the inventory, not computed here. Stages other than Event and
 * Undefined mark the deals as shown and end the listening.
 */
using Quarrin.DataLayer.Glimra;
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Expansion;

/// <summary>Counts the event's deals that the player has not looked at; the ids met so far are kept in the profile.</summary>
public sealed class ExpansionNewDealsProvider : IExpansionNewDealsProvider, IDisposable
{
    private readonly Expansions _expansion;
    private readonly ICommandsProcessor _commandsProcessor;
    private readonly IInventory _inventory;
    private readonly ReactiveProperty<int> _newDealsCount = new(0);
    private bool _isDisposed;
    private IDisposable? _collectionChangesSubscriptions;

    public ExpansionNewDealsProvider(Expansions expansion, ICommandsProcessor commandsProcessor, IInventory inventory)
    {
        (_expansion, _commandsProcessor, _inventory) = (expansion, commandsProcessor, inventory);
        _expansion.ExpansionStateChangedEvent += OnStageChanged;
        OnStageChanged();
    }

    public IReactiveProperty<int> NewDealsCount => _newDealsCount;

    public async Task MarkAllDealsShown()
    {
        await _commandsProcessor.Execute(new MarkAllExpansionDealsShownCommand());
        // Has to follow the awaited command, because the count comes from the saved data that the
        // command changes.
        Recount();
    }

    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        _expansion.ExpansionStateChangedEvent -= OnStageChanged;
        DropSubscription();
    }

    private void OnStageChanged()
    {
        switch (_expansion.CurrentStage)
        {
            case ExpansionStage.Event:
                // Any earlier subscription goes first, so that one change in the collection cannot
                // start two updates.
                DropSubscription();
                var deals = _expansion.Event.AllDeals.Deals;
                _collectionChangesSubscriptions = deals.On(
                    onAdd: (_, _) => UpdateReceived().Forget(),
                    onRemove: (_, _) => UpdateReceived().Forget(),
                    onReplace: (_, _, _) => UpdateReceived().Forget(),
                    onReset: () => UpdateReceived().Forget()
                );
                // Records the deals already in the collection without waiting for a change to it.
                UpdateReceived().Forget();
                break;
            case ExpansionStage.Undefined:
                // Only the listening ends here: unlike the default branch, Undefined leaves the
                // saved list and the count as they are.
                DropSubscription();
                break;
            default:
                MarkAllDealsShown().Forget();
                DropSubscription();
                break;
        }
    }

    private async Task UpdateReceived()
    {
        // ToList takes a snapshot, so a later change to the collection does not alter the ids this
        // command carries.
        var ids = _expansion.Event.AllDeals.Deals.Select(deal => deal.Id).ToList();
        await _commandsProcessor.Execute(new ExpansionUpdateNewDealsCommand(ids));
        Recount();
    }

    private void Recount() => _newDealsCount.Value = _inventory.Single<ExpansionNewDealsData>().NewDeals.Count;

    private void DropSubscription()
    {
        // Works with no subscription too, which is the case on the first stage change and after an
        // earlier drop.
        _collectionChangesSubscriptions?.Dispose();
        _collectionChangesSubscriptions = null;
    }
}
