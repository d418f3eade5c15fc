/*
 * Translates the interface objects that callers hold into the ship id and entry index that the
 * commands take. Each operation goes through Run, which executes the command and then notifies the
 * read model. Only SupplyModel ships are accepted, although the interface allows others.
 */
using Quarrin.DataLayer.Glimra;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Supply;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Supply;

/// <summary>Runs the supply commands for a ship and tells the read model that the ship changed.</summary>
public sealed class SupplyDataProvider(ICommandsProcessor commandsProcessor, GlimraQuarrin glimraQuarrin) : ISupplyDataProvider
{
    // Ships neither arrive nor leave by their timers yet, so nothing raises these.
#pragma warning disable CS0067
    public event Action? SupplyFeatureOpened;
    public event Action<ISupplyModel>? SupplyShipAvailable;
    public event Action<ISupplyModel, ISupplyResourceModel>? SupplyResourcesChanged;
    public event Action<ISupplyModel>? ArriveTimerFinished;
    public event Action<ISupplyModel>? LeaveTimerFinished;
#pragma warning restore CS0067

    /// <summary>
    /// Uses the same calculation as the skip command, so the price shown matches the price charged
    /// as long as the time left stays within the same band.
    /// </summary>
    public int GetSpeedUpPrice(ISupplyModel supply) => SupplySkipPrice.Of(Model(supply));

    public Task ClaimReward(ISupplyModel supply, ISupplyRewardModel reward) =>
        Run(supply, new ClaimSupplyRewardCommand(Model(supply).Id, IndexOf(supply.Rewards, reward)));

    public Task LoadResource(ISupplyModel supply, ISupplyResourceModel resource) =>
        Run(supply, new LoadSupplyResourceCommand(Model(supply).Id, IndexOf(supply.Resources, resource)));

    public Task BuyResourcesAndLoad(ISupplyModel supply, ISupplyResourceModel resource) =>
        Run(supply, new BuySupplyResourcesAndLoadCommand(Model(supply).Id, IndexOf(supply.Resources, resource)));

    public Task SpeedUp(ISupplyModel supply) => Run(supply, new SpeedUdSupplyTimerCommand(Model(supply).Id));

    private async Task Run(ISupplyModel supply, ICommand command)
    {
        await commandsProcessor.Execute(command);
        // Reached only if Execute completes; when it throws, the exception goes to the caller and
        // no change is announced.
        glimraQuarrin.NotifySupplyChange(Model(supply));
    }

    /// <summary>
    /// The public methods call this before Run starts, so a foreign ship type throws at the call
    /// itself and not through the returned task.
    /// </summary>
    private static SupplyModel Model(ISupplyModel supply) =>
        supply as SupplyModel ?? throw new ArgumentException("Unknown supply " + supply.GetType().Name);

    /// <summary>
    /// Compares by identity, so two lines with equal contents are still told apart. An entry from
    /// another ship gives -1, which the commands treat as no entry.
    /// </summary>
    private static int IndexOf<T>(IReadOnlyList<T> entries, T entry)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (ReferenceEquals(entries[i], entry))
                return i;
        }
        return -1;
    }
}
