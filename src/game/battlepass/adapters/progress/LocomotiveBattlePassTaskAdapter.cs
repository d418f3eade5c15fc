using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.Common;
using Quarrin.GameLogicLayer.Adapters.Impl.Models;
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.GameLogicLayer.Features.LocomotiveData;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>Counts upgraded, disassembled and new locomotives towards battle pass tasks.</summary>
public sealed class LocomotiveBattlePassTaskAdapter : ILocomotiveBattlePassTaskAdapter, IDisposable
{
    private readonly IBattlePassTaskProvider _tasks;
    private readonly IBattlePassTaskEntityHandler _writer;
    private readonly IDisposable _subscription;
    private IReadOnlyList<IBattlePassTaskModel>? _categoryTasks;

    public LocomotiveBattlePassTaskAdapter(
        IBattlePassTaskProvider tasks,
        IBattlePassTaskEntityHandler writer,
        ILocomotiveDataProvider locomotives
    )
    {
        _tasks = tasks;
        _writer = writer;
        _subscription = locomotives.GrantedNewLocomotiveOfType.Subscribe(HewLocomotiveHandler);
    }

    private IReadOnlyList<BattlePassUpgradeLocomotiveCapacityTaskModel> CapacityTasks =>
        field ??= [
            .. _tasks
                .GetUpgradeLocomotiveCapacityTasks()
                .Select(entity => new BattlePassUpgradeLocomotiveCapacityTaskModel(entity)),
        ];

    private IReadOnlyList<BattlePassUpgradeLocomotiveTaskModel> LevelTasks =>
        field ??= [.. _tasks.GetUpgradeLocomotiveLevelTasks().Select(entity => new BattlePassUpgradeLocomotiveTaskModel(entity))];

    private IReadOnlyList<BattlePassDisassembleLocomotiveTaskModel> DisassembleTasks =>
        field ??= [
            .. _tasks.GetDisassembleLocomotiveTasks().Select(entity => new BattlePassDisassembleLocomotiveTaskModel(entity)),
        ];

    private IReadOnlyList<BattlePassOwnedLocomotiveTaskModel> OwnedTasks =>
        field ??= [.. _tasks.GetOwnedLocomotiveTasks().Select(entity => new BattlePassOwnedLocomotiveTaskModel(entity))];

    public IReadOnlyList<IBattlePassTaskModel> GetLocomotiveTaskCategory() =>
        _categoryTasks ??= [.. CapacityTasks, .. LevelTasks, .. DisassembleTasks, .. OwnedTasks];

    public Task HandleLocomotiveUpgradeCapacity(string locomotiveTypeId, int capacity) =>
        _writer.Advance(CapacityTasks, task => task.Rarities.Admits(locomotiveTypeId) && task.TargetCapacity == capacity);

    /// <summary>Every upgrade counts as one, whatever level it reaches.</summary>
    public Task HandleLocomotiveUpgradeLevel(string locomotiveTypeId, int level) =>
        _writer.Advance(LevelTasks, task => task.Rarities.Admits(locomotiveTypeId));

    public Task HandleLocomotiveDisassemble(string locomotiveTypeId) =>
        _writer.Advance(DisassembleTasks, task => task.Rarities.Admits(locomotiveTypeId));

    /// <summary>
    /// A task to own locomotives counts the depot, which already holds the new locomotive when its grant is heard: the task
    /// that is done by then is announced once, and its saved progress records that it was, however many reports of the grant
    /// come and whenever the game restarts.
    /// </summary>
    public Task HandleGrantNewLocomotive(string locomotiveTypeId) =>
        AnnounceOwnedTasks(task => task.Rarities.Admits(locomotiveTypeId));

    /// <summary>
    /// At the start: a task to own locomotives that the depot already fills, with locomotives that came before the pass began or
    /// while it was not counted, is announced once, as the next grant would have announced it.
    /// </summary>
    public Task CountLocomotivesOwned() => AnnounceOwnedTasks(_ => true);

    private async Task AnnounceOwnedTasks(Func<BattlePassOwnedLocomotiveTaskModel, bool> matches)
    {
        foreach (var task in OwnedTasks)
        {
            if (task.IsClaimed || !task.IsCompleted || task.IsAnnounced || !matches(task))
                continue;
            await _writer.SetTaskProgress(task.Id, task.RequiredProgress);
            BattlePassCustomEvents.OnTaskCompleted.Fire(task);
        }
    }

    public void Dispose() => _subscription.Dispose();

    private void HewLocomotiveHandler(string locomotiveTypeId) => HandleGrantNewLocomotive(locomotiveTypeId).Forget();
}
