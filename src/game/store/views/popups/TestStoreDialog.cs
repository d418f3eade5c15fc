using Tolvek.Engine.Platform;

namespace Quarrin.Popups;

/// <summary>Lets the stand-in store ask the player through the test purchase popup for as long as the game runs.</summary>
public sealed class TestStoreDialog(ITestPurchasePresenter presenter) : IInitializable, IDisposable
{
    public void Initialize() => TestStore.Dialog = presenter.Show;

    public void Dispose()
    {
        if (TestStore.Dialog == presenter.Show)
            TestStore.Dialog = null;
    }
}
