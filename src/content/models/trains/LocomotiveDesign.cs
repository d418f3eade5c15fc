/*
 * Keeps the looks of the locomotives as data, one immutable record for each id in All. The
 * constructor parameters are what a row must state, while the init properties carry defaults that
 * a row overrides in its braces. RollingStock looks a design up by id, passes it whole to
 * LocomotiveBody for the shell, and reads the paints, the length and the tender flag from it
 * directly.
 */
namespace Quarrin.Content.Models;

internal enum Boiler
{
    Plain,
    Upright,
    SaddleTank,
    SideTanks,
    Streamlined,
}

internal enum Funnel
{
    Pipe,
    Flared,
    Balloon,
    Diamond,
    Squat,
}

internal enum Cab
{
    Open,
    Canopy,
    Closed,
}

/// <summary>What sets one locomotive apart from the others. Wheels are counted by axle, from the front.</summary>
internal sealed record LocomotiveDesign(
    uint Livery,
    uint WheelPaint,
    float Length,
    Boiler Boiler,
    Funnel Funnel,
    Cab Cab,
    (int Leading, int Driving) Axles,
    float DriverRadius
)
{
    /// <summary>
    /// Besides being the default Trim, this paints the hubs of large wheels in RollingStock.Axle,
    /// so a change here can show on locomotives that set their own Trim too.
    /// </summary>
    public const uint Brass = 0xE8B84A;
    public const uint Soot = 0x33363F;

    /// <summary>
    /// The keys are the locomotive ids, matched with case. RollingStock indexes this table
    /// directly, so an unknown id throws KeyNotFoundException. A new row gets its map template and
    /// its picture through LocomotiveIds, with no other list to extend. In the first row, (1, 2)
    /// means one leading axle and two driving ones.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, LocomotiveDesign> All = new Dictionary<string, LocomotiveDesign>
    {
        ["Locomotive_1"] = new(0x2F8F5B, 0xD9483B, 4, Boiler.Plain, Funnel.Flared, Cab.Closed, (1, 2), 0.48f)
        {
            Cowcatcher = true,
        },
        ["Locomotive_2"] = new(0xB9763A, 0x3D414D, 4, Boiler.Upright, Funnel.Pipe, Cab.Open, (0, 2), 0.46f),
        ["Locomotive_3"] = new(0xE0A92E, 0x3D414D, 4, Boiler.SaddleTank, Funnel.Pipe, Cab.Canopy, (0, 3), 0.42f) { Trim = Soot },
        ["Locomotive_4"] = new(0xB8382E, 0xE8B84A, 4.2f, Boiler.Plain, Funnel.Pipe, Cab.Open, (2, 1), 0.74f) { HasTender = true },
        ["Locomotive_5"] = new(0x2B5FA8, 0xD9483B, 4.4f, Boiler.Plain, Funnel.Balloon, Cab.Closed, (2, 2), 0.54f)
        {
            HasTender = true,
            Cowcatcher = true,
        },
        ["Locomotive_6"] = new(0x6E3F9E, 0x33363F, 4.6f, Boiler.Plain, Funnel.Diamond, Cab.Canopy, (1, 3), 0.5f)
        {
            HasTender = true,
            Cowcatcher = true,
            Domes = 2,
        },
        ["Locomotive_7"] = new(0x1F7F86, 0xF0E2C2, 4.6f, Boiler.Plain, Funnel.Flared, Cab.Closed, (1, 4), 0.41f)
        {
            HasTender = true,
            Girth = 0.56f,
            Domes = 2,
            Cowcatcher = true,
        },
        ["Locomotive_8"] = new(0xF3EAD2, 0xB8382E, 4.8f, Boiler.Plain, Funnel.Balloon, Cab.Closed, (2, 2), 0.68f)
        {
            HasTender = true,
            Cowcatcher = true,
            Domes = 3,
            Girth = 0.5f,
        },
        ["Locomotive_9"] = new(0x8A3A32, 0x33363F, 4, Boiler.SideTanks, Funnel.Flared, Cab.Closed, (0, 3), 0.44f),
        ["Locomotive_10"] = new(0x5C7FA8, 0xD9483B, 4.2f, Boiler.SaddleTank, Funnel.Diamond, Cab.Closed, (1, 2), 0.52f)
        {
            Cowcatcher = true,
        },
        ["Locomotive_11"] = new(0x3F6F3A, 0x3F6F3A, 4.6f, Boiler.Plain, Funnel.Squat, Cab.Closed, (2, 2), 0.62f)
        {
            HasTender = true,
            Girth = 0.56f,
        },
        ["Locomotive_12"] = new(0xD0672A, 0x33363F, 4.6f, Boiler.SideTanks, Funnel.Diamond, Cab.Canopy, (1, 3), 0.5f)
        {
            HasTender = true,
            Girth = 0.52f,
            Domes = 2,
        },
        ["Locomotive_13"] = new(0x2B3040, 0xD9483B, 4.8f, Boiler.Plain, Funnel.Squat, Cab.Closed, (1, 3), 0.58f)
        {
            HasTender = true,
            Girth = 0.6f,
            Domes = 2,
            Deflectors = true,
            Trim = 0xC9D3DE,
        },
        ["Locomotive_14"] = new(0x2456B0, 0xD9483B, 4.8f, Boiler.Streamlined, Funnel.Squat, Cab.Closed, (1, 3), 0.58f)
        {
            HasTender = true,
            Girth = 0.6f,
            Domes = 0,
        },
        ["Locomotive_15"] = new(0x9E1B2E, 0xE8B84A, 4.8f, Boiler.Plain, Funnel.Balloon, Cab.Closed, (1, 3), 0.6f)
        {
            HasTender = true,
            Cowcatcher = true,
            Girth = 0.56f,
            Domes = 3,
            Trim = 0xF6F0E0,
        },
    };

    public uint Trim { get; init; } = Brass;

    /// <summary>The boiler's radius.</summary>
    public float Girth { get; init; } = 0.46f;

    /// <summary>
    /// A row that leaves this out gets one dome, so a design without any has to say 0, as
    /// Locomotive_14 does.
    /// </summary>
    public int Domes { get; init; } = 1;
    public bool Cowcatcher { get; init; }
    public bool Deflectors { get; init; }
    /// <summary>
    /// TrainViews registers a tender template only for ids where this is true; RollingStock.Tender
    /// itself doesn't look at it.
    /// </summary>
    public bool HasTender { get; init; }
}
