using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Data.Tutorial;

/// <summary>
/// Keeps the profile on the story without the battle pass: its progress there would strand the pass's lessons, which wait for
/// orders it has long finished. Its pass is ended with it, so that it never shows.
/// </summary>
public sealed class KeepPlainTutorialLineCommand : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => !context.Inventory.Single<TutorialData>().PlainLine;

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<TutorialData>().PlainLine = true;
        context.Inventory.Single<BattlePassItem>().IsEnded = true;
        return Task.CompletedTask;
    }
}
