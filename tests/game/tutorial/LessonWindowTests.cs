using Quarrin.Content.Screens.Tutorial;
using Quarrin.Tutorial.Window;
using Quarrin.TutorialSystem.Impl.Phases;

namespace Quarrin.Tests.Game.Tutorial;

/// <summary>Each lesson's window has every page its script shows, and each of those pages can be answered.</summary>
public sealed class LessonWindowTests : IDisposable
{
    private readonly TestEngine _engine = new(container =>
        container.BindInstance(Inert.Create<Quarrin.UI.Back.IBackButtonService>())
    );

    public LessonWindowTests() => LessonWindows.Register();

    public void Dispose() => _engine.Dispose();

    public static TheoryData<string, int[]> Lessons() =>
        new()
        {
            { BuyMineOnlyPhase.TemplatePath, [0, 1, 2, 3, 4, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15] },
            { MiningPhase.TemplatePath, [0, 1, 2, 3, 4, 5, 7, 8, 10, 11] },
            { SecondResourcePhase.TemplatePath, [0, 1, 2, 3, 4, 5, 6, 7, 8] },
            { BuyFirstLocomotiveOnlyPhase.TemplatePath, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9] },
            { NotEnoughResourcePhase.TemplatePath, [0, 1, 2, 3, 4, 5, 6, 7] },
            { LocomotiveUpgradeOnlyPhase.TemplatePath, [0, 1, 2, 3, 4, 5] },
            { FactoryOnStationOnlyPhase.TemplatePath, [1, 2, 3, 4, 5, 8] },
            { ResourceProductionOnlyPhase.TemplatePath, [0, 1, 2, 3, 4, 10, 11, 12, 13] },
            { BuildingOnStationPhase.TemplatePath, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13] },
            { NewYorkPhase.TemplatePath, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13] },
        };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void Every_page_that_a_lesson_shows_is_there_and_answers_its_main_button(string path, int[] shown)
    {
        var node = _engine.Spawn(Assets.Load<Template>(path)!.Instantiate());
        var window = node.Get<TutorialViewModel>()!;
        var answered = 0;
        window.SetAction(() => answered++);

        foreach (var page in shown)
        {
            window.Show(page);
            _engine.Step();
            var button = window.mainButtons.Single(button => button.Node.ActiveInHierarchy);
            button.OnPointerClick(default);
        }

        Assert.Equal(shown.Length, answered);
        Assert.Empty(node.GetAllInChildren<MemberBinding>(includeInactive: true).SelectMany(binding => binding.Check()));
    }

    [Fact]
    public void The_choices_answer_by_their_alternative_button_too()
    {
        foreach (var (path, page) in new[] { (SecondResourcePhase.TemplatePath, 5), (NewYorkPhase.TemplatePath, 1) })
        {
            var window = _engine.Spawn(Assets.Load<Template>(path)!.Instantiate()).Get<TutorialViewModel>()!;
            var alternative = false;
            window.SetAlternativeAction(() => alternative = true);
            window.Show(page);
            _engine.Step();
            window.alternativeButtons.Single(button => button.Node.ActiveInHierarchy).OnPointerClick(default);
            Assert.True(alternative, path);
        }
    }
}
