/*
 * Runs clan creation through a whole GameFixture with the clan service replaced, to check when the
 * price leaves the wallet. A ClanFounding in the inventory marks a founding that is still
 * unsettled: it appears when the answer is lost, survives a restart, and goes once the clan is
 * paid or the request is refused. Each test sets the answers of CreateClan and ClanMenu first,
 * then runs Found or CorporationMenu, and compares the balance, the inventory and the number of
 * CreateClan calls.
 */
using GrpcApi;
using Quarrin.Adapters.Profile;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.Model.Items;
using Quarrin.Tests.Game.Expansion;
using Tolvek.Server.Grpc.Common;
using Tolvek.Server.Internal;
using static Quarrin.Tests.Game.Corporations.ClanRecords;
using MenuTypes = Tolvek.Server.Internal.ClanMenuResponse.Types;

namespace Quarrin.Tests.Game.Corporations;

/// <summary>A clan's founding and its price, through the real data layer, wallet and save.</summary>
public sealed class ClanFoundingTests : IDisposable
{
    /// <summary>
    /// Every successful payment in these tests takes the balance from 30 to 5.
    /// </summary>
    private static readonly (string, int) Price = ("Hard", 25);

    private readonly IClanService _clans = Replying.Create<IClanService>();
    private readonly GameFixture _game;

    public ClanFoundingTests()
    {
        _game = new GameFixture(bind: container =>
        {
            // The wrapper is built around the services already registered, so they are resolved
            // before Replace puts the wrapper in their place.
            container.Replace(ClansOnly.Over(container.Resolve<IServerInternalServices>(), _clans));
            container.Replace(Inert.Create<ISaveProfileUseCase>());
        });
        // Enough for one founding and not for two, so a double charge could not pass unnoticed.
        _game.Edit(context => context.Wallet.SetCurrency("Hard", 30));
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_founding_is_paid_once_the_backend_made_the_clan_even_when_the_menu_then_fails_and_a_refused_one_costs_nothing()
    {
        Answer(
            "CreateClan",
            new CreateClanResponse
            {
                Status = CreateClanResponse.Types.Status.ValidationError,
                Failure = new() { Error = 0 },
            }
        );
        // Validation error 0 arrives as NameTakenException. A definite refusal leaves neither a
        // charge nor a pending founding behind.
        Assert.Throws<NameTakenException>(() => _game.Engine.Run(Found()));
        Assert.Equal(30, Hard);
        Assert.Empty(_game.Inventory.Get<ClanFounding>());

        Answer("CreateClan", new CreateClanResponse { Status = CreateClanResponse.Types.Status.OK });
        // Creation succeeds and the menu request that follows it fails, so the caller sees an
        // exception although the clan exists.
        Replying.Set(_clans, "ClanMenu", Task.FromException<ClanMenuResponse>(new TimeoutException("menu")));
        Assert.Throws<TimeoutException>(() => _game.Engine.Run(Found()));
        // 30 - 25 = 5: the payment hangs on the creation's answer and not on the menu's.
        Assert.Equal(5, Hard);
        Assert.Empty(_game.Inventory.Get<ClanFounding>());

        InClan();
        _game.Engine.Run(_game.Get<ICorporationDataProvider>().CorporationMenu());
        Assert.Equal("new", _game.Glimra.Corporations.MyCorporation!.Id);
        Assert.Equal(5, Hard);
        // One call for the refusal and one for the success. The later menu sent none, because no
        // founding was pending.
        Assert.Equal(2, Calls("CreateClan"));
    }

    /// <summary>
    /// The server made the clan while the answer was lost, and the game was closed before it came: the founding is in the save,
    /// the start's menu asks for it again, and the clan is paid once, when the wallet holds the price.
    /// </summary>
    [Fact]
    public void A_founding_whose_answer_was_lost_is_kept_over_a_start_and_paid_once_when_the_menu_asks_again()
    {
        var lost = new NetworkException(
            NetworkError.ConnectionLoss,
            new Grpc.Core.RpcException(new(Grpc.Core.StatusCode.DeadlineExceeded, ""))
        );
        // A timed-out call leaves open whether the server made the clan, so the request has to be
        // kept and not dropped.
        Replying.Set(_clans, "CreateClan", Task.FromException<CreateClanResponse>(lost));
        Assert.Throws<NetworkException>(() => _game.Engine.Run(Found()));
        Assert.Equal(30, Hard);
        // The id is remembered to show that the restart and the later retries keep the same
        // request instead of starting a new one.
        var kept = Assert.Single(_game.Inventory.Get<ClanFounding>()).RequestId;

        _game.Restart();
        Assert.Equal(kept, Assert.Single(_game.Inventory.Get<ClanFounding>()).RequestId);
        Answer("CreateClan", new CreateClanResponse { Status = CreateClanResponse.Types.Status.OK });
        InClan();

        // The gems went elsewhere meanwhile: the clan stays owed, and the next menu asks again.
        _game.Edit(context => context.Wallet.SetCurrency("Hard", 10));
        _game.Engine.Run(_game.Get<ICorporationDataProvider>().CorporationMenu());
        Assert.Equal(10, Hard);
        Assert.Equal(kept, Assert.Single(_game.Inventory.Get<ClanFounding>()).RequestId);

        _game.Edit(context => context.Wallet.SetCurrency("Hard", 30));
        _game.Engine.Run(_game.Get<ICorporationDataProvider>().CorporationMenu());
        // The second menu must find nothing left to settle; otherwise the balance or the call
        // count would move again.
        _game.Engine.Run(_game.Get<ICorporationDataProvider>().CorporationMenu());
        Assert.Equal("new", _game.Glimra.Corporations.MyCorporation!.Id);
        Assert.Equal(5, Hard);
        Assert.Empty(_game.Inventory.Get<ClanFounding>());
        // The lost call, the menu with 10 in the wallet and the first menu with 30. The last menu
        // adds none.
        Assert.Equal(3, Calls("CreateClan"));
        // Takes whatever was logged on the way, without asserting on it.
        _game.Engine.TakeErrors();
    }

    private int Hard => (int)_game.Wallet.GetCurrencyAmount("Hard");

    private Task Found() =>
        _game.Get<ICorporationDataProvider>().CreateCorporation("n", "logo", "en", "", JoinType.Open, 1, Price);

    private void InClan() =>
        Answer(
            "ClanMenu",
            new ClanMenuResponse
            {
                Status = MenuTypes.Status.InClan,
                InClan = new() { MyClan = MyClan("new", Member("me", ClanMemberRole.LEADER)) },
            }
        );

    /// <summary>
    /// Sets a completed answer; the tests use Replying.Set directly where the call has to fail.
    /// </summary>
    private void Answer<T>(string call, T answer) => Replying.Set(_clans, call, Task.FromResult(answer));

    private int Calls(string name) => Inert.CallsTo(_clans).Count(call => call.Name == name);
}
