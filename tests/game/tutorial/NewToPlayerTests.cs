/*
 * Checks how items are marked as new to the player and as shown, through the feature, the
 * presenters' adapter and the bare commands. Each test gets a fresh game fixture and runs the
 * calls on its engine, then reads the mark back from the feature, the adapter or the inventory's
 * item list. The feature accepts a repeated mark quietly, while the commands behind it throw.
 */
using Quarrin.Adapters.Tutorial;
using Quarrin.Model.NewToPlayer;
using Quarrin.NewToPlayer;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Tests.Game.Tutorial;

public sealed class NewToPlayerTests : IDisposable
{
    private readonly GameFixture _game = new();

    private INewToPlayerFeature Marks => _game.Get<INewToPlayerFeature>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_mark_is_made_and_taken_through_commands_and_read_back_at_once_also_by_the_presenters_adapter()
    {
        _game.Engine.Run(Marks.MarkAsNew("iron_mine_1"));
        Assert.True(Marks.IsNew("iron_mine_1"));
        Assert.True(_game.Get<INewToPlayerAdapter>().IsNew("iron_mine_1"));
        Assert.Contains("iron_mine_1", _game.Inventory.Single<NewItemsToPlayer>().Items);

        _game.Engine.Run(_game.Get<INewToPlayerAdapter>().MarkAsShown("iron_mine_1"));
        Assert.False(Marks.IsNew("iron_mine_1"));
    }

    /// <summary>The commands would refuse both; the feature asks first, so neither reaches them.</summary>
    [Fact]
    public void Marking_what_is_so_already_succeeds_without_a_command()
    {
        _game.Engine.Run(Marks.MarkAsShown("never_new"));
        _game.Engine.Run(Marks.MarkAsNew("twice"));
        _game.Engine.Run(Marks.MarkAsNew("twice"));
        Assert.True(Marks.IsNew("twice"));
        Assert.Empty(_game.Engine.TakeErrors());
    }

    /// <summary>
    /// ThrowsAny also accepts types derived from OperationCanceledException, such as
    /// TaskCanceledException, while Throws demands exactly InvalidOperationException. A repeated
    /// mark and an unknown item therefore stay two different kinds of refusal for callers.
    /// </summary>
    [Fact]
    public void The_commands_refuse_a_repeated_mark_as_a_cancellation_and_an_unknown_one_as_a_fault()
    {
        var processor = _game.Get<ICommandsProcessor>();
        _game.Engine.Run(Marks.MarkAsNew("order"));

        Assert.ThrowsAny<OperationCanceledException>(() =>
            _game.Engine.Run(processor.Execute(new MarkItemAsNewToPlayerCommand("order")))
        );
        var fault = Assert.Throws<InvalidOperationException>(() =>
            _game.Engine.Run(processor.Execute(new MarkItemAsShownToPlayerCommand("ghost")))
        );
        Assert.Equal("Item ghost doesn't exist in NewToPlayer", fault.Message);
        // Empties the engine's error list of whatever the two refusals left there.
        _game.Engine.TakeErrors();
    }
}
