/*
 * Tests how PlayerShortProfileProvider merges incoming records into the model it keeps for a
 * player. Records with the same id and different revisions are sent in turn, and the test checks
 * the model's fields and the number of updates it reports. A fixed clock makes the start of the
 * offline time exact.
 */
using Quarrin.Adapters.Profile;
using Tolvek.Core.Timers;
using Tolvek.Server.Internal;

namespace Quarrin.Tests.Game.Profile;

public sealed class ShortProfileTests
{
    private static readonly DateTime Now = new(2030, 3, 4, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void Only_a_newer_revision_changes_the_profile_while_the_online_state_follows_every_record()
    {
        var provider = new PlayerShortProfileProvider(new Clock());
        provider.UpdateProfiles([Record(5, "Stoker#1234", ["b", "a"], offline: false)]);
        var model = provider.Profiles["p1"];
        var updates = 0;
        using var _ = model.SubscribeToUpdate(_ => updates++);
        Assert.Equal("Stoker", model.Name);
        // The maps arrive as b, a and are kept sorted.
        Assert.Equal(["a", "b"], model.Maps);

        provider.UpdateProfiles([Record(5, "Other", ["a", "b"], offline: true), Record(4, "Older", [], offline: true)]);
        // Revisions 5 and 4 are not newer than 5, so the name stays, but their offline state is
        // taken. The start is counted back from the clock: 12:00:00 less 60 seconds is 11:59:00.
        Assert.Equal(("Stoker", true, Now.AddSeconds(-60)), (model.Name, model.Offline, model.OfflineTimeStartDate));
        // Two records in one call lead to a single update.
        Assert.Equal(1, updates);

        provider.UpdateProfiles([Record(6, "#hidden", ["a", "b"], offline: true)]);
        // Everything from '#' on is cut, so "#hidden" leaves an empty name.
        Assert.Equal(("", 6L, 2), (model.Name, model.Revision, updates));
    }

    private static PlayerShortProfile Record(long revision, string name, string[] maps, bool offline) =>
        new()
        {
            Id = "p1",
            Revision = revision,
            Name = name,
            Avatar = "Locomotive_2_avatart",
            Level = 4,
            Experience = 12,
            Offline = offline,
            OfflineSeconds = offline ? 60 : 0,
            Maps = maps,
        };

    private sealed class Clock : IGlobalTime
    {
        /// <summary>
        /// The class name is needed here: a bare Now would mean this property and call itself
        /// without end.
        /// </summary>
        public DateTime Now => ShortProfileTests.Now;
    }
}
