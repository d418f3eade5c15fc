namespace Quarrin.ViewLayer.PresentersLayer.Common;

/// <summary>A slot where a view registers where it stands on screen, for an icon to fly from or to.</summary>
/// <remarks>The last registered position stays until another replaces it, so a flight that starts while a view is
/// being rebuilt still has somewhere to go.</remarks>
public sealed class TransferAnimationDto : IDisposable
{
    private Func<Vector3>? _position;
    private IDisposable? _lastHandle;

    public Func<Vector3>? GetPosition => _position;

    public IDisposable SetPositionFunc(Func<Vector3> position)
    {
        _position = position;
        _lastHandle?.Dispose();
        var handle = new Handle();
        _lastHandle = handle;
        return handle;
    }

    public void Dispose()
    {
        _lastHandle?.Dispose();
        _lastHandle = null;
    }

    private sealed class Handle : IDisposable
    {
        public void Dispose() { }
    }
}
