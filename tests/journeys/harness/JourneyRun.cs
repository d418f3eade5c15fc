/*
 * Finds a journey by its names, plays it with a Driver on the given folder and returns 0 only when
 * no failure was gathered. What the journey threw comes first in the list, then the errors that
 * the game logged unexpectedly. All of it goes to standard error, which JourneyCase puts into the
 * failed test's message.
 */
using System.Reflection;

namespace Quarrin.Tests.Journeys;

/// <summary>Plays one journey in this process. A failed one leaves its last picture in <c>failed-journeys</c> beside the test assembly.</summary>
internal static class JourneyRun
{
    public static int Play(string className, string methodName, Backends backend, int index, string folder)
    {
        // A class name without an assembly is looked up in this assembly, so the journey has to be
        // declared here.
        var method = Type.GetType(className, throwOnError: true)!.GetMethod(methodName)!;
        var cases = method.GetCustomAttribute<JourneyAttribute>()!.Cases;
        List<string> failures = [];
        using var game = new Driver(new(folder, Offline: backend == Backends.Offline));
        try
        {
            if (method.ReturnType != typeof(void))
                throw new InvalidOperationException("A journey steps the frames itself, so it cannot await. Use game.Run(task).");
            var tests = method.IsStatic ? null : Activator.CreateInstance(method.ReflectedType!);
            // Unwrapped, the journey's own exception reaches the catch, which reports its message
            // and stack trace.
            method.Invoke(tests, BindingFlags.DoNotWrapExceptions, null, cases.Length > 0 ? [game, cases[index]] : [game], null);
            game.Quit();
        }
        catch (Exception failure)
        {
            failures.Add(
                string.Join(
                    '\n',
                    failure
                        .StackTrace!.Split('\n')
                        .Where(line =>
                            line.Contains(":line") && !line.Contains(" Quarrin.Drive.") && !line.Contains(nameof(JourneyRun))
                        )
                        .Prepend(failure.Message)
                )
            );
            var picture = Path.Combine(
                AppContext.BaseDirectory,
                "failed-journeys",
                $"{method.ReflectedType!.Name}.{methodName}.{backend}{index}.png"
            );
            // A picture that cannot be taken must not hide the failure itself, so its path is told
            // only on success.
            if (Record.Exception(() => game.Shot(picture)) is null)
                failures.Add($"Picture: {picture}");
        }

        failures.AddRange(game.Logged.Unexpected.Select(error => $"The game logged an error: {error}"));
        failures.ForEach(Console.Error.WriteLine);
        return failures.Count == 0 ? 0 : 1;
    }
}
