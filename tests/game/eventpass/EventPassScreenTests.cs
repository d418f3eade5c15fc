using Quarrin.Content.Screens.EventPass;

namespace Quarrin.Tests.Game.EventPass;

/// <summary>The event's screens are built as the game builds them, and must be wired in full.</summary>
public sealed class EventPassScreenTests : IDisposable
{
    private readonly TestEngine _engine = new(container =>
    {
        container.BindInstance(Inert.Create<Quarrin.ContentLoader.IContentLoaderFeature>());
        container.BindAll<Quarrin.Tutorial.Pointers.PointerProvider>();
    });

    public EventPassScreenTests() => EventPassWindowScreen.Register();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData("SpecialEventPassWindow")]
    [InlineData("EventPassStartedWindow")]
    [InlineData("EventPassFinishedWindow")]
    [InlineData("EventsInstructionPopup")]
    [InlineData("EventPassCompletedStoryPopup")]
    public void AScreenOfTheEventIsWiredInFull(string state)
    {
        var configuration = Assets.Load<Quarrin.ViewStateMachine.ViewStateConfiguration>($"ViewStates/{state}")!;
        var node = Assert.Single(configuration.widgets).Node;
        Assert.Empty(ScreenWiring.Unwired(node));
        Assert.Empty(node.GetAllInChildren<MemberBinding>(includeInactive: true).SelectMany(binding => binding.Check()));
    }

    [Theory]
    [InlineData("EventPass/Backgrounds/christmas")]
    [InlineData("EventPass/Hud/christmas")]
    [InlineData("EventPass/Instructions/christmas")]
    [InlineData("UI/Tutorial_StoryPass/EventPassTutorial")]
    public void ASeasonPictureOrLessonIsWiredInFull(string path)
    {
        var node = Assets.Load<Template>(path)!.Instantiate();
        Assert.Empty(ScreenWiring.Unwired(node));
    }
}
