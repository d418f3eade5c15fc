namespace ZezUza.Commands;

/// <summary>Runs work under a token that both its caller and the disposal of this scope cancel.</summary>
internal sealed class CancellationScope : IDisposable
{
    private readonly CancellationTokenSource _tokenSource = new();

    public async Task<T> Run<T>(Func<CancellationToken, Task<T>> work, CancellationToken token)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(_tokenSource.Token, token);
        return await work(linked.Token);
    }

    public void Dispose()
    {
        _tokenSource.Cancel();
        _tokenSource.Dispose();
    }
}
