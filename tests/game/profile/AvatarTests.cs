/*
 * Checks how avatars are granted for locomotives and applied to the player, both in the saved
 * PlayerAvatarItem and in the Glimra model built for the views. Each test makes its own game,
 * because the Recorder has to be bound in the container in place of the real events handler. The
 * recorder's list then shows which events were raised and in what order.
 */
using Quarrin.Adapters.Profile;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Tests.Game.Profile;

public sealed class AvatarTests
{
    [Fact]
    public void A_locomotive_grants_its_avatar_once_new_and_at_the_end_of_the_opened_list()
    {
        var handler = new Recorder();
        using var game = new GameFixture(bind: container => container.Replace<IProfileAvatarEventsHandler>(handler));
        var avatars = game.Get<IPlayerAvatarDataProvider>();
        _ = game.Get<IAvatarApplyUseCase>();
        var item = game.Inventory.Single<PlayerAvatarItem>();
        var opened = game.Glimra.Avatars.OpenedAvatars;
        // A new player already owns the first avatar. The ending "avatart" is part of the id and
        // has to match exactly.
        Assert.Equal(["Locomotive_1_avatart"], item.Available);

        game.Engine.Run(avatars.AddAvatarByLocomotiveId("Locomotive_2"));
        // The repeated grant and the unknown locomotive must both pass without an exception, a
        // second list entry or another event; the single recorded call below proves it.
        game.Engine.Run(avatars.AddAvatarByLocomotiveId("Locomotive_2"));
        game.Engine.Run(avatars.AddAvatarByLocomotiveId("NoSuchLocomotive"));

        Assert.Equal(["Locomotive_1_avatart", "Locomotive_2_avatart"], item.Available);
        Assert.Equal("Locomotive_2_avatart", opened[^1].Id);
        Assert.DoesNotContain(game.Glimra.Avatars.LockedAvatars, avatar => avatar.Id == "Locomotive_2_avatart");
        Assert.True(opened[^1].IsNew);
        Assert.Equal(["granted Locomotive_2_avatart"], handler.Calls);
    }

    [Fact]
    public void Applying_an_avatar_changes_the_players_picture_and_keeps_the_list()
    {
        var handler = new Recorder();
        using var game = new GameFixture(bind: container => container.Replace<IProfileAvatarEventsHandler>(handler));
        game.Engine.Run(game.Get<IPlayerAvatarDataProvider>().AddAvatarByLocomotiveId("Locomotive_2"));
        var avatar = game.Glimra.Avatars["Locomotive_2_avatart"]!;

        game.Engine.Run(game.Get<IAvatarApplyUseCase>().Execute(avatar));

        Assert.Equal("Locomotive_2_avatart", game.Glimra.Player.Avatar?.Id);
        Assert.Equal(2, game.Inventory.Single<PlayerAvatarItem>().Available.Count);
        // Contains is used because the grant above went through the same recorder, so the list
        // holds more than the change.
        Assert.Contains("changed Locomotive_2_avatart", handler.Calls);
    }

    private sealed class Recorder : IProfileAvatarEventsHandler
    {
        /// <summary>
        /// Holds the calls as a verb and the avatar's id, the exact text that the tests compare.
        /// </summary>
        public List<string> Calls { get; } = [];

        public void HandleNewAvatarGranted(IProfileAvatarModel avatar) => Calls.Add("granted " + avatar.Id);

        public void HandleAvatarChanged(IProfileAvatarModel avatar) => Calls.Add("changed " + avatar.Id);

        public void HandleAvatarShow(IProfileAvatarModel avatar) => Calls.Add("shown " + avatar.Id);
    }
}
