namespace Quarrin.ViewLayer.PresentersLayer.Common;

/// <summary>A slot where a view registers where it stands on screen, for an icon to fly from or to.</summary>
public sealed class TransferAnimationDto : IDisposable
{
    private Func<Vector3>? _position;

    public Func<Vector3>? GetPosition => _position;

    public IDisposable SetPositionFunc(Func<Vector3> position)
    {
        _position = position;
        return new Registration(this, position);
    }

    public void Dispose() => _position = null;

    private sealed class Registration(TransferAnimationDto owner, Func<Vector3> position) : IDisposable
    {
        public void Dispose()
        {
            if (owner._position == position)
                owner._position = null;
        }
    }
}
