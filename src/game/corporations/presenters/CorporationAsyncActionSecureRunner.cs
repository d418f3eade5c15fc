using GrpcApi;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.Popups;
using Quarrin.Presenters.Popups;
using Tolvek.Core.Api;
using Tolvek.Core.Commands;
using ZezUza.Extensions;

namespace Quarrin.ViewLayer.PresentersLayer.Corporations;

/// <summary>
/// Runs a clan action that may talk to the server: refused while the clan data is out of step, retried once after the offline
/// popup, and a failure handed to a handler, by default the clan error popup.
/// </summary>
public interface ICorporationAsyncActionSecureRunner
{
    Task<bool> Run(Func<CancellationToken, Task> action, CancellationToken token);

    /// <summary>True when the action completed, or failed and its handler ran; false when it could not run for want of a connection.</summary>
    Task<bool> Run(
        Func<CancellationToken, Task> action,
        CancellationToken token,
        Func<Exception, CancellationToken, Task> handler
    );

    Task DefaultExceptionHandler(Exception exception, CancellationToken token);

    /// <summary>
    /// Makes a payment that the player has confirmed: it is never asked for again, as a retry of the action would. When its
    /// answer is lost, the player is told that it is under way and let go: the call fails with the told
    /// <see cref="PaymentUnderWayException"/>, which the guarded run takes as done, and whose caller follows its outcome for what
    /// comes after the payment (its report). Once the server answers, the player is told, wherever they are, what the payment
    /// did (in the words of <paramref name="madeKey"/>) or why it was refused. An answer that comes before the player is let go
    /// ends the call as a payment made at once, or refused. A refusal told after the player was let go is told by
    /// <paramref name="refused"/> when given (the caller's own handling of its failures), otherwise as any refused clan action.
    /// </summary>
    Task Pay(
        Func<Task> payment,
        string madeKey,
        CancellationToken token,
        Func<Exception, CancellationToken, Task>? refused = null
    );

    /// <summary>Tells the player, who would pay again, that the payment is under way: it is never asked for twice.</summary>
    Task TellPaymentUnderWay(CancellationToken token);
}

public interface ICorporationOfflinePopupPresenter
{
    Task Open(CancellationToken token);

    /// <summary>Tells that the connection is lost while a confirmed payment is under way, made once the server answers.</summary>
    Task OpenPaymentUnderWay(CancellationToken token);

    /// <summary>Tells that a payment that was under way has been made, and what it did, in the words of its text key.</summary>
    Task OpenPaymentMade(string madeKey, CancellationToken token);
}

public interface ICorporationErrorPopupPresenter
{
    Task Open(CancellationToken token);

    /// <summary>Tells why the action was refused, in the words of the reason's text key.</summary>
    Task Open(string reasonKey, CancellationToken token);
}

public sealed class CorporationAsyncActionSecureRunner(
    ICorporationAdapter corporationAdapter,
    ICorporationOfflinePopupPresenter offlinePopupPresenter,
    ICorporationErrorPopupPresenter errorPopupPresenter
) : ICorporationAsyncActionSecureRunner
{
    public Task<bool> Run(Func<CancellationToken, Task> action, CancellationToken token) =>
        Run(action, token, DefaultExceptionHandler);

    public async Task<bool> Run(
        Func<CancellationToken, Task> action,
        CancellationToken token,
        Func<Exception, CancellationToken, Task> handler
    )
    {
        if (await Run_Secure(action, token, handler))
            return true;
        token.ThrowIfCancellationRequested();
        await offlinePopupPresenter.Open(token);
        return await Run_Secure(action, token, handler);
    }

    /// <summary>A refusal that names its reason is told in its words, any other failure in the clan error's.</summary>
    public Task DefaultExceptionHandler(Exception exception, CancellationToken token) =>
        Refusal.ReasonOf(exception) is { } reason ? errorPopupPresenter.Open(reason, token) : errorPopupPresenter.Open(token);

    public Task TellPaymentUnderWay(CancellationToken token) => offlinePopupPresenter.OpenPaymentUnderWay(token);

    public async Task Pay(
        Func<Task> payment,
        string madeKey,
        CancellationToken token,
        Func<Exception, CancellationToken, Task>? refused = null
    )
    {
        PaymentUnderWayException underWay;
        try
        {
            await payment();
            return;
        }
        catch (PaymentUnderWayException lost)
        {
            underWay = lost;
        }
        if (!underWay.Outcome.IsCompleted)
        {
            try
            {
                await offlinePopupPresenter.OpenPaymentUnderWay(token);
            }
            catch (OperationCanceledException)
            {
                // The window is gone, and the payment goes on: its caller still follows it, and its answer is told.
            }
        }
        if (underWay.Outcome.IsCompleted)
        {
            await underWay.Outcome;
            return;
        }
        underWay.Told = true;
        TellTheAnswer(underWay.Outcome, madeKey, refused ?? DefaultExceptionHandler).Forget();
        throw underWay;
    }

    /// <summary>Tells the answer to a payment that the player was let go from, wherever they are when it comes.</summary>
    private async Task TellTheAnswer(Task outcome, string madeKey, Func<Exception, CancellationToken, Task> refused)
    {
        try
        {
            await outcome;
        }
        catch (Exception refusal)
        {
            await refused(refusal, CancellationToken.None);
            return;
        }
        await offlinePopupPresenter.OpenPaymentMade(madeKey, CancellationToken.None);
    }

    private async Task<bool> Run_Secure(
        Func<CancellationToken, Task> action,
        CancellationToken token,
        Func<Exception, CancellationToken, Task> handler
    )
    {
        // A refresh that failed while the push stream stayed online is not retried by the adapter: try it here first.
        if (!corporationAdapter.Synchronized)
            await corporationAdapter.Resynchronize(token);
        if (!corporationAdapter.Synchronized)
            return false;
        try
        {
            await action(token);
            return true;
        }
        catch (OperationCanceledException)
        {
            throw;
        }
        catch (OutdatedDataException exception)
        {
            token.ThrowIfCancellationRequested();
            await handler(exception, token);
            return true;
        }
        catch (NetworkException)
        {
            return false;
        }
        catch (PaymentUnderWayException underWay) when (underWay.Told)
        {
            // The player knows that the payment is under way, and is told its answer when it comes.
            return true;
        }
        catch (PaymentUnderWayException)
        {
            // A payment that its caller did not make through Pay: a lost answer as any other.
            return false;
        }
        catch (Exception exception) when (RequestIds.IsAnswerLost(exception))
        {
            // A call of the streams' services (the chat's line) that timed out or lost its connection comes unnamed: it is a
            // lost connection all the same, not a failure of the clan.
            return false;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            token.ThrowIfCancellationRequested();
            await handler(exception, token);
            return true;
        }
    }
}

public sealed class CorporationOfflinePopupPresenter(
    INoInternetPresenter noInternetPresenter,
    IInformationPopupPresenter informationPopupPresenter
) : ICorporationOfflinePopupPresenter
{
    public Task Open(CancellationToken token) => noInternetPresenter.Show(NoInternetType.Confirm).WaitForComplete(token);

    public Task OpenPaymentUnderWay(CancellationToken token) =>
        noInternetPresenter.Show(NoInternetType.PaymentUnderWay).WaitForComplete(token);

    public Task OpenPaymentMade(string madeKey, CancellationToken token) =>
        informationPopupPresenter.ShowMade(madeKey).WaitForComplete(token);
}

public sealed class CorporationErrorPopupPresenter(IInformationPopupPresenter informationPopupPresenter)
    : ICorporationErrorPopupPresenter
{
    public Task Open(CancellationToken token) =>
        informationPopupPresenter.Show(InformationPopupType.CorporationError).WaitForComplete(token);

    public Task Open(string reasonKey, CancellationToken token) =>
        informationPopupPresenter.ShowRefusal(reasonKey).WaitForComplete(token);
}

/// <summary>The clan loading indicator, a scene component.</summary>
public interface ICorporationLoader
{
    bool Visible { get; set; }
}

public interface ICorporationLoaderPresenter
{
    /// <summary>Shows the indicator until every handle taken is disposed.</summary>
    IDisposable Open();
}

public sealed class CorporationLoaderPresenter(ICorporationLoader loader) : ICorporationLoaderPresenter, IDisposable
{
    private bool _disposed;
    private byte _holds;

    public IDisposable Open()
    {
        if (_disposed)
            throw new ObjectDisposedException(nameof(CorporationLoaderPresenter));
        if (_holds == byte.MaxValue)
            throw new InvalidOperationException("The loading indicator is held too many times");
        _holds++;
        loader.Visible = true;
        return App.AsDisposable(Release);
    }

    public void Dispose() => _disposed = true;

    private void Release()
    {
        if (_disposed)
            return;
        if (_holds == 0)
            throw new InvalidOperationException("The loading indicator is not held");
        _holds--;
        loader.Visible = _holds > 0;
    }
}
