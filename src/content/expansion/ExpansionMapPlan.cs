using System.Text.Json;

namespace Quarrin.Content.Expansion;

public sealed record ExpansionTown(string Id, string Name, Vector2 At, bool Home);

public sealed record ExpansionRoad(string Id, string From, string To, int Cargo);

/// <summary>
/// The clan war's map, from the same file that the local backend reads: where the towns stand and which roads join them. Map
/// objects are named by these ids.
/// </summary>
public sealed record ExpansionMapPlan(IReadOnlyList<ExpansionTown> Towns, IReadOnlyList<ExpansionRoad> Roads)
{
    public const string Resource = "expansion/ExpansionMap.json";

    /// <summary>The size of the map, in the points of the towns' places.</summary>
    public static readonly Vector2 Size = new(1000, 600);

    private static readonly Lazy<ExpansionMapPlan> Packaged = new(() =>
        Read(typeof(ExpansionMapPlan).Assembly.GetManifestResourceStream(Resource)!)
    );

    public static ExpansionMapPlan Map => Packaged.Value;

    public static ExpansionMapPlan Read(Stream file)
    {
        using var document = JsonDocument.Parse(
            file,
            new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }
        );
        var root = document.RootElement;
        return new(
            [
                .. root.GetProperty("Towns")
                    .EnumerateArray()
                    .Select(town => new ExpansionTown(
                        town.GetProperty("Id").GetString()!,
                        town.GetProperty("Name").GetString()!,
                        new(town.GetProperty("X").GetSingle(), town.GetProperty("Y").GetSingle()),
                        town.TryGetProperty("Home", out var home) && home.GetBoolean()
                    )),
            ],
            [
                .. root.GetProperty("Roads")
                    .EnumerateArray()
                    .Select(road => new ExpansionRoad(
                        road.GetProperty("Id").GetString()!,
                        road.GetProperty("From").GetString()!,
                        road.GetProperty("To").GetString()!,
                        road.GetProperty("Cargo").GetInt32()
                    )),
            ]
        );
    }
}
