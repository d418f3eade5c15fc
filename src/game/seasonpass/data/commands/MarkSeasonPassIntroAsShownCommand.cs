/*
 * Adds the key to ShownIntro of the saved IntroData; it asks for no season pass, so it can be
 * applied at any time.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.SeasonPass.Commands;

/// <summary>Remembers that an intro has been shown.</summary>
public sealed class MarkSeasonPassIntroAsShownCommand(string key) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<IntroData>().ShownIntro.Add(key);
        return Task.CompletedTask;
    }
}
