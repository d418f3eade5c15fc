/*
 * Opens a clan window on request, choosing between the player's own clan and another clan fetched
 * by id. The public call hands the work to the runner with a token that lives as long as this
 * service, so disposing cancels an opening in progress. For another clan the info presenter is
 * filled first, and the view is switched after that.
 */
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Services;
using ZezUza.Extensions;

namespace Quarrin.ViewLayer.PresentersLayer.Corporations;

/// <summary>Shows a clan by its id for code outside the clan windows: the player's own clan window, or another clan's.</summary>
public interface ICorporationInfoPresentationService
{
    Task OpenCorporationInfo(string id, Func<CancellationToken, Task> notFoundHandler);
}

public sealed class CorporationInfoPresentationService(
    IGlimraQuarrin glimraQuarrin,
    ICorporationLoaderPresenter loaderPresenter,
    ICorporationInfoWindowPresenter infoWindowPresenter,
    IGetCorporationInfoUseCase getCorporationInfoUseCase,
    ICorporationAsyncActionSecureRunner runner,
    IUiViewSwitchService uiViewSwitchService
) : ICorporationInfoPresentationService, IDisposable
{
    private readonly CancellationTokenSource _tokenSource = new();
    private bool _disposed;

    public async Task OpenCorporationInfo(string id, Func<CancellationToken, Task> notFoundHandler)
    {
        // Must come before _tokenSource.Token is read, since that throws once the source is
        // disposed; a late call just completes.
        if (_disposed)
            return;
        await runner.Run(
            token => OpenCorporationInfo(id, token),
            _tokenSource.Token,
            (exception, token) => HandleException(exception, notFoundHandler, token)
        );
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _tokenSource.Cancel();
        _tokenSource.Dispose();
    }

    private async Task OpenCorporationInfo(string id, CancellationToken token)
    {
        if (glimraQuarrin.Corporations.MyCorporation is { } mine && mine.Id == id)
        {
            await uiViewSwitchService.SwitchTo(ViewStates.MyCorporationInfoWindow);
            return;
        }
        using (loaderPresenter.Open())
        {
            // The loader is held for the fetch and the fill only, and closes even when either
            // throws; the switch is then not reached.
            var info = await getCorporationInfoUseCase.GetCorporationInfo(id).WaitForComplete(token);
            infoWindowPresenter.Update(info);
        }
        await uiViewSwitchService.SwitchTo(ViewStates.CorporationInfoWindow);
    }

    /// <summary>
    /// Only a missing clan reaches the caller's handler; other failures take the runner's default
    /// path.
    /// </summary>
    private Task HandleException(Exception exception, Func<CancellationToken, Task> notFoundHandler, CancellationToken token) =>
        exception is CorporationNotFoundException ? notFoundHandler(token) : runner.DefaultExceptionHandler(exception, token);
}
