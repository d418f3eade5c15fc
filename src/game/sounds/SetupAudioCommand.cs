using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Audio;

/// <summary>Stores the two sound switches.</summary>
public sealed class SetupAudioCommand(bool isSoundDisabled, bool isMusicDisabled) : Tolvek.Core.Commands.ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        var settings = context.Inventory.Single<AudioData>();
        settings.IsSoundDisabled = isSoundDisabled;
        settings.IsMusicDisabled = isMusicDisabled;
        return Task.CompletedTask;
    }
}
