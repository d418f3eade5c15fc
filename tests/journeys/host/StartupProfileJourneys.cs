/*
 * Proves that what one start compiles is kept in a profile file and can be compiled from it again
 * before use. The journey records while generic code runs over the struct Kept, waits for the file
 * and reads its entries. It then renames them to the struct Later, prepares them on another
 * thread, and calls the same code over Later while watching this thread's count of compiled
 * methods.
 */
using System.Runtime;
using Quarrin.Desktop.Hosting;
using Quarrin.StartApp;

namespace Quarrin.Tests.Journeys;

/// <summary>What a start compiled is kept in the data folder, and a later start compiles it on another thread before it is asked for.</summary>
public sealed class StartupProfileJourneys
{
    [Journey]
    public void AStartKeepsWhatItCompiledAndTheNextCompilesItBeforeItIsAskedFor(Driver game)
    {
        var folder = game.Options.DataFolder;
        var file = Path.Combine(folder, StartupProfile.FileName);
        StartupProfile.Begin(folder);
        // Recording may start after Begin returns, so this waits up to 200 times 10 ms, two
        // seconds, before running what must be recorded.
        for (var waited = 0; !StartupProfile.IsRecording && waited < 200; waited++)
            Thread.Sleep(10);
        // One line uses three methods over Kept: Holder's constructor, Value and First. Kept is a
        // struct, so the runtime compiles code of its own for each.
        Assert.Equal(new Kept(2), Generic.First([new Holder<Kept>(new Kept(2)).Value()]));
        StartEnd.Report();
        for (var waited = 0; !File.Exists(file) && waited < 200; waited++)
            Thread.Sleep(50);

        var entries = StartupProfile.Read(file);
        var kept = entries.Where(entry => entry.ToString().Contains(nameof(Kept))).ToList();
        var holder = Assert.Single(
            kept,
            entry =>
                entry.Type.StartsWith(typeof(Holder<>).FullName!, StringComparison.Ordinal)
                && entry.Arguments.Length == 0
                && Name(entry) == "Value"
        );
        var first = Assert.Single(
            kept,
            entry => entry.Type.StartsWith(typeof(Generic).FullName!, StringComparison.Ordinal) && entry.Arguments.Length == 1
        );
        var constructor = Assert.Single(kept, entry => entry.Type == holder.Type && Name(entry) == ".ctor");

        // The same methods over another type, as a later build of the game would have them, are compiled on another thread.
        var later = new[] { holder, first, constructor }.Select(entry =>
            entry with
            {
                Type = Other(entry.Type),
                Arguments = [.. entry.Arguments.Select(Other)],
            }
        );
        var replay = new Thread(() => Assert.All(later, entry => Assert.True(StartupProfile.Prepare(entry))));
        replay.Start();
        replay.Join();
        var three = new Later(3);
        // Counted after Later's own constructor has run and for this thread alone, so neither that
        // nor the replay blurs the comparison.
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var got = Generic.First([new Holder<Later>(three).Value()]);
        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
        Assert.Equal(three, got);

        // Lines of another build of a module, or a file of another kind, compile nothing.
        Assert.False(StartupProfile.Prepare(holder with { Module = Guid.NewGuid() }));
        Assert.False(StartupProfile.Prepare(holder with { Token = 0x06ffffff }));
        // A valid entry follows the foreign first line, so an empty result shows that the first
        // line rejects the whole file.
        File.WriteAllText(file, "\u0001\u0002 compiled profile\n" + holder);
        Assert.Empty(StartupProfile.Read(file));
    }

    private static string Name(StartupProfile.Entry entry) =>
        Type.GetType(entry.Type)!.GetGenericTypeDefinition().Module.ResolveMethod(entry.Token)!.Name;

    /// <summary>
    /// The full name is also replaced where it stands inside a longer one, as in Holder's type
    /// argument.
    /// </summary>
    private static string Other(string name) => name.Replace(typeof(Kept).FullName!, typeof(Later).FullName!);

    private readonly record struct Kept(int Value);

    private readonly record struct Later(int Value);

    private sealed class Holder<T>(T value)
    {
        public T Value() => value;
    }

    private static class Generic
    {
        public static T First<T>(T[] items) => items[0];
    }
}
