/*
 * Checks how TutorialButtonPresenter ties a button's mark to the waits on it. WaitClickOnButton
 * raises the mark, and ButtonClicked or the wait's token ends the wait and hides it again. Each
 * test has a fresh presenter, as xUnit creates the class anew for every test.
 */
using Quarrin.Tutorial.Buttons;

namespace Quarrin.Tests.Game.Tutorial;

public sealed class TutorialButtonTests
{
    private readonly TutorialButtonPresenter _buttons = new();

    private bool IsShown(TutorialButtonType type) => _buttons.GetButtonDto(type).IsActive.Value;

    [Fact]
    public async Task A_press_before_any_wait_is_lost_and_one_press_ends_every_wait_for_that_button()
    {
        // Nobody waits yet, so this press is dropped; were it remembered, first would already be
        // complete at the assert below.
        _buttons.ButtonClicked(TutorialButtonType.Storage);
        var first = _buttons.WaitClickOnButton(TutorialButtonType.Storage, CancellationToken.None);
        var second = _buttons.WaitClickOnButton(TutorialButtonType.Storage, CancellationToken.None);
        Assert.False(first.IsCompleted);
        Assert.True(IsShown(TutorialButtonType.Storage));
        Assert.False(IsShown(TutorialButtonType.Delivery));

        // A press on another button must not end the Storage waits.
        _buttons.ButtonClicked(TutorialButtonType.Delivery);
        Assert.False(first.IsCompleted);
        _buttons.ButtonClicked(TutorialButtonType.Storage);

        // The waits may resume on the runner's scheduler rather than at once.
        await Task.WhenAll(first, second).WaitAsync(TimeSpan.FromSeconds(5));
        Assert.True(first.IsCompletedSuccessfully && second.IsCompletedSuccessfully);
        Assert.False(IsShown(TutorialButtonType.Storage));
    }

    [Fact]
    public async Task Cancelling_a_wait_hides_the_mark_and_ends_it_as_cancelled()
    {
        using var cancel = new CancellationTokenSource();
        var wait = _buttons.WaitClickOnButton(TutorialButtonType.Mining, cancel.Token);

        cancel.Cancel();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => wait.WaitAsync(TimeSpan.FromSeconds(5)));
        Assert.True(wait.IsCanceled);
        Assert.False(IsShown(TutorialButtonType.Mining));
        // Waiting again for the same button shows that the cancelled wait left nothing behind that
        // blocks the mark or a later press.
        var next = _buttons.WaitClickOnButton(TutorialButtonType.Mining, CancellationToken.None);
        Assert.True(IsShown(TutorialButtonType.Mining));
        _buttons.ButtonClicked(TutorialButtonType.Mining);
        await next.WaitAsync(TimeSpan.FromSeconds(5));
    }
}
