using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Steps;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// How a lesson leads the player to what it waits for on the map: the camera comes to the place, and a page points at the pin,
/// whose press opens its window. Whatever the player does meanwhile is heeded: the page goes as soon as the lead is no longer
/// wanted or the window is open by the player's own hand, and the window is opened only for a lead still wanted.
/// </summary>
internal static class LessonLead
{
    /// <summary>How long the map is left to the player before the same lead comes again.</summary>
    public const double AgainAfter = 20;

    public static async Task PointThenOpen(
        LessonLeadSteps steps,
        string camera,
        int page,
        Func<bool> wanted,
        Func<bool> isOpen,
        Func<TutorialStep> open,
        CancellationToken token,
        bool again = false
    )
    {
        // A player who has left the window that a lead opened is given time on the map of his own before being led again.
        if (again)
        {
            using var patience = CancellationTokenSource.CreateLinkedTokenSource(token);
            await Task.WhenAny(Wait.Seconds(AgainAfter, patience.Token), Wait.Until(() => !wanted() || isOpen(), patience.Token));
            patience.Cancel();
            token.ThrowIfCancellationRequested();
        }
        if (!await MapIsClear())
            return;
        await steps.Camera.ToUnfocusCamera(camera).Run(token);
        // A window that opens as the camera travels, such as that of an order just finished, is waited for.
        if (!await MapIsClear())
            return;
        using var shown = CancellationTokenSource.CreateLinkedTokenSource(token);
        var answered = steps.Window.Show(page).Run(shown.Token);
        var overtaken = Wait.Until(() => !wanted() || isOpen(), shown.Token);
        await Task.WhenAny(answered, overtaken);
        shown.Cancel();
        await answered;
        token.ThrowIfCancellationRequested();
        if (!wanted() || isOpen())
            return;
        await open().Run(token);
        await Wait.Until(() => isOpen() || !wanted(), token);

        // The map with no window over it and the trains panel closed, looked at twice a frame apart for a popup that comes just
        // after; false once the lead is no longer wanted or its window is open.
        async Task<bool> MapIsClear()
        {
            bool Settled() => !wanted() || isOpen() || steps.Hud.IsMapClear();
            await Wait.Until(Settled, token);
            await Wait.NextFrame(token);
            await Wait.Until(Settled, token);
            return wanted() && !isOpen();
        }
    }
}

/// <summary>The steps of a phase that a lead uses.</summary>
internal sealed record LessonLeadSteps(ShowTutorialWindowStep Window, WaitToHudStep Hud, CameraFocusStep Camera);
