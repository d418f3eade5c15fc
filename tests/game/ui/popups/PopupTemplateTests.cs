/*
 * Loads each registered template and a few view state screens, and asks ScreenWiring and every
 * MemberBinding, hidden ones included, for faults; an empty list means the screen is complete. The
 * constructor registers the screens on a fresh engine before a test loads them by path.
 */
using Quarrin.Content.Screens.Popups;
using Quarrin.Content.Screens.Settings;
using Quarrin.Popups;

namespace Quarrin.Tests.Game.Ui.Popups;

/// <summary>Every popup, row and screen of these folders is built as the game builds it, and must be wired in full.</summary>
public sealed class PopupTemplateTests : IDisposable
{
    private readonly TestEngine _engine = new(container =>
    {
        container.BindInstance(Inert.Create<Quarrin.ContentLoader.IContentLoaderFeature>());
        container.BindAll<Quarrin.Tutorial.Pointers.PointerProvider>();
    });

    public PopupTemplateTests()
    {
        PopupScreens.Register();
        SettingsScreens.Register();
        ScenePopupScreens.Register();
        ClassicSettingsScreen.Register();
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// xUnit calls this without an instance of the class, so it needs its own engine and
    /// registration before the paths can be listed. A template registered under either path becomes
    /// a test case without being named here.
    /// </summary>
    public static TheoryData<string> Templates()
    {
        using var engine = new TestEngine();
        PopupScreens.Register();
        return
        [
            .. Assets.Paths.Where(path =>
                path.StartsWith(PopupsFactory.PATH, StringComparison.Ordinal)
                || path.StartsWith(ViewFactory.PATH, StringComparison.Ordinal)
            ),
        ];
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void APopupOrRowIsWiredInFullAndItsBindingsFindTheirMembers(string path)
    {
        var node = Assets.Load<Template>(path)!.Instantiate();
        var view = node.Get<PopupItemView>();
        Assert.NotNull(view);
        // The last part of the path must equal the class name of the view: a path ending in
        // /CurrencyView has to hold a CurrencyView. Renaming one means renaming the other.
        Assert.Equal(path[(path.LastIndexOf('/') + 1)..], view.GetType().Name);
        if (view is PopupView popup)
            Assert.NotNull(popup.Canvas);
        Assert.Empty(ScreenWiring.Unwired(node));
        Assert.Empty(node.GetAllInChildren<MemberBinding>(includeInactive: true).SelectMany(binding => binding.Check()));
    }

    [Theory]
    [InlineData("RedesignedSettings")]
    [InlineData("EndGamePopup")]
    [InlineData("RegionInDevelopmentPopup")]
    [InlineData("GDPRPopup")]
    [InlineData("SettingsViewModel")]
    public void AScreenOfAViewStateIsWiredInFull(string state)
    {
        var configuration = Assets.Load<Quarrin.ViewStateMachine.ViewStateConfiguration>($"ViewStates/{state}")!;
        // A second widget in the configuration would fail here, since only one is checked below.
        var node = Assert.Single(configuration.widgets).Node;
        Assert.Empty(ScreenWiring.Unwired(node));
        Assert.Empty(node.GetAllInChildren<MemberBinding>(includeInactive: true).SelectMany(binding => binding.Check()));
    }
}
