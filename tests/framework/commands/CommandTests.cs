/*
 * Runs commands through the processor of a started main scene and checks the wallet, the save lock
 * and the log afterwards. Earn is a command that carries its own check and run, while
 * TemplateCommand is plain data for which a handler must be registered. LockableSection is bound
 * as a save data provider, which lets the processor's locking be observed from both inside and
 * outside a run.
 */
using Tolvek.Core.Commands;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Framework;

public sealed class CommandTests
{
    // A refusal, the check's or one that the run gives with its reason, is logged as any failure: a warning and an error.
    [Theory]
    [InlineData(true, null, 5, null)]
    [InlineData(false, null, 0, "Unable to apply Earn command!")]
    [InlineData(true, "late", 5, "late")]
    [InlineData(true, "refused_late", 5, "late")]
    public void ACommandRunsUnlockedAndItsFailureIsLoggedButNotRolledBack(
        bool applicable,
        string? fails,
        int earned,
        string? failure
    )
    {
        var section = new LockableSection();
        using var run = new FrameworkRun(bind: container => container.BindInstance<ISaveDataProvider>(section));
        var main = run.EnterMainScene();

        // The type argument is given as ICommand, and that is the name the log lines below carry
        // instead of Earn.
        var thrown = Record.Exception(() =>
            run.Engine.Run(main.Resolve<ICommandsProcessor>().Execute<ICommand>(new Earn(section, applicable, fails)))
        );

        Assert.Equal(failure, thrown?.Message);
        // In the failing rows that got past the check the amount is still 5, because Earn pays
        // before it throws and nothing takes the money back.
        Assert.Equal(earned, main.Resolve<IWallet>().GetCurrencyAmount("Soft"));
        // The section ends up locked after success, refusal and exception alike, although the
        // check and the run both need it open.
        Assert.True(section.IsLocked);
        Assert.Contains(run.Engine.Logged, entry => entry.Message == """[CMD]: start processing ICommand {"Amount":5}""");
        Assert.Equal(failure == null, run.Engine.Logged.Any(entry => entry.Message == "[CMD]: ICommand processed"));
        Assert.Equal(
            failure == null ? 0 : 1,
            run.Engine.Logged.Count(entry =>
                entry.Type == LogType.Warning
                && entry.Message.StartsWith("[CMD]: failed, ", StringComparison.Ordinal)
                && entry.Message.Contains(failure!, StringComparison.Ordinal)
            )
        );
        var errors = run.Engine.TakeErrors();
        Assert.Equal(failure == null ? 0 : 1, errors.Length);
        // On success the array is empty and the body does not run, so the null failure is not
        // used.
        Assert.All(errors, error => Assert.Contains(failure!, error));
    }

    [Fact]
    public void PlainDataGoesToItsHandlerOrFails()
    {
        using var run = new FrameworkRun();
        var processor = run.EnterMainScene().Resolve<ICommandsProcessor>();

        run.Engine.Run(processor.Execute(new TemplateCommand { SomeArg1 = "a", SomeArg2 = 2 }));
        var failure = Assert.Throws<InvalidOperationException>(() => run.Engine.Run(processor.Execute("text")));

        Assert.Contains(run.Engine.Logged, entry => entry.Message == "Executing command with 1=a, 2=2");
        Assert.Equal("Handler for String is not registered", failure.Message);
        Assert.Single(run.Engine.TakeErrors());
    }

    private sealed class Earn(ILockableData section, bool applicable, string? fails) : ICommand
    {
        public int Amount => 5;

        public bool IsCanBeApplied(CommandContext context) => applicable && !section.IsLocked;

        public async Task Run(CommandContext context)
        {
            // Crossing a frame shows that the section stays unlocked over an await, not just until
            // the first one.
            await Wait.NextFrame();
            Assert.False(section.IsLocked);
            context.Wallet.AddCurrency("Soft", Amount);
            if (fails == "late")
                throw new InvalidOperationException("late");
            // The reason is attached beside the message, so the caller still sees "late".
            if (fails is not null)
                throw new InvalidOperationException("late").Because(fails);
        }
    }

    private sealed class LockableSection : ISaveDataProvider, ILockableData
    {
        public bool IsLocked { get; set; }

        public string Key => "Lockable";

        public string GetData() => "{}";

        public void SetData(string jsonData) { }
    }
}
