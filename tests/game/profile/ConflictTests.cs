/*
 * Compares two raw profile texts, one taken as the device's copy and one as the server's, and
 * checks the automatic choice, the data for the conflict window and the view models of its cards.
 * The texts come from the real game: Copy goes back to the new player saved by the constructor,
 * applies a change and collects the profile again. The small factories at the end build those
 * changes as actions, and Both joins several into one.
 */
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Profile;
using Quarrin.ViewModels.Profile;
using Tolvek.Core.Commands;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Ui;

namespace Quarrin.Tests.Game.Profile;

/// <summary>The comparison of the device's and the server's copy, on profiles of the real game.</summary>
public sealed class ConflictTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly string _newPlayer;

    /// <summary>
    /// Taken before any test changes the game, since Copy uses this text as its starting point.
    /// </summary>
    public ConflictTests() => _newPlayer = Profile.CollectRawData();

    /// <summary>
    /// Resolved again at each use, so that no reference is held across the restarts in Copy.
    /// </summary>
    private ICompositeProfile Profile => _game.Engine.Container.Resolve<ICompositeProfile>();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each row gives a name, the local change, the remote change and the side that must win; null
    /// means that the choice is left open. In the purchase row the local copy leads by 5000 to 10
    /// and still isn't chosen. In the row on levels, both sides share the levels below 4, so 500
    /// points at level 4 beat 10 points at level 5 as long as level 4 itself takes fewer than 490.
    /// </summary>
    public static TheoryData<string, Action<CommandContext>, Action<CommandContext>, string?> AutomaticChoices =>
        new()
        {
            { "more experience wins, whatever else", Experience(1, 1500), Both(Experience(1, 1200), Money(99_999)), "local" },
            { "a purchase on one side only stops it", Both(Experience(1, 5000), Bought("gems")), Experience(1, 10), null },
            {
                "the same purchases in another order agree",
                Both(Bought("a"), Bought("b")),
                Both(Bought("b"), Bought("a"), Experience(1, 9)),
                "remote"
            },
            { "experience counts the levels below", Experience(5, 10), Experience(4, 500), "remote" },
            { "at equal experience the later activity wins", Active(10), Active(11), "remote" },
        };

    [Theory]
    [MemberData(nameof(AutomaticChoices))]
    public void The_automatic_choice(string _, Action<CommandContext> local, Action<CommandContext> remote, string? chosen)
    {
        // Both copies start from the same new player, so the local change does not leak into the
        // remote text.
        var (localText, remoteText) = (Copy(local), Copy(remote));

        var answer = _game.Get<IDefineConflictService>().TryResolveConflictAutomatically(localText, remoteText);

        // An open choice must come back as unresolved with an empty profile text, not with one of
        // the two copies.
        Assert.Equal(chosen != null, answer.IsResolved);
        Assert.Equal(
            chosen switch
            {
                "local" => localText,
                "remote" => remoteText,
                _ => "",
            },
            answer.SelectedProfile
        );
    }

    [Fact]
    public void The_window_marks_the_better_side_of_each_quantity_and_the_copy_with_more_legendary_locomotives()
    {
        // The sides are made to disagree: the local copy has one locomotive more, the remote one
        // has 20 Soft against 10. The copy as a whole is still marked better on the local side.
        var local = Copy(Both(Locomotives("Locomotive_8", "Locomotive_14"), Money(10)));
        var remote = Copy(Both(Locomotives("Locomotive_8"), Money(20)));

        var result = _game.Get<IDefineConflictService>().DefineConflict(local, remote);

        Assert.True(result.HasConflict);
        Assert.True((result.LocalData.IsLocal, result.LocalData.IsBetter, result.RemoteData.IsBetter) == (true, true, false));
        Assert.Equal(["Experience", "Soft", "Hard", "Keys"], result.LocalData.Currencies.Select(currency => currency.Config.Id));
        Assert.Equal(
            ["Normal", "Rare", "Epic", "Legendary"],
            result.RemoteData.LocomotiveInfo.Select(type => type.TypeConfig.Id)
        );
        // Index 3 is Legendary and index 1 of the currencies is Soft, by the orders asserted just
        // above.
        var legendary = (result.LocalData.LocomotiveInfo[3], result.RemoteData.LocomotiveInfo[3]);
        Assert.Equal((true, false), (legendary.Item1.IsBetter, legendary.Item2.IsBetter));
        Assert.Equal((false, true), (result.LocalData.Currencies[1].IsBetter, result.RemoteData.Currencies[1].IsBetter));
        Assert.Equal(local, result.LocalData.MergedProfile);
    }

    [Fact]
    public void The_cards_show_each_copy_and_announce_only_what_changed()
    {
        var result = _game.Get<IDefineConflictService>().DefineConflict(Copy(Experience(3, 10)), Copy(Experience(2, 5)));
        var (info, currency, locomotives) = (
            new MergeInfoViewModel(),
            new MergeCurrencyViewModel(),
            new MergeLocomotiveViewModel()
        );
        var changed = new List<string?>();
        // Subscribed before the first SetModel, so the list also catches the changes made by the
        // first fill.
        foreach (var viewModel in new ViewModelBehaviour[] { info, currency, locomotives })
            viewModel.PropertyChanged += (_, change) => changed.Add(change.PropertyName);

        info.SetModel(result.LocalData);
        currency.SetModel(result.LocalData.Currencies[0]);
        locomotives.SetModel(result.LocalData.LocomotiveInfo[0]);
        Assert.Equal((3, true), ((int)info.Level, info.IsLocal));
        // The amount is total experience: the 10 points within level 3 plus 30 and 40 for the two
        // levels below it, 80 in all. The remote copy stands at level 2 with 5 points, so the
        // local side is better.
        Assert.Equal((10 + 30 + 40, true), ((int)currency.Amount, currency.IsBetter));
        Assert.Equal(result.LocalData.LocomotiveInfo[0].TypeColor, locomotives.Color);
        Assert.Contains("IsBetter", changed);

        changed.Clear();
        // The same models again must raise nothing, which shows that a property is announced only
        // when its value differs.
        info.SetModel(result.LocalData);
        currency.SetModel(result.LocalData.Currencies[0]);
        locomotives.SetModel(result.LocalData.LocomotiveInfo[0]);
        Assert.Empty(changed);

        info.SetModel(result.RemoteData);
        Assert.False(info.IsLocal);
        // Each save stamps its own last activity, so the two copies differ in that too.
        Assert.Equal(["Level", "LastActivity", "IsLocal"], changed);
    }

    [Fact]
    public void Two_copies_without_a_persistent_section_are_no_save()
    {
        // Neither text has a Persistent section. The TUTORIAL section in the second one does not
        // make it count as a save.
        Assert.Throws<SaveNotExistException>(() =>
            _game.Get<IDefineConflictService>().TryResolveConflictAutomatically("{}", """{"TUTORIAL":"{}"}""")
        );
    }

    /// <summary>The new player with a change.</summary>
    private string Copy(Action<CommandContext> change)
    {
        // The order matters: the new player's data is applied, the game restarts on it, and only
        // then is the change made and the profile collected. Without the first two steps a second
        // copy would still carry the changes of the first.
        Profile.Apply(_newPlayer);
        _game.Restart();
        _game.Edit(change);
        return Profile.CollectRawData();
    }

    private static Action<CommandContext> Both(params Action<CommandContext>[] changes) =>
        context => Array.ForEach(changes, change => change(context));

    private static Action<CommandContext> Experience(int level, int experience) =>
        context =>
        {
            // The experience is the progress within the level, not the total, so both values are
            // needed to place a player.
            context.Wallet.SetCurrency("Level", level);
            context.Wallet.SetCurrency("Experience", experience);
        };

    private static Action<CommandContext> Money(int soft) => context => context.Wallet.SetCurrency("Soft", soft);

    private static Action<CommandContext> Active(int hour) =>
        context => context.PersistentData.Get<PlayerGlobalParameters>().LastActivity = new DateTime(2030, 3, 4, hour, 0, 0);

    /// <summary>
    /// Each purchase gets a random id, so two copies with the same product can agree only by
    /// ProductId.
    /// </summary>
    private static Action<CommandContext> Bought(string product) =>
        context => context.Inventory.Add(new PurchaseData { Id = Guid.NewGuid().ToString(), ProductId = product });

    private static Action<CommandContext> Locomotives(params string[] models) =>
        context =>
        {
            // ToList takes a snapshot, because the loop removes items from the inventory it reads.
            // The new player's own locomotives go first, so the copy holds exactly the models
            // named.
            foreach (var locomotive in context.Inventory.Get<Locomotive>().ToList())
                context.Inventory.Remove(locomotive.Id);
            foreach (var model in models)
                context.Inventory.Add(
                    new Locomotive
                    {
                        Id = Guid.NewGuid().ToString(),
                        LocomotiveConfig = context.Config.Get<LocomotiveConfig>(model)!,
                    }
                );
        };
}
