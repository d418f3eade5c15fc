namespace Quarrin.Tests;

/// <summary>
/// One table of typed nicknames for both sides: the game checks and sends each as the backend checks and keeps it. Other players
/// hold <see cref="Held"/> in every case.
/// </summary>
public static class NicknameCases
{
    public static readonly string[] Held = ["Fireman", "Zo\u00EB"];

    /// <summary>What is typed; the name that is sent and kept, or null when it is no name; and whether that name is someone else's.</summary>
    public static readonly (string Typed, string? Name, bool Taken)[] All =
    [
        ("Fireman", "Fireman", true),
        ("fireman ", "fireman", true),
        (" fireman", "fireman", true),
        ("  FIREMAN\t", "FIREMAN", true),
        ("Zoe\u0308", "Zo\u00EB", true),
        ("zo\u00CB", "zo\u00CB", true),
        ("Firema\u0301n", "Firem\u00E1n", false),
        ("Firem\u00E1n", "Firem\u00E1n", false),
        (" Jo ", "Jo", false),
        ("Stoker Jo", "Stoker Jo", false),
        ("   ", null, false),
        ("\u0301\u0301\u0301", null, false),
        ("J ", null, false),
    ];

    /// <summary>The table as the rows of a theory.</summary>
    public static IEnumerable<object?[]> Rows => All.Select(row => new object?[] { row.Typed, row.Name, row.Taken });
}
