using Tolvek.Core.Ui;

namespace Quarrin.InternetConnection;

/// <summary>Offers views whether the internet can be reached, read anew every frame.</summary>
public sealed class InternetConnectionViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IInternetConnection _connection = null!;

    public bool IsConnected
    {
        get;
        private set => SetField(ref field, value);
    }

    protected override void Update() => IsConnected = _connection.IsConnectedToInternet;
}
