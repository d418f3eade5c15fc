/*
 * Gives a transaction its chained steps: each one wraps its arguments in a command and passes it
 * to ChainCommand, which returns the builder for the next step. The steps apply nothing
 * themselves; a subclass decides in ChainCommand how commands are gathered and in Execute how they
 * run.
 */
using Quarrin.Data.RateUs;
using Quarrin.GameLogicLayer.Features.DataEditor;
using Tolvek.Core.Commands;

namespace Quarrin.Data.Core;

/// <summary>Turns each step of a transaction into its command.</summary>
public abstract class CommandBuilder : ICommandBuilder
{
    public ICommandBuilder SetupTimer(string taskId, string taskSource, TimeSpan timerTime) =>
        ChainCommand(new SetupTimerCommand(taskId, taskSource, timerTime));

    public ICommandBuilder RemoveTimer(string taskId) => ChainCommand(new RemoveTimerCommand(taskId));

    public ICommandBuilder SetRateUsShown(bool isShown) => ChainCommand(new SetShownRateUsCommand(isShown));

    public ICommandBuilder SetRateUsCloseCount(int closeCount) => ChainCommand(new SetRateUsCloseCountCommand(closeCount));

    public ICommandBuilder RemoveTimersOfSource(string sourceId) => ChainCommand(new RemoveAllTimersOfSourceCommand(sourceId));

    public abstract Task Execute();

    protected abstract ICommandBuilder ChainCommand(ICommand command);
}
