using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Tutorial.Intro;

/// <summary>The intros that the player has gone through, as the save keeps them by their content paths.</summary>
public sealed class IntroMarks(IInventory inventory, ICommandsProcessor commandsProcessor)
{
    public bool IsShown(string id) => inventory.Single<IntroData>().ShownIntro.Contains(id);

    public Task MarkShown(string id) => commandsProcessor.Execute(new MarkIntroAsShownCommand(id));
}

/// <summary>Adds an intro to those shown; an id that is there already is refused.</summary>
public sealed class MarkIntroAsShownCommand(string introId) : ICommand
{
    private readonly string _introId = introId;

    public bool IsCanBeApplied(CommandContext context) => !context.Inventory.Single<IntroData>().ShownIntro.Contains(_introId);

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<IntroData>().ShownIntro.Add(_introId);
        return Task.CompletedTask;
    }
}
