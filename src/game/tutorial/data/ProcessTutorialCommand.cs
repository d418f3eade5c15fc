using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Data.Tutorial;

/// <summary>Marks a tutorial phase or milestone done, or takes the mark back.</summary>
public sealed class ProcessTutorialCommand(string milestoneId, bool milestoneCompletionValue) : ICommand
{
    private readonly string _milestoneId = milestoneId;
    private readonly bool _milestoneCompletionValue = milestoneCompletionValue;

    /// <summary>Taking back a mark that was never made is a fault of the caller, so it raises rather than answering false.</summary>
    public bool IsCanBeApplied(CommandContext context)
    {
        if (_milestoneCompletionValue)
            return true;
        if (context.Inventory.Single<TutorialData>().CompletedSteps.Contains(_milestoneId))
            return true;
        throw new InvalidOperationException("There is no completed tutorial to cancel! id: " + _milestoneId);
    }

    public Task Run(CommandContext context)
    {
        var completed = context.Inventory.Single<TutorialData>().CompletedSteps;
        if (_milestoneCompletionValue)
            completed.Add(_milestoneId);
        else
            completed.Remove(_milestoneId);
        return Task.CompletedTask;
    }
}
