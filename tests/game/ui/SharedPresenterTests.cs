/*
 * Tests the download window, the error notices and the list helpers shared by other presenters.
 * The window gets its state from the Download object bound in the constructor, so a test writes to
 * that object and reads the window's text, button or number of closes. The notices go to a
 * recording popup presenter passed in by hand. The list helpers need neither.
 */
using System.Globalization;
using Quarrin.Popups;
using Quarrin.ViewLayer.PresentersLayer.Bandle;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Corporations.Extensions;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewServices.ErrorsService;
using Tolvek.Core.Ui;
using Tolvek.Rx;

namespace Quarrin.Tests.Game.Ui;

public sealed class SharedPresenterTests : IDisposable
{
    private readonly Download _download = new();
    private readonly TestEngine _engine;

    public SharedPresenterTests() => _engine = new(container => container.BindInstance<IBandleLoadingUpdatePresenter>(_download));

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// These shares are exact in binary, so 12.5 and 37.5 are true ties and go to the even
    /// neighbour: 12 down, 38 up. Rounding halves upwards would give 13 in the first case.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12")]
    [InlineData(0.375f, "38")]
    [InlineData(0.5f, "50")]
    public void TheDownloadShowsItsShareInWholePercentsRoundedToEven(float progress, string shown)
    {
        var window = Window();
        _download.Progress.Value = progress;
        Assert.Equal(shown, window.Node.Find("Percent")!.Require<Text>().Value);
    }

    [Fact]
    public void TheDownloadWindowClosesOnlyOnceTheGameMayGoOn()
    {
        var window = Window();
        // Closing is refused while CanContinue is false: the presenter hears nothing, rather than
        // being told and having to ignore it. Once the property turns true the button appears and
        // the same call gets through.
        window.CallClose();
        Assert.Equal(0, _download.Closes);

        _download.Continues.Value = true;
        Assert.True(window.continueButtonObject.ActiveSelf);
        window.CallClose();
        Assert.Equal(1, _download.Closes);
    }

    [Fact]
    public void ErrorNoticesAreShownByTheirKind()
    {
        var popups = new Notices();
        var errors = new ErrorsService(popups);

        _engine.Run(Task.WhenAll(errors.ShowErrorSomethingWentWrong(), errors.ShowPurchaseError()));

        // Show records the kind before it returns a completed task, so the list keeps the order in
        // which the two notices were asked for.
        Assert.Equal([InformationPopupType.CorporationError, InformationPopupType.PurchaseError], popups.Shown);
        Assert.Contains(_engine.Logged, entry => entry.Message == "Show purchase error popup");
    }

    [Fact]
    public void ListHelpersKeepTheirElements()
    {
        // Empty and single lists are the edges where picking a partner to swap with could go out
        // of range.
        List<int> none = [],
            one = [7],
            many = [1, 2, 3, 4, 5, 6];
        ShuffleHelper.Shuffle(none);
        ShuffleHelper.Shuffle(one);
        ShuffleHelper.Shuffle(many);
        Assert.Empty(none);
        Assert.Equal([7], one);
        // The order after a shuffle is random, so the sorted list is compared, which still shows
        // that no element was lost or doubled.
        Assert.Equal([1, 2, 3, 4, 5, 6], many.Order());

        IReadOnlyList<string> stops = ["a", "b", "a"];
        // With duplicates the first index wins, and a missing element gives -1 instead of an
        // exception.
        Assert.Equal((0, -1), (stops.IndexOf("a"), stops.IndexOf("z")));
        List<string> target = [];
        // The source is a temporary list with b at its end, so only the arrival in the target can
        // be checked.
        ShuffleHelper.MoveToAnotherList(
            "b",
            many.ConvertAll(n => n.ToString(CultureInfo.InvariantCulture)).Append("b").ToList(),
            target
        );
        Assert.Equal(["b"], target);
        Assert.Contains(ShuffleHelper.GetRandomElement(stops), stops);
    }

    /// <summary>
    /// Builds the window with its fields assigned before it is spawned. The percent label carries a
    /// Text beside its LocalizedProperty, and that Text is where the tests read the number.
    /// </summary>
    private BandleLoadingUpdateViewModel Window()
    {
        var percent = new Node("Percent").With(new Text(), new LocalizedProperty());
        var button = new Node("Continue");
        var window = new BandleLoadingUpdateViewModel
        {
            amountPercentUpdate = percent.Require<LocalizedProperty>(),
            sliderProgress = new Slider(),
            continueButtonObject = button,
        };
        _engine.Spawn(new Node("Download", percent, button, new Node("Slider").With(window.sliderProgress)).With(window));
        return window;
    }

    private sealed class Download : IBandleLoadingUpdatePresenter
    {
        public int Closes { get; private set; }
        /// <summary>
        /// Writable behind ProgressFillAmount, which returns this same object, so a value set by a
        /// test reaches the window; Continues and CanContinue are paired in the same way.
        /// </summary>
        public ReactiveProperty<float> Progress { get; } = new(0);
        public ReactiveProperty<bool> Continues { get; } = new(false);
        public IReactiveProperty<float> ProgressFillAmount => Progress;
        public IReactiveProperty<bool> CanContinue => Continues;

        public void OnCloseClick() => Closes++;
    }

    private sealed class Notices : IInformationPopupPresenter
    {
        public List<InformationPopupType> Shown { get; } = [];

        public Task Show(InformationPopupType informationType)
        {
            Shown.Add(informationType);
            return Task.CompletedTask;
        }

        /// <summary>
        /// Goes through Show like ShowMade does, dropping the key, so Shown lists these notices by
        /// kind too.
        /// </summary>
        public Task ShowRefusal(string reasonKey) => Show(InformationPopupType.Refusal);

        public Task ShowMade(string madeKey) => Show(InformationPopupType.PaymentMade);
    }
}
