/*
 * Supplies a small configuration row, a packaged set of three rows, and helpers that write a row
 * as JSON and print rows as text, so that a test can compare a patched configuration with one
 * short string.
 */
using Tolvek.Core.Optional.Configs;
using Tolvek.Server;

namespace Quarrin.Tests.Backend;

public sealed class TestRow : BaseConfigData
{
    /// <summary>
    /// Must match the namespace, class and assembly names, since Json writes it as the $type from
    /// which a deserializer finds the class.
    /// </summary>
    public const string TypeName = "Quarrin.Tests.Backend.TestRow, Quarrin.Tests.Backend";

    public int Value { get; set; }
    public object? Extra { get; set; }

    public static IConfigContent Packaged =>
        new RawConfig([
            new TestRow { Id = "a", Value = 1 },
            new TestRow { Id = "b", Value = 2 },
            new TestRow { Id = "c", Value = 3 },
        ]);

    public static string Json(string id, int value) => $$"""{"$type":"{{TypeName}}","Id":"{{id}}","Value":{{value}}}""";

    public static string Describe(IEnumerable<IConfigEntity> rows) =>
        string.Join(" ", rows.Cast<TestRow>().Select(row => $"{row.Id}={row.Value}"));
}
