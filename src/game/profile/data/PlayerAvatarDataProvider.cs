/*
 * Runs the avatar commands and notifies the rest of the game afterwards, so a command that throws
 * leads to no notification. Picking an avatar goes straight to its command, while granting one
 * first maps the locomotive's configuration id to an avatar row.
 */
using Quarrin.Adapters.Profile;
using Quarrin.CustomEvents;
using Quarrin.DataLayer.Glimra;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Tolvek.Core.Commands;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Data.Profile;

/// <summary>Grants the avatar of each locomotive the player obtains, and applies the one the player picks.</summary>
public sealed class PlayerAvatarDataProvider(
    IConfigService configService,
    ICommandsProcessor commandsProcessor,
    GlimraQuarrin glimra
) : IPlayerAvatarDataProvider
{
    public CustomEvent<IProfileAvatarModel> GrantedNewAvatar { get; } = new();

    public async Task ApplyAvatar(string avatarId)
    {
        await commandsProcessor.Execute(new ApplyAvatarCommand(avatarId));
        glimra.NotifyAvatarChanged();
    }

    public async Task AddAvatarByLocomotiveId(string locomotiveId)
    {
        var row = configService.Get<AvatarConfig>().FirstOrDefault(row => row.Locomotive.Id == locomotiveId);
        // Ends quietly when the locomotive has no avatar row or its avatar is already available. A
        // second locomotive of the same model therefore stops here instead of making
        // AddAvatarCommand throw.
        if (row is null || glimra.Avatars[row.Id] is not { IsAvailable: false } avatar)
            return;
        await commandsProcessor.Execute(new AddAvatarCommand(avatar.Id));
        glimra.NotifyAvatarOpened();
        GrantedNewAvatar.Fire(avatar);
    }
}
