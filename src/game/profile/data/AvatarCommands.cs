/*
 * Changes the player's avatar item through two commands, one adding an id to the owned avatars and
 * one setting the current picture. Both report an unusable id by throwing from IsCanBeApplied
 * rather than by returning false. Run repeats no check, so it relies on IsCanBeApplied having
 * passed first.
 */
using Quarrin.Model.Items;
using Quarrin.Model.NewToPlayer;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Data.Profile;

/// <summary>Adds an earned avatar to the player's list, marked new.</summary>
public sealed class AddAvatarCommand(string avatarId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        if (string.IsNullOrEmpty(avatarId))
            throw new InvalidOperationException("Invalid avatar Id, is null or empty");
        // Stops an avatar that is already owned from being listed a second time.
        if (context.Inventory.Single<PlayerAvatarItem>().Available.Contains(avatarId))
            throw new InvalidOperationException("Avatar " + avatarId + ", is already exist");
        return true;
    }

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<PlayerAvatarItem>().Available.Add(avatarId);
        // This mark is what PlayerAvatarModel.IsNew looks up by the same id.
        context.Inventory.Single<NewItemsToPlayer>().Items.Add(avatarId);
        return Task.CompletedTask;
    }
}

/// <summary>Makes an avatar the player's picture.</summary>
public sealed class ApplyAvatarCommand(string avatarId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) =>
        !string.IsNullOrEmpty(avatarId) ? true : throw new InvalidOperationException("Invalid avatar Id, is null or empty");

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<PlayerAvatarItem>().Current = avatarId;
        return Task.CompletedTask;
    }
}
