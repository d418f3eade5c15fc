/*
 * Holds the table that takes each old story order id to its new one, and hands it with the save
 * and the configs to MigrateOrdersByStageMap.Run, which does the work. The table is public and
 * static, so other code can read it without creating the strategy. Almost all the knowledge of
 * this step lies in the table, so a change to the story mapping is made there and not in Migrate.
 */
using Tolvek.Core;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Profile.Migrations;

/// <summary>Moves the story orders to the ids of the reworked story, finishing what the new ids require.</summary>
public sealed class MigrationStrategy33To34(
    [Inject(Key = Constants.Migrations)] ISimpleLogger logger,
    ConfigService configService
) : BaseMigrationStrategy(logger, 33, 34)
{
    /// <summary>
    /// Several old ids may share a new one, since the new chains are shorter: "port_baltimore_4"
    /// and "port_baltimore_5" both become "port_baltimore_3", and "port_baltimore_6" becomes
    /// "port_baltimore_4". The development orders fold into the first order of their city. Each
    /// value is also a key, so an id alone doesn't show whether it has been mapped. The table must
    /// therefore be applied just once per id: a second pass would take "port_baltimore_4" on from
    /// "port_baltimore_3" to "port_baltimore_2". Ids that keep their name are listed as mapping to
    /// themselves.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> StagesMap = new Dictionary<string, string>
    {
        ["coal_mine_1"] = "coal_mine_1",
        ["iron_mine_1"] = "iron_mine_1",
        ["iron_mine_2"] = "iron_mine_2",
        ["iron_mine_3"] = "iron_mine_3",
        ["road_to_washington_1"] = "road_to_washington_1",
        ["road_to_washington_2"] = "road_to_washington_2",
        ["road_to_washington_3"] = "road_to_washington_3",
        ["road_to_washington_4"] = "road_to_washington_4",
        ["road_to_columbus_1"] = "road_to_columbus_1",
        ["road_to_columbus_2"] = "road_to_columbus_2",
        ["road_to_columbus_3"] = "road_to_columbus_3",
        ["road_to_columbus_4"] = "road_to_columbus_4",
        ["iron_foundry_1"] = "iron_foundry_1",
        ["port_baltimore_1"] = "port_baltimore_1",
        ["port_baltimore_2"] = "port_baltimore_2",
        ["capitol_washington_1"] = "capitol_washington_1",
        ["capitol_washington_2"] = "capitol_washington_2",
        ["locomotive_repair_1"] = "locomotive_repair_1",
        ["locomotive_repair_2"] = "locomotive_repair_2",
        ["statehouse_columbus_1"] = "statehouse_columbus_1",
        ["statehouse_columbus_2"] = "statehouse_columbus_2",
        ["road_with_tunnel_1"] = "road_with_tunnel_1",
        ["road_with_tunnel_2"] = "road_with_tunnel_2",
        ["road_with_tunnel_3"] = "road_with_tunnel_3",
        ["princeton_university_1"] = "princeton_university_1",
        ["road_two_bridges_1"] = "road_two_bridges_1",
        ["road_two_bridges_2"] = "road_two_bridges_2",
        ["road_two_bridges_3"] = "road_two_bridges_3",
        ["road_two_bridges_4"] = "road_two_bridges_4",
        ["library_of_congress_1"] = "library_of_congress_1",
        ["library_of_congress_2"] = "library_of_congress_2",
        ["monument_of_washington_1"] = "monument_of_washington_1",
        ["monument_of_washington_2"] = "monument_of_washington_2",
        ["monument_of_washington_3"] = "monument_of_washington_3",
        ["monument_of_washington_4"] = "monument_of_washington_4",
        ["harpers_ferry_1"] = "harpers_ferry_1",
        ["washington_development_1"] = "capitol_washington_1",
        ["washington_development_2"] = "capitol_washington_1",
        ["washington_development_3"] = "capitol_washington_1",
        ["washington_development_4"] = "capitol_washington_1",
        ["washington_development_5"] = "capitol_washington_1",
        ["columbus_development_1"] = "statehouse_columbus_1",
        ["columbus_development_2"] = "statehouse_columbus_1",
        ["columbus_development_3"] = "statehouse_columbus_1",
        ["columbus_development_4"] = "statehouse_columbus_1",
        ["columbus_development_5"] = "statehouse_columbus_1",
        ["port_baltimore_3"] = "port_baltimore_2",
        ["port_baltimore_4"] = "port_baltimore_3",
        ["port_baltimore_5"] = "port_baltimore_3",
        ["port_baltimore_6"] = "port_baltimore_4",
        ["capitol_washington_3"] = "capitol_washington_2",
        ["capitol_washington_4"] = "capitol_washington_3",
        ["capitol_washington_5"] = "capitol_washington_3",
        ["capitol_washington_6"] = "capitol_washington_4",
        ["capitol_washington_7"] = "capitol_washington_4",
        ["locomotive_repair_3"] = "locomotive_repair_2",
        ["locomotive_repair_4"] = "locomotive_repair_3",
        ["locomotive_repair_5"] = "locomotive_repair_3",
        ["locomotive_repair_6"] = "locomotive_repair_4",
        ["statehouse_columbus_3"] = "statehouse_columbus_2",
        ["statehouse_columbus_4"] = "statehouse_columbus_3",
        ["statehouse_columbus_5"] = "statehouse_columbus_3",
        ["statehouse_columbus_6"] = "statehouse_columbus_4",
        ["statehouse_columbus_7"] = "statehouse_columbus_4",
        ["princeton_university_2"] = "princeton_university_1",
        ["princeton_university_3"] = "princeton_university_2",
        ["princeton_university_4"] = "princeton_university_2",
        ["princeton_university_5"] = "princeton_university_3",
        ["princeton_university_6"] = "princeton_university_3",
        ["princeton_university_7"] = "princeton_university_4",
        ["princeton_university_8"] = "princeton_university_4",
        ["library_of_congress_3"] = "library_of_congress_2",
        ["library_of_congress_4"] = "library_of_congress_3",
        ["library_of_congress_5"] = "library_of_congress_3",
        ["library_of_congress_6"] = "library_of_congress_4",
        ["library_of_congress_7"] = "library_of_congress_4",
        ["harpers_ferry_2"] = "harpers_ferry_1",
        ["harpers_ferry_3"] = "harpers_ferry_2",
        ["harpers_ferry_4"] = "harpers_ferry_2",
        ["harpers_ferry_5"] = "harpers_ferry_2",
        ["harpers_ferry_6"] = "harpers_ferry_3",
        ["harpers_ferry_7"] = "harpers_ferry_3",
        ["harpers_ferry_8"] = "harpers_ferry_3",
    };

    /// <summary>
    /// Works on the passed dictionary through Run and returns true whenever Run comes back; only an
    /// exception ends it otherwise.
    /// </summary>
    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        // The direction matters: keys are the ids found in older saves, values the ids of the new
        // story. Because the mapping is many to one, the old id can't be worked out again from the
        // new one.
        MigrateOrdersByStageMap.Run(persistent, configService, StagesMap);
        return true;
    }
}
