/*
 * Tests the dialogue feature against a UI context and a view state machine that records its calls.
 * The feature puts lines into the context's DialogInfo, and the tests act as the player by calling
 * ReadDialogue on it. The separate window adds a switch of view state before the lines and a
 * return to the previous state once they are read.
 */
using Quarrin.Model;
using Quarrin.Model.Builders;
using Quarrin.Model.Configs;
using Quarrin.NewToPlayer;
using Quarrin.Tutorial.Dialogues;
using Quarrin.ViewStateMachine;

namespace Quarrin.Tests.Game.Tutorial;

public sealed class DialogueTests : IDisposable
{
    private static readonly PersonConfig Gus = new() { Id = "gus", Name = "person_gus" };
    private static readonly PersonConfig Nora = new() { Id = "nora", Name = "person_nora" };

    private readonly GameFixture _game = new();
    private readonly UiContext.Impl.UiContext _context = new();
    private readonly Machine _machine = new();
    private readonly DialogueFeature _dialogues;

    public DialogueTests() => _dialogues = new(_context, _machine, _game.Get<INewToPlayerFeature>());

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// With no lines given it builds the data for a speaker alone, which the window test uses as
    /// the empty dialogue.
    /// </summary>
    private static IDialogueData[] Lines(PersonConfig speaker, params string[] lines)
    {
        var builder = DialogueDataBuilder.Init().AddSpeaker(speaker);
        foreach (var line in lines)
            builder.AddDialogue(line);
        return builder.Build();
    }

    [Fact]
    public void Dialogues_play_in_turn_each_line_with_its_own_speaker()
    {
        _dialogues.EnqueueDialogue([.. Lines(Gus, "a", "b"), .. Lines(Nora, "c")]);
        var info = _context.DialogInfo;

        Assert.Equal(("a", "gus"), (info.CurrentDialogue, info.Speaker?.Id));
        // Two reads go from "a" past "b" to "c", where the speaker changes along with the line.
        info.ReadDialogue();
        info.ReadDialogue();
        Assert.Equal(("c", "nora"), (info.CurrentDialogue, info.Speaker?.Id));
        // Finishing must end the dialogue although "c" is still unread.
        _dialogues.FinishDialogue();
        Assert.True(info.IsDialogueOver);
    }

    [Fact]
    public void A_source_that_is_no_longer_new_shows_its_lines_as_already_seen()
    {
        _game.Engine.Run(_game.Get<INewToPlayerFeature>().MarkAsNew("iron_mine_1"));
        _dialogues.SetupDialogueWasShownToPlayer("iron_mine_1");
        Assert.False(_context.DialogInfo.IsAlreadyShownToPlayer);

        // This id was not marked as new here, so its lines count as seen.
        _dialogues.SetupDialogueWasShownToPlayer("coal_mine_1");
        Assert.True(_context.DialogInfo.IsAlreadyShownToPlayer);
    }

    [Fact]
    public void The_separate_window_opens_only_for_lines_and_closes_once_they_are_read()
    {
        // With nothing to read, the task must end by itself: Run drives it to completion, and no
        // view switch may be recorded.
        _game.Engine.Run(_dialogues.ShowAndWaitDialoguesOnSeparateWindow(Lines(Gus), "coal_mine_1"));
        Assert.Empty(_machine.Switches);

        var shown = _dialogues.ShowAndWaitDialoguesOnSeparateWindow(Lines(Gus, "a", "b"), "coal_mine_1");
        _game.Engine.Step(3);
        Assert.Equal([nameof(ViewStates.DialogueState)], _machine.Switches);
        Assert.False(shown.IsCompleted);

        // The task stays pending until both lines are read, and only then goes back, exactly once.
        _context.DialogInfo.ReadDialogue();
        _context.DialogInfo.ReadDialogue();
        _game.Engine.Run(shown);
        Assert.Equal(1, _machine.Backs);
    }

    private sealed class Machine : IViewStateMachine
    {
        public List<string> Switches { get; } = [];
        public int Backs { get; private set; }
        public bool Ignore3D { get; set; }
        /// <summary>
        /// BackToPrevious only counts, so this goes on naming the last state switched to, even
        /// after going back.
        /// </summary>
        public string CurrentStateId => Switches.LastOrDefault() ?? "";
        public bool IsLoading => false;
        public bool IsOnDefaultState => false;

        public Task SwitchTo(string stateId)
        {
            Switches.Add(stateId);
            return Task.CompletedTask;
        }

        public Task SwitchToDefault() => Task.CompletedTask;

        public Task BackToPrevious()
        {
            Backs++;
            return Task.CompletedTask;
        }

        public void ClearHistory() { }
    }
}
