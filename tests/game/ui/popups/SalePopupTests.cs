/*
 * Drives the two selling popups on a PopupStage whose game adapters are replaced by stubs, so the
 * counts and refunds on screen follow from fixed answers. The constructor binds both presenters
 * and the stubs. Each test then calls Show, settles the stage so the views can be read, clicks or
 * presses Escape, and runs the engine on the task from Show to get the popup's answer. Rows and
 * Shown read the sell popup by node name and position, so the order of the types decides which
 * index a test clicks.
 */
using Quarrin.Adapters.Trains;
using Quarrin.Adapters.Trains.Models;
using Quarrin.Content.Theme;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.Popups;

namespace Quarrin.Tests.Game.Ui.Popups;

public sealed class SalePopupTests : IDisposable
{
    private readonly PopupStage _stage;

    public SalePopupTests()
    {
        var types = new[] { Type("common", Tone.Unavailable), Type("rare", Tone.Act) };
        // The answers are chosen so each figure can be traced. A refund by type is 5 for "common"
        // and 0 for another id, with null allowed because a pick may be missing. A refund by
        // currency is the length of the currency's name: "NormalDetails" gives 13 and "Soft" gives
        // 4.
        var disassembly = Stub<ILocomotiveDisassembleAdapter>.Of(
            ("GetRegionDuplicateCountOfType", (Func<object?[], object?>)(args => (string)args[0]! == "common" ? 2 : 0)),
            (
                "GetRecycleRefundOfDuplicateWithType",
                (Func<object?[], object?>)(args => new BigInteger((string?)args[0] == "common" ? 5 : 0))
            ),
            ("GetCurrenciesForCompensation", (Func<object?[], object?>)(_ => (IReadOnlyList<string>)["NormalDetails", "Soft"])),
            ("GetRecycleRefundOfDuplicate", (Func<object?[], object?>)(args => new BigInteger(((string)args[1]!).Length)))
        );
        _stage = new(container =>
        {
            container.BindAll<SellDuplicateLocomotivePresenter>();
            container.BindAll<SellLocomotiveConfirmationPresenter>();
            container.Replace(disassembly);
            container.Replace(
                Stub<ILocomotiveTypeDataAdapter>.Of(
                    ("GetLocomotiveTypes", (IReadOnlyList<ILocomotiveTypeModel>)types),
                    (
                        "GetLocomotiveTypeModel",
                        (Func<object?[], object?>)(args => types.First(type => type.Id == (string)args[0]!))
                    )
                )
            );
            // The list is built when the adapter is asked, because Recycled reads _stage, and that
            // field is assigned only once the PopupStage constructor has returned.
            container.Replace(
                Stub<IRecycleCountablesAdapter>.Of(("GetRecycleCountables", (Func<object?[], object?>)(_ => Recycled())))
            );
        });
    }

    public void Dispose() => _stage.Dispose();

    private IReadOnlyList<ICountableModel> Recycled()
    {
        var purse = _stage.Game.Glimra.Wallet;
        return [purse.FindCurrency("NormalDetails")!, purse.FindCurrency("RareDetails")!];
    }

    [Fact]
    public void PickingATypeShowsWhatItsDuplicatesPayAndPickingItAgainTakesThePickBack()
    {
        var answer = _stage.Get<ISellDuplicateLocomotivePresenter>().Show();
        _stage.Settle();
        // The rows follow the order of the stubbed types: "common" has 2 duplicates and "rare" has
        // 0. With nothing picked, both refund rows read 0.
        Assert.Equal(["2", "0"], Shown("DuplicateTrainView"));
        Assert.Equal(["0", "0"], Shown("RecycleCurrencyView"));
        Assert.True(Part("Locked").ActiveInHierarchy);

        var types = Rows("DuplicateTrainView");
        _stage.Click(types[1]);
        // A type with no duplicates cannot be sold, so clicking "rare" leaves the lock showing.
        Assert.True(Part("Locked").ActiveInHierarchy);
        _stage.Click(types[0]);
        Assert.Equal(["5", "5"], Shown("RecycleCurrencyView"));
        Assert.True(types[0].Part("Selected").ActiveInHierarchy);
        // The second click on the same row clears the pick and the lock returns. The third picks
        // it again, so the sell button has a type to answer with.
        _stage.Click(types[0]);
        Assert.True(Part("Locked").ActiveInHierarchy);
        _stage.Click(types[0]);
        _stage.Click("SellDuplicateLocomotivePopup", "popup_sell");
        Assert.Equal("common", _stage.Engine.Run(answer));

        // Showing the popup again must neither add rows to the earlier two nor keep the old
        // selection; leaving by Escape answers null instead of a type id.
        answer = _stage.Get<ISellDuplicateLocomotivePresenter>().Show();
        _stage.Settle();
        Assert.Equal(2, Rows("DuplicateTrainView").Length);
        Assert.False(Rows("DuplicateTrainView")[0].Part("Selected").ActiveInHierarchy);
        _stage.PressEscape();
        Assert.Null(_stage.Engine.Run(answer));
    }

    [Fact]
    public void TheConfirmationShowsEachCompensationAndTheAreaAroundItRefuses()
    {
        var answer = _stage.Get<ISellLocomotiveConfirmationPresenter>().Show("loco_1");
        _stage.Settle();
        Assert.Equal(
            ["13", "4"],
            _stage
                .Popup("SellLocomotiveConfirmationPopup")
                .GetAllInChildren<CurrencyView>()
                .Where(view => view.Node.ActiveInHierarchy)
                .Select(view => view.Node.GetInChildren<Text>()!.Value)
        );
        // This point lies outside the popup's window, and a click there counts as a refusal, so
        // the answer is false.
        _stage.ClickAt(new(20, 20));
        Assert.False(_stage.Engine.Run(answer));
    }

    private Node Part(string name) => _stage.Popup("SellDuplicateLocomotivePopup").Part(name);

    private Node[] Rows(string name) =>
        [
            .. _stage
                .Popup("SellDuplicateLocomotivePopup")
                .GetAllInChildren<PopupItemView>()
                .Select(view => view.Node)
                .Where(node => node.Name == name && node.ActiveInHierarchy),
        ];

    /// <summary>
    /// Takes the first active text of each row; a row without one makes First throw, which fails
    /// the test.
    /// </summary>
    private string[] Shown(string name) =>
        [.. Rows(name).Select(node => node.GetAllInChildren<Text>().First(text => text.Node.ActiveInHierarchy).Value)];

    private static ILocomotiveTypeModel Type(string id, Color color) =>
        Stub<ILocomotiveTypeModel>.Of(("Id", id), ("Color", color));
}
