/*
 * Writes the caller's save through Profiles.Save and, for developers only, reads it back through
 * Profiles.Get.
 */
namespace Quarrin.Server;

/// <summary>Stores a player's save and reads it back.</summary>
internal sealed class SaveEndpoint(Profiles profiles) : IdleProfileService.IdleProfileServiceBase
{
    [DeveloperOnly]
    public override Task<DtoGetProfileData.Types.Response> GetProfileData(
        DtoGetProfileData.Types.Request request,
        ServerCallContext context
    ) => Task.FromResult(profiles.Get(context.PlayerId()).ToProfileData());

    public override Task<DtoSetJsonSettings.Types.Response> SetJsonSettings(
        DtoSetJsonSettings.Types.Request request,
        ServerCallContext context
    )
    {
#pragma warning disable CS0612 // The game sets the deprecated version field.
        // Save refuses a negative version or level, and a level that differs from the one in the
        // save's wallet, before it writes. The attributes are merged in the same transaction as
        // the save.
        profiles.Save(context.PlayerId(), request.Persistent, request.ProfileVersion, request.Level, request.Attributes);
#pragma warning restore CS0612
        return Task.FromResult(new DtoSetJsonSettings.Types.Response());
    }
}
