/*
 * Runs the layers' analyzer over small sets of source texts and compares its reports, as sorted
 * strings, with the full list expected. The first test asks Places directly which layer a path
 * has; the others go through Analysis.Run, which parses the texts, compiles them in memory and
 * turns diagnostics into strings. The paths given with the texts matter as much as the texts,
 * since a type's layer depends on its file's folder. Since whole lists are compared, a case that
 * should pass unreported is tested by its absence.
 */
using System.Globalization;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;
using Quarrin.Analyzers;

namespace Quarrin.Tests.Game;

/// <summary>
/// The layers' analyzer, which the game's build runs, over small games of sources given by their paths below the game's folder: a
/// file of a feature lies in a layer, a layer uses nothing above it, and an action is checked and carried out in the data layer, with
/// the exceptions that its list names.
/// </summary>
public sealed class LayerTests
{
    /// <summary>A file that the shared folders hold outside the layers' own folders serves several features, and needs no layer.</summary>
    [Theory]
    [InlineData("orders/data/OrderCommand.cs", "data", true)]
    [InlineData("orders/data/jobs/Boost.cs", "data", true)]
    [InlineData("production/factory/views/FactoryPanel.cs", "features", true)]
    [InlineData("stations/animations/Flights.cs", "views", true)]
    [InlineData("worldmap/camera/Rig.cs", "views", true)]
    [InlineData("cheats/camera/CameraCheats.cs", "features", true)]
    [InlineData("store/iap/Store.cs", "adapters", true)]
    [InlineData("trains/TrainsFeature.cs", "features", true)]
    [InlineData("ui/presenters/Popup.cs", "presenters", true)]
    [InlineData("ui/widgets/Card.cs", null, true)]
    [InlineData("model/views/RowViews.cs", null, true)]
    [InlineData("orders/controllers/OrderController.cs", null, false)]
    [InlineData("orders/Data/Order.cs", null, false)]
    public void AFileTakesTheLayerOfTheFolderRightUnderItsFeature(string path, string? layer, bool placed)
    {
        // The folder right under the feature decides, so orders/data/jobs is data, and the views
        // folder under production/factory does not count: that path gives features. Some folders
        // take a layer of another name, as animations and camera give views and iap gives
        // adapters, but cheats/camera gives features, so the feature can matter too. A file
        // directly in its feature's folder is features. Names are compared by case: Data is not
        // data.
        Assert.Equal(layer, Places.Of(path));
        // A null layer has two meanings, and this tells them apart: ui/widgets and model/views are
        // shared folders that need no layer, while orders/controllers is a folder that nobody gave
        // one.
        Assert.Equal(placed, Places.IsPlaced(path));
    }

    /// <summary>
    /// Each source is there for one way of using a type. Store makes a TrainCard inside a method
    /// body, Ledger names Dispatch only in a typeof, and Depot never names Badge but calls its
    /// extension method Width on a Store. Book lies in another feature than Lens, and the use
    /// counts all the same. Yard uses Gauge, whose folder says nothing of view models but whose
    /// base class does.
    /// </summary>
    [Fact]
    public void AUseUpwardIsFoundByTheFolderOfTheFileThatDeclaresTheType()
    {
        // The namespaces say nothing of the layers, and one says the opposite.
        (string Path, string Text)[] sources =
        [
            ("trains/viewmodels/TrainCard.cs", "namespace A.Data; public class TrainCard { public Dispatch? Dispatch; }"),
            (
                "trains/viewmodels/nested/Badge.cs",
                "namespace A; public static class Badge { public static int Size = 2; public static int Width(this Store s) => 1; }"
            ),
            (
                "trains/presenters/Dispatch.cs",
                "namespace A; public class Dispatch { public int Size => Badge.Size; public Lens? Lens; }"
            ),
            ("trains/camera/Lens.cs", "namespace A; public class Lens { }"),
            (
                "trains/adapters/Depot.cs",
                "namespace A; public class Depot { public Store Store = new(); public int Width => Store.Width(); }"
            ),
            (
                "trains/data/Store.cs",
                "namespace A; public class Store { public void Open() { var card = new A.Data.TrainCard(); } }"
            ),
            ("orders/data/Ledger.cs", "namespace B; public class Ledger { public System.Type Kind = typeof(A.Dispatch); }"),
            ("orders/data/Book.cs", "namespace B; public class Book { public Ledger Ledger = new(); public A.Lens? Lens; }"),
            ("ui/common/Kit.cs", "namespace B; public class Kit { public A.Data.TrainCard? Card; }"),
            // A view model is one in any folder, and one kept among a feature's services is above the data layer still.
            ("trains/simulation/Gauge.cs", "namespace A; public class Gauge : Tolvek.Core.Ui.ViewModelBehaviour { }"),
            ("trains/data/Yard.cs", "namespace A; public class Yard { public Gauge? Gauge; }"),
            ("trains/adapters/Signal.cs", "namespace A; public class Signal { public Dispatch? Dispatch; }"),
            // A presenter by its base, though its file lies among the views, where nothing stopped it from using a view model.
            (
                "trains/views/DepotPresenter.cs",
                "namespace A; public class DepotPresenter : Dispatch { public A.Data.TrainCard? Card; }"
            ),
            // A type may use itself and what it holds, whichever layer it lies in.
            (
                "trains/viewmodels/Route.cs",
                "namespace A; public class Route : Dispatch { public Route? Next; public Leg? Part; public class Leg { public Route? Of; } }"
            ),
        ];

        // Gauge derives from the real ViewModelBehaviour, so the assembly that holds it is
        // referenced here as well. Without it the base class would not bind, and Run would stop at
        // its check of declarations before the analyzer started.
        var uses = Analysis.Run(
            sources,
            [
                .. FrameworkReferences(),
                Reference(typeof(Node).Assembly.Location),
                Reference(typeof(Tolvek.Core.Ui.ViewModelBehaviour).Assembly.Location),
            ]
        );

        // Uses that are allowed show by their absence. Kit lies in ui/common, which has no layer,
        // and may hold a TrainCard. TrainCard may use Dispatch, which lies below it. Dispatch is
        // reported for Badge but not for Lens, so a presenter may use a type of the views layer
        // though not a view model. Route may use its base, itself and its nested Leg.
        Assert.Equal(
            [
                "Book (orders/data/Book.cs) uses Lens (views)",
                "Depot (trains/adapters/Depot.cs) uses Badge (viewmodels)",
                "DepotPresenter (trains/views/DepotPresenter.cs) uses TrainCard (viewmodels)",
                "Dispatch (trains/presenters/Dispatch.cs) uses Badge (viewmodels)",
                "Ledger (orders/data/Ledger.cs) uses Dispatch (presenters)",
                "Signal (trains/adapters/Signal.cs) uses Dispatch (presenters)",
                "Store (trains/data/Store.cs) uses TrainCard (viewmodels)",
                "Yard (trains/data/Yard.cs) uses Gauge (viewmodels)",
            ],
            uses
        );
    }

    /// <summary>
    /// The layers' rules on actions are tested by what code does, since names and folders can
    /// mislead. A command counts as made when it is constructed and as run when it is given to the
    /// processor or when a transaction builder executes. Changes to the wallet, inventory and
    /// timers are found by the members called or assigned. Comparisons of held amounts or prices
    /// are found in operators, patterns, CompareTo, HasEnough and in helpers that are handed the
    /// amount. A text ending in brackets names the member or operator that was found.
    /// </summary>
    [Fact]
    public void AnActionOutsideTheDataLayerIsFoundByWhatItDoes()
    {
        (string Path, string Text)[] sources =
        [
            (
                "kit/Commands.cs",
                """
                namespace Tolvek.Core.Commands
                {
                    public sealed class CommandContext { }
                    public interface ICommand { bool IsCanBeApplied(CommandContext context); Task Run(CommandContext context); }
                    public interface ICommandsProcessor { Task Execute<T>(T command) where T : notnull; }
                    public static class Refusal { public static T Because<T>(this T failure, string key) where T : Exception => failure; }
                }
                namespace Tolvek.Core.Model
                {
                    public interface IWallet { void RemoveCurrency(string id, int amount); int GetCurrencyAmount(string id); }
                }
                namespace Tolvek.Core.Commands
                {
                    public sealed class Wallet : Tolvek.Core.Model.IWallet
                    {
                        public bool HasEnough(string id, int amount) => amount < 3;
                        public void RemoveCurrency(string id, int amount) { }
                        public int GetCurrencyAmount(string id) => 2;
                    }
                    public interface ICommandBuilder { ICommandBuilder RemoveTimer(string id); Task Execute(); }
                    public interface IDataEditor { ICommandBuilder StartTransaction(); }
                }
                namespace Tolvek.Core.Framework.Inventory
                {
                    public interface IInventory { void Remove(string id); bool Contains(string id); T? Get<T>(string id) where T : class; }
                    public interface IInventoryItem { string Id { get; } }
                }
                namespace Tolvek.Core.Timers
                {
                    public interface ITimerModel { TimeSpan TimeLeft { get; set; } }
                    public interface ITimerService
                    {
                        void SetupTimer(string id, string source, TimeSpan delay);
                        bool HasTimer(string id);
                        ITimerModel GetTimer(string id);
                    }
                }
                namespace Tolvek.Core.Ui
                {
                    public abstract class ViewModelBehaviour { }
                }
                namespace Tolvek.Core.Model
                {
                    public interface IPurseCurrencyModel { System.Numerics.BigInteger Amount { get; } int Count { get; } }
                    public interface IPurse { IPurseCurrencyModel Hard { get; } }
                }
                """
            ),
            (
                "clans/data/PayCommand.cs",
                """
                using Tolvek.Core.Commands;
                namespace A;
                public sealed class PayCommand(Wallet wallet) : ICommand
                {
                    public bool IsCanBeApplied(CommandContext context) => wallet.HasEnough("coins", 2);
                    public Task Run(CommandContext context) => Task.CompletedTask;
                }
                public interface ISendUseCase { void Send(); Task Found(); }
                public sealed class ClanData(ICommandsProcessor commands, Wallet wallet) : ISendUseCase
                {
                    public void Send() => commands.Execute(new PayCommand(wallet)).Forget();
                    public Task Found() => commands.Execute(new PayCommand(wallet));
                    public void Refresh() => commands.Execute(new PayCommand(wallet)).Forget();
                }
                """
            ),
            (
                "clans/adapters/ClanAdapter.cs",
                """
                using Tolvek.Core.Commands;
                namespace A;
                public interface ILeaveUseCase { void Leave(); }
                public sealed class ClanAdapter(ClanData data, Wallet wallet) : ILeaveUseCase
                {
                    public void Leave() => data.Found().Forget();
                    public async Task Found()
                    {
                        if (!wallet.HasEnough("coins", 2))
                            throw new InvalidOperationException("not enough");
                        await data.Found();
                    }
                    public async Task Join(bool full)
                    {
                        if (full)
                            throw new InvalidOperationException("full").Because("clan_full");
                        await data.Found();
                    }
                    public bool CanFound => wallet.HasEnough("coins", 2);
                }
                """
            ),
            (
                "clans/presenters/ClanPresenter.cs",
                """
                using Tolvek.Core.Commands;
                namespace A;
                public sealed class ClanPresenter(ICommandsProcessor commands, Wallet wallet)
                {
                    public Task Pay() => commands.Execute(new PayCommand(wallet));
                }
                """
            ),
            (
                "clans/views/ClanWindowPresenter.cs",
                """
                using Tolvek.Core.Commands;
                namespace A;
                public sealed class ClanWindowPresenter(Tolvek.Core.Model.IWallet wallet, ClanData data)
                {
                    public bool Enough => wallet.GetCurrencyAmount("coins") >= 2;
                    public async Task Found(int price)
                    {
                        var held = wallet.GetCurrencyAmount("coins");
                        if (held < price)
                            return;
                        await data.Found();
                    }
                    public void Pay(int price) => wallet.RemoveCurrency("coins", price);
                }
                """
            ),
            (
                "clans/views/ClanShopPresenter.cs",
                """
                using Tolvek.Core.Commands;
                using Tolvek.Core.Model;
                namespace A;
                public sealed class ClanShopPresenter(IPurse purse, Wallet wallet, IDataEditor editor)
                {
                    public bool Offered(int price) => purse.Hard.Count >= price;
                    public Task Skip() => editor.StartTransaction().RemoveTimer("x").Execute();
                }
                public sealed class ClanHelperPresenter(Wallet wallet)
                {
                    private bool CanPay(int price) => wallet.GetCurrencyAmount("coins") >= price;
                    public bool Buy(int price)
                    {
                        if (!CanPay(price))
                            return false;
                        return true;
                    }
                }
                public sealed class ClanHeldPresenter(Wallet wallet)
                {
                    private int Held => wallet.GetCurrencyAmount("coins");
                    public bool Buy(int price)
                    {
                        if (Held < price)
                            return false;
                        return true;
                    }
                }
                public sealed class ClanPursePresenter(IPurse purse)
                {
                    public bool Buy(int price)
                    {
                        if (purse.Hard.Amount < price)
                            return false;
                        return true;
                    }
                }
                public sealed class ClanOfferPresenter(ClanShopPresenter shop)
                {
                    public bool Shown;
                    public void Show(int price)
                    {
                        if (shop.Offered(price))
                            Shown = true;
                    }
                }
                public sealed partial class ClanLedger { public Task Pay() => Run(); }
                """
            ),
            (
                // What a newcomer writes where the folders do not say what it is.
                "clans/views/ClanNewcomers.cs",
                """
                using Tolvek.Core.Commands;
                namespace A;
                public sealed class ClanTag { public int Price; }
                public sealed class ClanPricePresenter(Wallet wallet)
                {
                    private const int Price = 5;
                    public bool Affordable;
                    public void Refresh(int price) => Affordable = wallet.GetCurrencyAmount("coins") >= price;
                    public bool Short() => wallet.GetCurrencyAmount("coins") is < Price;
                    public int Order(int price) => wallet.GetCurrencyAmount("coins").CompareTo(price);
                    public bool Cheap(ClanTag tag, int held) => tag.Price <= held;
                    public bool Free(ClanTag tag) => tag.Price <= 0;
                    public string Shown => wallet.GetCurrencyAmount("coins").ToString();
                }
                public sealed class ClanDirectPresenter(CommandContext context, ICommand command)
                {
                    public Task Pay() => command.IsCanBeApplied(context) ? command.Run(context) : Task.CompletedTask;
                }
                public sealed class ClanStockPresenter(Tolvek.Core.Framework.Inventory.IInventory inventory, Tolvek.Core.Timers.ITimerService timers)
                {
                    public bool Held => inventory.Contains("crate") && timers.HasTimer("t");
                    public void Drop() => inventory.Remove("crate");
                    public void Wait() => timers.SetupTimer("t", "clan", TimeSpan.FromSeconds(1));
                }
                // A saved item or timer changed in place, which its own code and its making may do.
                public sealed class ClanCrate : Tolvek.Core.Framework.Inventory.IInventoryItem
                {
                    public string Id => "crate";
                    public int Level;
                    public void Raise() => Level++;
                    public static ClanCrate Made() => new() { Level = 1 };
                }
                public sealed class ClanCratePresenter(
                    Tolvek.Core.Framework.Inventory.IInventory inventory,
                    Tolvek.Core.Timers.ITimerService timers,
                    Wallet wallet
                )
                {
                    public void Raise() => inventory.Get<ClanCrate>("crate")!.Level++;
                    public void Set(ClanCrate crate) => crate.Level = 2;
                    public void Hurry() => timers.GetTimer("t").TimeLeft = TimeSpan.Zero;
                    // What the wallet holds, weighed in a helper that it is handed to; one handed no such amount weighs nothing.
                    public bool Affordable(int price) => Enough(wallet.GetCurrencyAmount("coins"), needed: price);
                    private static bool Enough(int held, int needed) => held >= needed;
                    public bool Packed(int crates) => Full(crates, 4);
                    private static bool Full(int held, int room) => held >= room;
                }
                """
            ),
            (
                "clans/data/ClanBadgeViewModel.cs",
                """
                namespace A;
                public sealed class ClanBadgeViewModel(Tolvek.Core.Commands.Wallet wallet) : Tolvek.Core.Ui.ViewModelBehaviour
                {
                    public void Pay() => wallet.RemoveCurrency("coins", 1);
                }
                public sealed class ClanChargeCommand(Tolvek.Core.Commands.Wallet wallet) : Tolvek.Core.Commands.ICommand
                {
                    public bool IsCanBeApplied(Tolvek.Core.Commands.CommandContext context) => wallet.GetCurrencyAmount("coins") >= 1;
                    public Task Run(Tolvek.Core.Commands.CommandContext context)
                    {
                        wallet.RemoveCurrency("coins", 1);
                        return Task.CompletedTask;
                    }
                }
                """
            ),
            (
                "clans/data/ClanLedger.Run.cs",
                """
                namespace A;
                public sealed partial class ClanLedger(Tolvek.Core.Commands.ICommandsProcessor commands, Tolvek.Core.Commands.Wallet wallet)
                {
                    private Task Run() => commands.Execute(new PayCommand(wallet));
                }
                """
            ),
            (
                "clans/ClanFeature.cs",
                "namespace A; public sealed class ClanFeature { public Tolvek.Core.Commands.ICommand Pay(Tolvek.Core.Commands.Wallet w) => new PayCommand(w); }"
            ),
        ];

        // The kit source declares its own small versions of the Tolvek.Core types, in the
        // namespaces where the rules look for them, so the Core assembly is not referenced here. A
        // rule that comes to watch a further Core member needs that member added to the kit before
        // a source can use it.
        var found = Analysis.Run(sources, [.. FrameworkReferences(), Reference(typeof(Node).Assembly.Location)]);

        // Several near misses must stay out of the list. Refresh has the same body as Send, but
        // Send carries out an interface's method and Refresh does not. ClanCrate may change its
        // own Level, and an initializer may set it. Full compares two numbers, neither of them
        // from the wallet, while Enough is reported because it is handed the held amount.
        // ClanChargeCommand changes the wallet as a data type may, but ClanBadgeViewModel in the
        // same file is a view model by its base. ClanOfferPresenter only asks another type for the
        // answer.
        Assert.Equal(
            [
                "ClanAdapter (clans/adapters/ClanAdapter.cs) forgets a task in Leave, so its failure leaves the game out of step",
                "ClanAdapter (clans/adapters/ClanAdapter.cs) weighs what the wallet holds or a price against an amount (HasEnough)",
                "ClanAdapter (clans/adapters/ClanAdapter.cs) words a refusal, away from the step that refuses",
                "ClanBadgeViewModel (clans/data/ClanBadgeViewModel.cs) changes the wallet (RemoveCurrency)",
                "ClanCratePresenter (clans/views/ClanNewcomers.cs) changes the inventory (ClanCrate.Level)",
                "ClanCratePresenter (clans/views/ClanNewcomers.cs) changes the timers (ITimerModel.TimeLeft)",
                "ClanCratePresenter (clans/views/ClanNewcomers.cs) weighs what the wallet holds or a price against an amount (>=, in Enough)",
                "ClanData (clans/data/PayCommand.cs) forgets a task in Send, so its failure leaves the game out of step",
                "ClanDirectPresenter (clans/views/ClanNewcomers.cs) calls a command's IsCanBeApplied without the command processor",
                "ClanDirectPresenter (clans/views/ClanNewcomers.cs) calls a command's Run without the command processor",
                "ClanFeature (clans/ClanFeature.cs) makes PayCommand",
                "ClanHeldPresenter (clans/views/ClanShopPresenter.cs) weighs what the wallet holds or a price against an amount (<)",
                "ClanHelperPresenter (clans/views/ClanShopPresenter.cs) weighs what the wallet holds or a price against an amount (>=)",
                "ClanLedger (clans/views/ClanShopPresenter.cs) lies in the layers data and views; keep a type's parts in one layer",
                "ClanPresenter (clans/presenters/ClanPresenter.cs) makes PayCommand",
                "ClanPresenter (clans/presenters/ClanPresenter.cs) runs commands",
                "ClanPricePresenter (clans/views/ClanNewcomers.cs) weighs what the wallet holds or a price against an amount (<=)",
                "ClanPricePresenter (clans/views/ClanNewcomers.cs) weighs what the wallet holds or a price against an amount (>=)",
                "ClanPricePresenter (clans/views/ClanNewcomers.cs) weighs what the wallet holds or a price against an amount (CompareTo)",
                "ClanPricePresenter (clans/views/ClanNewcomers.cs) weighs what the wallet holds or a price against an amount (is <)",
                "ClanPursePresenter (clans/views/ClanShopPresenter.cs) weighs what the wallet holds or a price against an amount (<)",
                "ClanShopPresenter (clans/views/ClanShopPresenter.cs) changes the timers (RemoveTimer)",
                "ClanShopPresenter (clans/views/ClanShopPresenter.cs) runs commands",
                "ClanShopPresenter (clans/views/ClanShopPresenter.cs) weighs what the wallet holds or a price against an amount (>=)",
                "ClanStockPresenter (clans/views/ClanNewcomers.cs) changes the inventory (Remove)",
                "ClanStockPresenter (clans/views/ClanNewcomers.cs) changes the timers (SetupTimer)",
                "ClanWindowPresenter (clans/views/ClanWindowPresenter.cs) changes the wallet (RemoveCurrency)",
                "ClanWindowPresenter (clans/views/ClanWindowPresenter.cs) weighs what the wallet holds or a price against an amount (<)",
                "ClanWindowPresenter (clans/views/ClanWindowPresenter.cs) weighs what the wallet holds or a price against an amount (>=)",
            ],
            found
        );
    }

    /// <summary>
    /// What the list allows is not reported, an entry that nothing needs any more is, and so is one without its reason or the rules
    /// that it allows; a listed type that breaks a rule its line does not name is reported as any other. A file in a folder that
    /// names no layer is reported too, since it would keep its types out of every rule.
    /// </summary>
    [Fact]
    public void TheListAllowsWhatItNamesAndReportsWhatNoLongerHappens()
    {
        (string Path, string Text)[] sources =
        [
            (
                "kit/Wallet.cs",
                "namespace Tolvek.Core.Model { public interface IWallet { void RemoveCurrency(string id, int amount); int GetCurrencyAmount(string id); } }"
            ),
            ("trains/viewmodels/TrainCard.cs", "namespace A; public class TrainCard { }"),
            ("trains/presenters/Dispatch.cs", "namespace A; public class Dispatch { public TrainCard? Card; }"),
            (
                "trains/adapters/Signal.cs",
                "namespace A; public class Signal { public TrainCard? Card; public Dispatch? Dispatch; }"
            ),
            ("trains/controllers/Switch.cs", "namespace A; public class Switch { }"),
            (
                "trains/presenters/Fares.cs",
                """
                using Tolvek.Core.Model;
                namespace A;
                public sealed class Fare(IWallet wallet)
                {
                    public bool Offered(int price) => wallet.GetCurrencyAmount("coins") >= price;
                    public void Pay(int price) => wallet.RemoveCurrency("coins", price);
                }
                public sealed class Ticket(IWallet wallet)
                {
                    public bool Offered(int price) => wallet.GetCurrencyAmount("coins") >= price;
                }
                """
            ),
        ];
        // Reports about the list count its rows from one, with the comment and the blank row
        // included, so "Signal > Lamp" is row 5 and adding a row above it shifts the numbers
        // expected below. An entry covers just what it names: Signal may use Dispatch but is
        // reported for TrainCard, and Fare may weigh but is reported for changing the wallet.
        // Ticket's first entry is half needed, so only its unused rule, timers, is reported as no
        // longer happening.
        var found = Analysis.Run(
            sources,
            [.. FrameworkReferences(), Reference(typeof(Node).Assembly.Location)],
            """
            # A comment, and a blank line.

            Dispatch > TrainCard: the dispatch shows the card that it sends
            Signal > Dispatch: the signal waits for the dispatch
            Signal > Lamp: the lamp is gone
            Switch (commands): the switch is gone too
            Depot
            Fare (weighs): greys the fare's price when the wallet holds less
            Ticket (weighs, timers): greys the ticket's price, and no longer starts its timer
            Ticket: a line that names no rule
            Ticket (lamps): a rule that does not exist
            Signal > Lamp (weighs): a use, which names no rule
            """
        );

        // This ending is shared by the four reports on malformed entries. It has to match the
        // analyzer's text word for word, with the rules in the same order, so a new rule means a
        // change here too.
        const string Write =
            "write 'User (rules): reason', with rules among commands, wallet, inventory, timers, refusal, weighs, forgets, split, "
            + "or 'User > Used: reason'";
        // The order is by character code: capitals come before small letters, and "layers.txt(10)"
        // comes before "layers.txt(5)" because 1 is less than 5. The last entry names its path
        // twice, once from the prefix that Describe adds and once from the message itself. Switch
        // still exists as a class, but it does nothing with commands, so its exception counts as
        // unneeded.
        Assert.Equal(
            [
                "Fare (trains/presenters/Fares.cs) changes the wallet (RemoveCurrency)",
                "Signal (trains/adapters/Signal.cs) uses TrainCard (viewmodels)",
                "layers.txt(10): An exception that names no rule that it allows; " + Write,
                "layers.txt(11): An exception that names the unknown rule 'lamps'; " + Write,
                "layers.txt(12): An exception of a use that names rules, which only actions take; " + Write,
                "layers.txt(5): The exception 'Signal > Lamp' no longer happens; remove it from the list",
                "layers.txt(6): The exception 'Switch (commands)' no longer happens; remove it from the list",
                "layers.txt(7): An exception without its reason; " + Write,
                "layers.txt(9): The exception 'Ticket (timers)' no longer happens; remove it from the list",
                "trains/controllers/Switch.cs: trains/controllers/Switch.cs lies in a folder that names no layer; move it into its layer's folder, or give the folder a layer",
            ],
            found
        );
    }

    /// <summary>Without its list, or with one in another folder than the game's files, nothing would be checked, and the build says so.</summary>
    [Theory]
    [InlineData(null, "The layers' list 'layers.txt' is missing")]
    [InlineData("elsewhere/", "The layers' list 'elsewhere/layers.txt' lies beside none of its files")]
    public void AGameWithoutItsListFailsRatherThanGoUnchecked(string? listFolder, string message)
    {
        (string Path, string Text)[] sources =
        [
            ("trains/viewmodels/TrainCard.cs", "namespace A; public class TrainCard { }"),
            ("trains/data/Store.cs", "namespace A; public class Store { public TrainCard? Card; }"),
        ];
        // Store is a data type that uses a view model, which the analyzer reports when it has its
        // list. With null no list is handed over at all; with "elsewhere/" there is one, but
        // outside the folder that the sources are placed in.
        var found = Analysis.Run(
            sources,
            [.. FrameworkReferences(), Reference(typeof(Node).Assembly.Location)],
            listFolder: listFolder
        );

        // The single expected string proves two things: the message appears, and Store's use goes
        // unreported. It begins with a colon because the diagnostic has no place in a file, so
        // Describe has an empty path to put before it.
        Assert.Equal([$": {message}; give the game's project its list among its additional files, in the game's folder"], found);
    }

    /// <summary>
    /// The runtime host lists the assemblies it may load in this property, as one string of paths.
    /// Those beside the assembly of object belong to the framework itself; the others, such as the
    /// tests' own and their packages', are dropped so that the compiled sources see nothing by
    /// accident. Under a host that does not set the property the value is null and Split throws.
    /// The sequence is lazy, so the files are opened when a caller spreads it.
    /// </summary>
    private static IEnumerable<MetadataReference> FrameworkReferences() =>
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Where(file => Path.GetDirectoryName(file) == Path.GetDirectoryName(typeof(object).Assembly.Location))
            .Where(IsManaged)
            .Select(Reference);

    private static MetadataReference Reference(string file) => MetadataReference.CreateFromFile(file);

    /// <summary>
    /// Tells a managed assembly from a native library or a bare module, neither of which can serve
    /// as an assembly reference. HasMetadata is asked first because GetMetadataReader throws on an
    /// image without metadata. A file that is no executable image at all raises an exception
    /// instead of giving false.
    /// </summary>
    private static bool IsManaged(string file)
    {
        using var stream = File.OpenRead(file);
        using var reader = new PEReader(stream);
        return reader.HasMetadata && reader.GetMetadataReader().IsAssembly;
    }
}

/// <summary>Compiles sources given by their paths below the game's folder with the game's global usings, and runs the layers' analyzer.</summary>
internal static class Analysis
{
    /// <summary>
    /// The folder that stands for the game's own: Run puts it before each source's path, Describe
    /// takes it off again, and the list lies in it unless a test says otherwise. It is joined to
    /// paths without a separator, so it has to end in a slash.
    /// </summary>
    private const string Root = "game/";

    /// <summary>
    /// The test sources lean on these, using Task, TimeSpan and exceptions without a using of their
    /// own. A source that needs another namespace must name it in full or bring its own using
    /// directive.
    /// </summary>
    private const string GlobalUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Numerics;
        global using System.Threading;
        global using System.Threading.Tasks;
        global using Tolvek.Engine;
        global using Tolvek.Engine.Ui;
        """;

    /// <summary>
    /// Each diagnostic, sorted: a finding as its user, the file below the game's folder and what it does; any other by its place and
    /// message.
    /// </summary>
    public static IReadOnlyList<string> Run(
        IEnumerable<(string Path, string Text)> sources,
        IEnumerable<MetadataReference> references,
        string list = "",
        string? listFolder = Root
    )
    {
        // One set of options serves all the trees, since a compilation refuses trees parsed with
        // different language versions.
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        // The path is what the analyzer judges by, so a text moved to another path can change the
        // result without a change to its code.
        var trees = sources.Select(source => CSharpSyntaxTree.ParseText(source.Text, options, Root + source.Path)).ToList();
        var usings = CSharpSyntaxTree.ParseText(GlobalUsings, options, "GlobalUsings.cs");
        // A library is built because the sources have no entry point, and nullable annotations are
        // turned on since the sources use them.
        var compilation = CSharpCompilation.Create(
            "Quarrin.Game",
            [.. trees, usings],
            references,
            new CSharpCompilationOptions(
                OutputKind.DynamicallyLinkedLibrary,
                nullableContextOptions: NullableContextOptions.Enable
            )
        );
        // A declaration that does not bind would hide what its file does.
        var errors = compilation
            .GetDeclarationDiagnostics()
            .Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error)
            .Take(5)
            .ToList();
        // This covers declarations such as base types, signatures and field types, but not the
        // statements in method bodies. A misspelt call inside a body passes here and shows only as
        // a finding that is missing from the result, so look there first when a new case is not
        // reported. At most five errors are shown.
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        // The list reaches the analyzer as an additional file, as it does from a project, or not
        // at all when the folder is null. An exception thrown inside the analyzer comes back as a
        // diagnostic, so it turns up among the results and fails the comparison. GetResult blocks
        // the test and rethrows a failure of the run as it is, not wrapped in an
        // AggregateException.
        var found = compilation
            .WithAnalyzers(
                [new LayerAnalyzer()],
                new AnalyzerOptions(listFolder is null ? [] : [new ListText(listFolder + Exceptions.FileName, list)])
            )
            .GetAnalyzerDiagnosticsAsync()
            .GetAwaiter()
            .GetResult();
        // Equal texts are merged, so a type that breaks a rule twice in the same way gives one
        // line: ClanAdapter calls HasEnough in two members and is listed once. A test therefore
        // cannot count occurrences. Sorting by character code gives the same order whatever the
        // culture or the order in which the analyzer reports.
        return [.. found.Select(Describe).Distinct().Order(StringComparer.Ordinal)];
    }

    /// <summary>
    /// Produces one of three forms: "Store (trains/data/Store.cs) uses TrainCard (viewmodels)" for
    /// a finding, "layers.txt(5): message" for the list, and "path: message" for the rest.
    /// </summary>
    private static string Describe(Diagnostic diagnostic)
    {
        // A diagnostic without a location gives a span without a path, which the next statement
        // turns into an empty string.
        var span = diagnostic.Location.GetLineSpan();
        var path = span.Path ?? "";
        // "game/trains/data/Store.cs" becomes "trains/data/Store.cs", while "elsewhere/layers.txt"
        // has no such start and stays whole.
        var file = path.StartsWith(Root, StringComparison.Ordinal) ? path[Root.Length..] : path;
        // The analyzer puts the type and the deed into these two properties of a finding. Both
        // keys must be there; if either were renamed, findings would fall through to the plain
        // form and the expected lists would no longer match.
        if (diagnostic.Properties.TryGetValue("User", out var user) && diagnostic.Properties.TryGetValue("What", out var what))
            return $"{user} ({file}) {what}";
        // Roslyn counts rows from zero, so one is added to match what an editor shows. Source
        // files get no row number, which lets a test's text be rearranged without changing what is
        // expected.
        return file.EndsWith(".txt", StringComparison.Ordinal)
            ? $"{file}({span.StartLinePosition.Line + 1}): {diagnostic.GetMessage(CultureInfo.InvariantCulture)}"
            : $"{file}: {diagnostic.GetMessage(CultureInfo.InvariantCulture)}";
    }

    /// <summary>
    /// Serves the list from memory in place of a file on disk, so a test can write its entries
    /// inline; the path is just a label, which the analyzer compares with the paths of the sources.
    /// </summary>
    private sealed class ListText(string path, string text) : AdditionalText
    {
        public override string Path => path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }
}
