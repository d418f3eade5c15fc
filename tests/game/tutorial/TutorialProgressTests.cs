/*
 * Checks how tutorial marks are stored, matched and taken back, and how meta values are read with
 * a default. Marks go through the adapter, and the results are read from the adapter, the raw save
 * text and the TutorialData item in the inventory. The fixture is seeded with three meta rows, one
 * of which does not hold a number.
 */
using System.Text.RegularExpressions;
using Quarrin.Adapters.Tutorial;
using Quarrin.Model.Items;
using Quarrin.Tests.Game.Profile;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Framework.Inventory;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Tests.Game.Tutorial;

public sealed class TutorialProgressTests : IDisposable
{
    /// <summary>
    /// "many" cannot be read as an integer, so GetMetaInt("TutorialCount", 7) gives 7, just as it
    /// does for a missing row.
    /// </summary>
    private readonly GameFixture _game = new(
        rows: GameFixture.Rows<MetaConfig>(
            """
            {"Id": "TutorialCount", "Value": "many"},
            {"Id": "TutorialLevel", "Value": "5"},
            {"Id": "TutorialName", "Value": "depot"}
            """
        )
    );

    /// <summary>
    /// Looked up on each use, so the asserts after Restart ask the fixture again and do not hold on
    /// to an adapter from before it.
    /// </summary>
    private ITutorialAdapter Tutorial => _game.Get<ITutorialAdapter>();

    public void Dispose() => _game.Dispose();

    private void Mark(string id, bool value) => _game.Engine.Run(Tutorial.SetTutorialMilestone(id, value));

    [Fact]
    public void Marked_phases_and_milestones_survive_a_restart_in_the_saved_tutorial_item()
    {
        Assert.False(Tutorial["order"]);
        Mark("order", true);
        Mark("buy_mine_tutorial_welcome", true);
        // Marked twice on purpose: the id must still occur once in the saved text.
        Mark("buy_mine_tutorial_welcome", true);

        var saved = OldSaves.Section(_game.Engine.Container.Resolve<ICompositeProfile>().CollectRawData(), "Persistent");
        Assert.Contains("CompletedSteps", saved);
        Assert.Single(Regex.Matches(saved, "\"buy_mine_tutorial_welcome\""));

        _game.Restart();

        Assert.True(Tutorial["order"]);
        Assert.True(Tutorial["buy_mine_tutorial_welcome"]);
        // Sorted before comparing, so the test does not depend on the order in which the steps are
        // stored.
        Assert.Equal(["buy_mine_tutorial_welcome", "order"], _game.Inventory.Single<TutorialData>().CompletedSteps.Order());
    }

    [Fact]
    public void Ids_match_exactly_in_letter_case_and_blanks()
    {
        Mark("resourses", true);

        Assert.True(Tutorial["resourses"]);
        Assert.False(Tutorial["Resourses"]);
        Assert.False(Tutorial["resourses "]);
    }

    [Fact]
    public void A_taken_back_mark_is_gone_and_taking_back_an_unmarked_id_fails_without_a_change()
    {
        Mark("order", true);
        Mark("order", false);
        Assert.False(Tutorial["order"]);

        // A second mark gives the failed removal something to damage. The final check expects it
        // to be the one entry left.
        Mark("mining", true);
        var failure = Assert.ThrowsAny<Exception>(() => Mark("order", false));
        _game.Engine.TakeErrors();

        Assert.Contains("There is no completed tutorial to cancel! id: order", failure.ToString());
        Assert.Equal(["mining"], _game.Inventory.Single<TutorialData>().CompletedSteps);
    }

    [Fact]
    public void Meta_values_fall_back_to_the_default_when_missing_or_unreadable()
    {
        Assert.Equal(5, Tutorial.GetMetaInt("TutorialLevel", 1));
        Assert.Equal(7, Tutorial.GetMetaInt("TutorialCount", 7));
        Assert.Equal(7, Tutorial.GetMetaInt("NoSuchRow", 7));
        Assert.Equal("depot", Tutorial.GetMetaString("TutorialName", "x"));
        Assert.Equal("x", Tutorial.GetMetaString("NoSuchRow", "x"));
        // A null default comes back as null and is not turned into an empty string.
        Assert.Null(Tutorial.GetMetaString("NoSuchRow", null!));
    }
}
